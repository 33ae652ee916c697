using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>Desktop shortcuts: R restarts the map, B goes back to the main menu.</summary>
public class Hotkeys : Behaviour
{
    public override void Update()
    {
        if (!Prefs.HasKey("Hotkeys"))
        {
            Prefs.SetInt("Hotkeys", 1);
        }
        if (Prefs.GetInt("Hotkeys", 1) == 0)
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.R))
        {
            SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        }
        if (Input.GetKeyDown(KeyCode.B))
        {
            SceneManager.LoadScene("Main Menu");
        }
    }
}
