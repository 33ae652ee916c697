using System.Security.Cryptography;
using PotatoFront.Backend.Client;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Online;

/// <summary>
/// The login the game remembers: the e-mail in the preference store, the password in the credential store only.
/// </summary>
public static class RememberedLogin
{
    public static string Mail => Prefs.GetString(PrefKeys.Mail, "");

    public static string Password => Credentials.Store.Read(PrefKeys.Password) ?? "";

    public static void Remember(string mail, string password)
    {
        Prefs.SetString(PrefKeys.Mail, mail);
        if (password.Length == 0) Credentials.Store.Delete(PrefKeys.Password);
        else Credentials.Store.Write(PrefKeys.Password, password);
    }

    public static void ForgetPassword() => Credentials.Store.Delete(PrefKeys.Password);

    /// <summary>
    /// Logs in with the remembered login while the player is logged out, the network is there and a password is
    /// kept, one request at a time (see <see cref="AutoLoginRequest"/>). False when nothing was sent.
    /// </summary>
    public static bool TryLogIn(Action<LoginResult> ok, Action<BackendError> fail)
    {
        var client = GameBackend.Client;
        if (client.IsClientLoggedIn() || Application.internetReachability == NetworkReachability.NotReachable) return false;
        var (mail, password) = (Mail, Password);
        if (mail.Length == 0 || password.Length == 0) return false;
        return AutoLoginRequest.Current.TrySend<LoginResult, BackendError>((sent, failed) =>
            client.LoginWithEmailAddress(mail, password, getPlayerProfile: true, sent, failed), ok, fail);
    }

    /// <summary>
    /// Start-up step: an earlier version kept the password in the preference store, encrypted like the save files.
    /// It moves to the credential store once and leaves the preference store for good.
    /// </summary>
    public static void MoveOldPassword()
    {
        if (!Prefs.HasKey(PrefKeys.Password)) return;
        var sealedText = Prefs.GetString(PrefKeys.Password, "");
        Prefs.DeleteKey(PrefKeys.Password);
        if (sealedText.Length == 0) return;
        try
        {
            var password = DataManager.Decrypt(sealedText);
            if (password.Length > 0) Credentials.Store.Write(PrefKeys.Password, password);
            Debug.Log("The remembered password moved from the settings to the credential store");
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            Debug.LogWarning("A remembered password in the settings could not be read and was dropped; log in once by hand");
        }
    }
}
