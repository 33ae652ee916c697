using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>Moves between the account page and the cloud page, and opens and closes its prompts.</summary>
public class CloudPages : Behaviour
{
    public GameObject? accountPage;
    public GameObject? cloudPage;
    public GameObject? namePrompt;
    public GameObject? logOutPrompt;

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

    /// <summary>The question before every device of the account is logged out.</summary>
    public void OpenLogOutPrompt() => logOutPrompt?.SetActive(true);

    public void CloseLogOutPrompt() => logOutPrompt?.SetActive(false);
}
