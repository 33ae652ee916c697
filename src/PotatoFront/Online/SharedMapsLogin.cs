using PotatoFront.Backend.Client;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// Publishing, rating and reporting need a login. A player the game remembers is logged in on opening the shared
/// maps, as the cloud account page would, rather than sent there first after every start of the game.
/// </summary>
public sealed class SharedMapsLogin : Behaviour
{
    public override void Start() => RememberedLogin.TryLogIn(LoggedIn, Failed);

    static void LoggedIn(LoginResult result)
    {
        if (result.Profile is { } profile) Prefs.SetString(PrefKeys.Username, profile.DisplayName ?? "");
    }

    static void Failed(BackendError error)
    {
        Debug.Log("Shared maps: the remembered login failed: " + error.GenerateErrorReport());
        // Only a refused password is forgotten; a server that is down says nothing about it.
        if (error.Code == BackendError.InvalidCredentials) RememberedLogin.ForgetPassword();
    }
}
