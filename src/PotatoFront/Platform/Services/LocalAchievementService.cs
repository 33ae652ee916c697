using System.Text.Json;

namespace PotatoFront.Platform.Services;

/// <summary>
/// Achievements kept on this machine, in "achievements.json" in the data folder, written atomically at each
/// unlock. An unreadable file is kept aside and the list starts empty.
/// </summary>
public sealed class LocalAchievementService : IAchievementService
{
    public const string FileName = "achievements.json";

    private readonly string path;
    private readonly SortedSet<string> unlocked = new(StringComparer.Ordinal);

    public LocalAchievementService(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
        Load();
    }

    public event Action? Initialized;

    /// <summary>Raised on each new unlock, so the game can show it.</summary>
    public event Action<string>? Unlocked;

    public bool IsInitialized { get; private set; }

    public IReadOnlyCollection<string> All => unlocked;

    public void Initialize(bool cloudSave, bool autoSignIn, bool autoCloudLoad)
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public bool IsUnlocked(string achievement) => unlocked.Contains(achievement);

    public void Unlock(string achievement)
    {
        if (!unlocked.Add(achievement)) return;
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(unlocked));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Achievement {achievement} could not be saved: {e.Message}");
        }
        Debug.Log($"Achievement unlocked: {achievement}");
        Unlocked?.Invoke(achievement);
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            foreach (var a in JsonSerializer.Deserialize<string[]>(File.ReadAllText(path)) ?? []) unlocked.Add(a);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            var aside = AtomicFile.KeepAside(path);
            Debug.LogError($"Achievements file could not be read ({e.Message}); it was kept as {aside}");
        }
    }
}
