using PotatoFront.Platform;

namespace PotatoFront.Ui;

public class BackToMainMenu : Behaviour
{
    public void GoBack()
    {
        FindObjectOfType<Match.MatchAutosave>()?.Leaving();
        SceneManager.LoadScene("Main Menu");
    }
}
