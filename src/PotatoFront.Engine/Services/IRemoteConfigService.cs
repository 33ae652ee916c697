namespace PotatoFront.Platform.Services;

/// <summary>
/// Settings the game reads from afar ("latestVersion", "adFrequency"...). Until a fetch has ended, and for keys the
/// last fetch did not carry, every reader gets its own default.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Raised on the main thread when a fetch has ended, answered or not.</summary>
    event Action? FetchCompleted;

    /// <summary>Starts a fetch and returns at once; a fetch already under way is not started twice.</summary>
    void FetchConfigs();

    string GetString(string key, string defaultValue);

    int GetInt(string key, int defaultValue);
}

/// <summary>Where the settings come from. The answer is a flat set of keys and values; a fault is thrown.</summary>
public interface IRemoteConfigSource
{
    Task<IReadOnlyDictionary<string, string>> FetchAsync();
}
