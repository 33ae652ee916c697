using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// The remote settings. Offline there is no service to ask, so a fetch stays pending until one
/// reports its values through <see cref="CompleteFetch"/>; readers fall back to their defaults.
/// The values and the listeners belong to the running engine.
/// </summary>
public static class RemoteConfig
{
    /// <summary>Raised on the main thread when a fetch has ended.</summary>
    public static event Action? FetchCompleted
    {
        add => Settings.FetchCompleted += value;
        remove => Settings.FetchCompleted -= value;
    }

    public static void FetchConfigs()
    {
    }

    public static void CompleteFetch(IReadOnlyDictionary<string, string> values)
    {
        var settings = Settings;
        var copy = new Dictionary<string, string>(values);
        MainThread.Post(() => settings.Complete(copy));
    }

    public static int GetInt(string key, int defaultValue) =>
        Settings.Values.TryGetValue(key, out var text) && int.TryParse(text, out var value) ? value : defaultValue;

    public static string GetString(string key, string defaultValue) =>
        Settings.Values.TryGetValue(key, out var text) ? text : defaultValue;

    static RemoteSettings Settings
    {
        get
        {
            var services = Engine.Current.Services;
            var settings = services.Get<RemoteSettings>();
            if (settings is null)
            {
                settings = new RemoteSettings();
                services.Register(settings);
            }
            return settings;
        }
    }
}
