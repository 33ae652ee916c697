using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// The remote settings. Offline there is no service to ask, so a fetch stays pending until one
/// reports its values through <see cref="CompleteFetch"/>; readers fall back to their defaults.
/// </summary>
public static class RemoteConfig
{
    static Dictionary<string, string> settings = new();

    /// <summary>Raised on the main thread when a fetch has ended.</summary>
    public static event Action? FetchCompleted;

    public static void FetchConfigs()
    {
    }

    public static void CompleteFetch(IReadOnlyDictionary<string, string> values)
    {
        var copy = new Dictionary<string, string>(values);
        MainThread.Post(() =>
        {
            settings = copy;
            FetchCompleted?.Invoke();
        });
    }

    public static int GetInt(string key, int defaultValue) =>
        settings.TryGetValue(key, out var text) && int.TryParse(text, out var value) ? value : defaultValue;

    public static string GetString(string key, string defaultValue) =>
        settings.TryGetValue(key, out var text) ? text : defaultValue;

    static void ResetStatics()
    {
        settings = new Dictionary<string, string>();
        FetchCompleted = null;
    }
}
