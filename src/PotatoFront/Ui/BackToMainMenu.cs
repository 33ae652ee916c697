using PotatoFront.Platform;

namespace PotatoFront.Ui;

public class BackToMainMenu : Behaviour
{
    public void GoBack() => SceneManager.LoadScene("Main Menu");
}
