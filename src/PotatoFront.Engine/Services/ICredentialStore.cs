namespace PotatoFront.Platform.Services;

/// <summary>Secrets the game must remember (the account password), kept where only this user can read them.</summary>
public interface ICredentialStore
{
    /// <summary>The stored secret, or null when there is none.</summary>
    string? Read(string key);

    void Write(string key, string value);

    void Delete(string key);
}
