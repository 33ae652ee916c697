namespace PotatoFront.Platform.Services;

/// <summary>The engine's credential store; without a system keyring, the protected file in the data folder.</summary>
public static class Credentials
{
    public static ICredentialStore Store
    {
        get
        {
            var services = Engine.Current.Services;
            var s = services.Get<ICredentialStore>();
            if (s is null)
            {
                s = new FileCredentialStore(Application.persistentDataPath, Engine.Current.Files.FileSystem);
                services.Register(s);
                Debug.Log($"No system keyring is in use: the remembered password is kept encrypted in {FileCredentialStore.SecretsFile}, readable only by you");
            }
            return s;
        }
    }
}
