using System.Globalization;
using System.Text.Json;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;

namespace PotatoFront.Persistence;

/// <summary>
/// Achievements kept on this machine, in "achievements.json" in the data folder: each unlocked identifier with
/// the moment it was unlocked, written at each unlock through the engine's write policy. A file that cannot be
/// read, or one far larger than the list could be, is kept aside and the list starts empty; one that cannot be
/// opened or moved is left alone and never written over.
/// </summary>
public sealed class LocalAchievementService : IAchievementService
{
    public const string FileName = "achievements.json";

    /// <summary>Twenty identifiers with their dates fit in a few kilobytes.</summary>
    public const long MaxBytes = 1 << 20;

    private readonly string path;
    private readonly IReadOnlyDictionary<string, string> formerNames;
    private readonly MainThreadDispatcher? dispatcher;
    private readonly Func<DateTimeOffset> now;
    private readonly FileWritePolicy files;
    private readonly SortedDictionary<string, DateTimeOffset?> unlocked = new(StringComparer.Ordinal);
    private bool unsaved;
    private bool handsOff;

    /// <param name="formerNames">Names an older store may hold for an identifier (name to identifier): read as that identifier.</param>
    /// <param name="dispatcher">Where events are raised; without one they are raised at once.</param>
    public LocalAchievementService(string dataFolder, IReadOnlyDictionary<string, string>? formerNames = null,
        MainThreadDispatcher? dispatcher = null, Func<DateTimeOffset>? now = null, FileWritePolicy? files = null)
    {
        path = Path.Combine(dataFolder, FileName);
        this.formerNames = formerNames ?? new Dictionary<string, string>();
        this.dispatcher = dispatcher;
        this.now = now ?? (() => DateTimeOffset.UtcNow);
        this.files = files ?? FileWritePolicy.OnDisk();
        Load();
    }

    public event Action? Initialized;

    public event Action<string>? Unlocked;

    public bool IsInitialized { get; private set; }

    /// <summary>Where an unreadable store was moved to at start, or null.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>Why the store is left alone (it exists but could not be opened or moved aside), or null.</summary>
    public string? Problem { get; private set; }

    public IReadOnlyCollection<string> All => unlocked.Keys;

    public void Initialize(bool cloudSave, bool autoSignIn, bool autoCloudLoad)
    {
        IsInitialized = true;
        Raise(() => Initialized?.Invoke());
    }

    public bool IsUnlocked(string achievement) => unlocked.ContainsKey(achievement);

    public DateTimeOffset? UnlockedAt(string achievement) => unlocked.GetValueOrDefault(achievement);

    public void Unlock(string achievement)
    {
        if (unlocked.ContainsKey(achievement))
        {
            // An unlock that could not be written earlier is written with the next request.
            if (unsaved) Save();
            return;
        }
        unlocked[achievement] = now();
        Save();
        Debug.Log($"Achievement unlocked: {achievement}");
        Raise(() => Unlocked?.Invoke(achievement));
    }

    private void Raise(Action raise)
    {
        if (dispatcher is null) raise();
        else dispatcher.Post(raise);
    }

    private void Save()
    {
        if (handsOff)
        {
            unsaved = true;
            return;
        }
        var record = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (id, at) in unlocked) record[id] = at?.ToString("o", CultureInfo.InvariantCulture);
        // A refused write is told and tried again by the policy, which keeps the list until it lands.
        files.WriteText(path, JsonSerializer.Serialize(record));
        unsaved = false;
    }

    private void Load()
    {
        var file = files.Read(path, MaxBytes);
        if (file.Status == FileReadStatus.Missing) return;
        if (file.Status == FileReadStatus.Unreadable)
        {
            LeaveAlone($"{FileName} could not be opened ({file.Problem})");
            return;
        }
        try
        {
            if (file.Status == FileReadStatus.TooLarge) throw new FormatException(file.Problem);
            Read(System.Text.Encoding.UTF8.GetString(file.Bytes!));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            unlocked.Clear();
            try
            {
                KeptAsidePath = files.Atomic.KeepAside(path);
                Debug.LogError($"Achievements file could not be read ({e.Message}); it was kept as {Path.GetFileName(KeptAsidePath)}");
            }
            catch (Exception move) when (FileFault.IsFileError(move))
            {
                LeaveAlone($"{FileName} could not be read and could not be moved aside ({move.Message})");
            }
        }
    }

    private void LeaveAlone(string problem)
    {
        handsOff = true;
        Problem = problem;
        Debug.LogError(problem + "; it is left as it is and unlocks of this run are not saved");
    }

    // Two forms: the first kept a plain list of names, the current one maps each identifier to its date.
    private void Read(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in root.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.String) throw new FormatException("an entry of the list is not a name");
                Add(e.GetString()!, null);
            }
            return;
        }
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file holds neither a list nor a table");
        foreach (var p in root.EnumerateObject())
        {
            DateTimeOffset? at = null;
            if (p.Value.ValueKind == JsonValueKind.String)
            {
                at = DateTimeOffset.Parse(p.Value.GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            }
            else if (p.Value.ValueKind != JsonValueKind.Null)
            {
                throw new FormatException($"the date of {p.Name} is not text");
            }
            Add(p.Name, at);
        }
    }

    private void Add(string stored, DateTimeOffset? at)
    {
        var id = formerNames.TryGetValue(stored, out var renamed) ? renamed : stored;
        if (!unlocked.TryGetValue(id, out var known) || known is null) unlocked[id] = at;
    }
}
