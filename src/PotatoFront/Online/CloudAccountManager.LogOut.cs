using PotatoFront.Backend.Client;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Online;

// Logging out: of this device, or of every session of the account.
public partial class CloudAccountManager
{
    [Phrase] public const string LoggedOut = "Logged out.";
    [Phrase] public const string LoggedOutEverywhere = "Logged out on every device.";
    [Phrase] public const string OthersNotLoggedOut = "Logged out here; the server could not be reached to log out other devices.";

    /// <summary>Logs out on this device only.</summary>
    public void LogOut() => LogOut(everywhere: false);

    /// <summary>Ends every session of the account, on other devices too.</summary>
    public void LogOutEverywhere() => LogOut(everywhere: true);

    /// <summary>Logs out and forgets the remembered password; logged out here even when the server cannot be told.</summary>
    void LogOut(bool everywhere)
    {
        RememberedLogin.ForgetPassword();
        Prefs.SetString(PrefKeys.Username, "");
        accountId = "";
        Client.LogOut(everywhere, () => OnLoggedOut(everywhere), error => OnLogOutUntold(everywhere, error));
        cloudPage?.SetActive(false);
        accountPage?.SetActive(true);
    }

    void OnLoggedOut(bool everywhere)
    {
        if (!IsAlive(this)) return;
        Say(everywhere ? LoggedOutEverywhere : LoggedOut, 3, ToastColor.Green);
    }

    // This device is logged out whatever the server heard (its token is gone); only other devices' sessions may
    // live on, so only a log-out of every device has anything to own up to.
    void OnLogOutUntold(bool everywhere, BackendError error)
    {
        if (!IsAlive(this)) return;
        Debug.Log(error.GenerateErrorReport());
        if (everywhere) Say(OthersNotLoggedOut, 5, ToastColor.Red);
        else Say(LoggedOut, 3, ToastColor.Green);
    }
}
