using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>Moves between the account page and the cloud page, and closes the display-name prompt.</summary>
public class CloudPages : Behaviour
{
    public GameObject? accountPage;
    public GameObject? cloudPage;
    public GameObject? namePrompt;

    public void OpenCloudPage()
    {
        if (!GameBackend.Client.IsClientLoggedIn()) return;
        accountPage?.SetActive(false);
        cloudPage?.SetActive(true);
    }

    public void OpenAccountPage()
    {
        cloudPage?.SetActive(false);
        accountPage?.SetActive(true);
    }

    public void CloseNamePrompt() => namePrompt?.SetActive(false);
}
