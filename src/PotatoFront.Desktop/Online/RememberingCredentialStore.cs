using PotatoFront.Platform.Services;
using Debug = PotatoFront.Platform.Debug;

namespace PotatoFront.Desktop.Online;

/// <summary>
/// A system credential store reached one call at a time. Values read or written are kept in memory, so the
/// automatic login asks the system once, and a login the system refuses to keep still lasts until the game closes.
/// Warnings name the store and the key, never the secret.
/// </summary>
internal abstract class RememberingCredentialStore : ICredentialStore
{
    private readonly Dictionary<string, string?> known = new(StringComparer.Ordinal);

    /// <summary>How the log names the store: "Credential Manager", "Keychain".</summary>
    protected abstract string StoreName { get; }

    public string? Read(string key)
    {
        if (known.TryGetValue(key, out var cached)) return cached;
        if (!TryRead(key, out var value))
        {
            Debug.LogWarning($"The {StoreName} did not answer for \"{key}\"; log in by hand this time");
            return null;
        }
        known[key] = value;
        return value;
    }

    public void Write(string key, string value)
    {
        if (!TryWrite(key, value))
        {
            Debug.LogWarning($"The {StoreName} did not keep \"{key}\"; it is remembered until the game closes");
        }
        known[key] = value;
    }

    public void Delete(string key)
    {
        if (!TryDelete(key)) Debug.LogWarning($"The {StoreName} did not forget \"{key}\"; it is forgotten until the game closes");
        known[key] = null;
    }

    /// <summary>False when the store failed; true with a null value when it holds nothing under the key.</summary>
    protected abstract bool TryRead(string key, out string? value);

    protected abstract bool TryWrite(string key, string value);

    /// <summary>True also when there was nothing to delete.</summary>
    protected abstract bool TryDelete(string key);
}
