using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// The main menu's buttons: play leaves for the next scene in build order; the other entries open their screens,
/// or say so when this build does not have that screen yet.
/// </summary>
public class MainMenu : Behaviour
{
    [Phrase] public const string NotAvailable = "Not available yet";

    public bool isLoading;
    public float countdown = 1.5f;

    public void PlayGame() => isLoading = true;

    public void QuitGame() => Application.Quit();

    public void OpenMenu(string scene)
    {
        if (SceneManager.HasScene(scene))
        {
            SceneManager.LoadScene(scene);
        }
        else if (IsAlive(Toast.Instance))
        {
            Toast.Instance!.Show(NotAvailable, 2f, ToastColor.Blue);
        }
    }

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
