using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace PotatoFront.Backend;

/// <summary>
/// Remote settings: a JSON object of string keys to string values in a file, read again whenever the file
/// changes. A broken file keeps the last good settings and says why once.
/// </summary>
public sealed class RemoteSettingsFile(string path, ILogger<RemoteSettingsFile> log)
{
    private readonly Lock gate = new();
    private IReadOnlyDictionary<string, string> settings = new Dictionary<string, string>();
    private DateTime readStamp = DateTime.MinValue;
    private long readLength = -1;

    public string Path { get; } = path;

    public IReadOnlyDictionary<string, string> Current
    {
        get
        {
            lock (gate)
            {
                Refresh();
                return settings;
            }
        }
    }

    private void Refresh()
    {
        var info = new FileInfo(Path);
        var stamp = info.Exists ? info.LastWriteTimeUtc : DateTime.MinValue;
        var length = info.Exists ? info.Length : -1;
        if (stamp == readStamp && length == readLength) return;
        readStamp = stamp;
        readLength = length;
        if (!info.Exists)
        {
            settings = new Dictionary<string, string>();
            return;
        }
        try
        {
            settings = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path))
                ?? throw new JsonException("the file holds null");
            log.LogInformation("Remote settings read from {Path}: {Count} keys", Path, settings.Count);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("Remote settings in {Path} could not be read ({Reason}); the last good ones stay in use", Path, e.Message);
        }
    }
}
