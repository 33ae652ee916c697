namespace PotatoFront.Platform.Services;

/// <summary>
/// Without a server the settings come from "remote-settings.json" in the data folder, the same file our server
/// serves; with no file there are no settings, and every reader keeps its default.
/// </summary>
public sealed class LocalRemoteConfigSource(string dataFolder) : IRemoteConfigSource
{
    public const string FileName = "remote-settings.json";

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FileName);

    // A small local file: read at once, so its answer reaches the game on the very next frame.
    public Task<IReadOnlyDictionary<string, string>> FetchAsync()
    {
        if (!File.Exists(Path)) return Task.FromResult<IReadOnlyDictionary<string, string>>(new Dictionary<string, string>());
        try
        {
            return Task.FromResult(RemoteConfigFile.Parse(SizeCap.ReadAllText(Path, SizeCap.SmallFile)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Task.FromException<IReadOnlyDictionary<string, string>>(new IOException($"{FileName}: {e.Message}", e));
        }
    }
}
