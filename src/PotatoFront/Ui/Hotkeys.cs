using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Saving;

namespace PotatoFront.Ui;

/// <summary>Desktop shortcuts: R restarts the map, B goes back to the main menu.</summary>
public class Hotkeys : Behaviour
{
    public override void Update()
    {
        if (!Prefs.HasKey(PrefKeys.Hotkeys))
        {
            Prefs.SetInt(PrefKeys.Hotkeys, PrefKeys.HotkeysDefault);
        }
        if (Prefs.GetInt(PrefKeys.Hotkeys, PrefKeys.HotkeysDefault) == 0)
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.R))
        {
            SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        }
        if (Input.GetKeyDown(KeyCode.B))
        {
            FindObjectOfType<MatchAutosave>()?.Leaving();
            SceneManager.LoadScene("Main Menu");
        }
    }
}
