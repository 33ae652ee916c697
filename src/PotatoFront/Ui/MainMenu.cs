using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>The main menu's play and quit buttons; play leaves for the next scene in build order.</summary>
public class MainMenu : Behaviour
{
    public bool isLoading;
    public float countdown = 1.5f;

    public void PlayGame() => isLoading = true;

    public void QuitGame() => Application.Quit();

    public override void Update()
    {
        if (!isLoading)
        {
            return;
        }
        countdown -= Time.deltaTime;
        if (countdown <= 0)
        {
            isLoading = false;
            SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex + 1);
        }
    }
}
