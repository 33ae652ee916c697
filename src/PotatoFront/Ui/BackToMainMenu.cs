using PotatoFront.Platform;
using PotatoFront.Saving;

namespace PotatoFront.Ui;

public class BackToMainMenu : Behaviour
{
    public void GoBack()
    {
        FindObjectOfType<MatchAutosave>()?.Leaving();
        SceneManager.LoadScene("Main Menu");
    }
}
