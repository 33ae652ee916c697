using System.Security.Cryptography;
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
