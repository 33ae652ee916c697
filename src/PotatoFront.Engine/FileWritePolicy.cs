using System.Text;

namespace PotatoFront.Platform;

public enum FileReadStatus
{
    Missing,
    Loaded,
    /// <summary>Far larger than the file could ever really be: refused before reading.</summary>
    TooLarge,
    /// <summary>The file is there but the system would not let us read it.</summary>
    Unreadable,
}

public readonly record struct FileRead(FileReadStatus Status, byte[]? Bytes, string? Problem);

/// <summary>
/// The one way the game writes its files. Every write is handed to the <see cref="BackgroundWriter"/>, so no
/// frame waits for a disk; with a dispatcher it writes on its own thread and its news comes back on the main
/// thread, without one it writes at once. A failed write never ends the game: the last good file stays, the
/// failure is logged and reported once (<see cref="Failed"/>), and the newest content waits in memory and is tried
/// again after a growing pause rather than every frame. Reads of a file with a write waiting see that write, so
/// nothing the player earned meanwhile is lost.
/// </summary>
public sealed class FileWritePolicy : IDisposable
{
    public const double FirstRetry = 2;
    public const double LongestRetry = 60;

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly Dictionary<string, Fault> faults = new(StringComparer.Ordinal);
    private readonly List<string> dueNow = new();
    private readonly FullPaths fullPaths = new();
    private readonly Func<double> now;
    private readonly Action<string> log;
    private readonly MainThreadDispatcher? dispatcher;

    /// <param name="dispatcher">Where the writer's news is handed to the main thread; given, the files are written
    /// on the writer's own thread, otherwise at once on the caller's.</param>
    public FileWritePolicy(IFileSystem fileSystem, Func<double> now, Action<string> log, MainThreadDispatcher? dispatcher = null)
    {
        FileSystem = fileSystem;
        Atomic = new AtomicFile(fileSystem);
        this.now = now;
        this.log = log;
        this.dispatcher = dispatcher;
        Writer = new BackgroundWriter(fileSystem, Hear, background: dispatcher is not null);
    }

    /// <summary>A policy over the real disk that logs to the running engine, for code outside one; it writes at once.</summary>
    public static FileWritePolicy OnDisk()
    {
        var clock = new RealClock();
        return new FileWritePolicy(new DiskFileSystem(), () => clock.Now, Debug.LogError);
    }

    public IFileSystem FileSystem { get; }

    public AtomicFile Atomic { get; }

    public BackgroundWriter Writer { get; }

    /// <summary>Raised once when a file starts failing: its name and the reason in plain words.</summary>
    public event Action<string, string>? Failed;

    /// <summary>Raised when a file that was failing is written again.</summary>
    public event Action<string>? Recovered;

    public bool IsFailing(string path) => faults.ContainsKey(Key(path));

    /// <summary>The files failing now, by name, with the reason: for a listener that comes after the first failures.</summary>
    public List<(string file, string reason)> Failures()
    {
        var list = new List<(string, string)>(faults.Count);
        foreach (var (key, fault) in faults) list.Add((Path.GetFileName(key), fault.reason));
        return list;
    }

    /// <summary>
    /// Hands the file's new content to the writer, which replaces the file atomically; false when the file is
    /// known to be failing (the content waits and is tried again later).
    /// </summary>
    public bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        var key = Key(path);
        Writer.Replace(key, bytes);
        return !faults.ContainsKey(key);
    }

    public bool WriteText(string path, string text) => Write(path, Utf8.GetBytes(text));

    /// <summary>Adds text to the end of a file (the log); <paramref name="fresh"/> starts the file anew first.</summary>
    public void Append(string path, string text, bool fresh = false) => Writer.Append(Key(path), Utf8.GetBytes(text), fresh);

    /// <summary>A write with no second try (a screenshot at the end of a run): the reason it failed, or null.</summary>
    public string? WriteOnce(string path, ReadOnlySpan<byte> bytes)
    {
        var key = Key(path);
        try
        {
            Atomic.WriteAllBytes(key, bytes);
            return null;
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            return FileFault.OfWrite(e, SafeIsFolder(key));
        }
    }

    /// <summary>Reads a whole file, or the write still waiting for it; a file over <paramref name="maxBytes"/> is not read.</summary>
    public FileRead Read(string path, long maxBytes)
    {
        var key = Key(path);
        if (Writer.TryPending(key, out var pending))
        {
            return pending is null ? new FileRead(FileReadStatus.Missing, null, null) : new FileRead(FileReadStatus.Loaded, pending, null);
        }
        try
        {
            if (!FileSystem.FileExists(key)) return new FileRead(FileReadStatus.Missing, null, null);
            var length = FileSystem.Length(key);
            if (length > maxBytes)
            {
                return new FileRead(FileReadStatus.TooLarge, null, $"it is {Size(length)}, far larger than it can really be");
            }
            return new FileRead(FileReadStatus.Loaded, FileSystem.ReadAllBytes(key), null);
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            return new FileRead(FileReadStatus.Unreadable, null, FileFault.OfRead(e));
        }
    }

    /// <summary>Whether the file is there, counting the writes still waiting.</summary>
    public bool Exists(string path)
    {
        var key = Key(path);
        return Writer.IsPending(key, out var goes) ? !goes : FileSystem.FileExists(key);
    }

    /// <summary>The version of the newest content handed over for the file, for <see cref="IsAsWritten"/>.</summary>
    public long Version(string path) => Writer.Version(Key(path));

    /// <summary>Whether the file still holds that version of ours: still waiting, or on the disk untouched since.</summary>
    public bool IsAsWritten(string path, long version) => Writer.IsAsWritten(Key(path), version);

    /// <summary>Removes the file, after any write handed over before, and forgets a failure it had.</summary>
    public void Delete(string path)
    {
        var key = Key(path);
        faults.Remove(key);
        Writer.Remove(key);
    }

    /// <summary>Waits until everything handed over is on the disk or has failed: on quit and at a scene change.</summary>
    public void Flush() => Writer.Flush();

    /// <summary>Tries again each waiting write whose pause is over; run once a frame.</summary>
    public void RetryDue()
    {
        if (faults.Count == 0) return;
        var t = now();
        dueNow.Clear();
        foreach (var (key, fault) in faults)
            if (t >= fault.retryAt) dueNow.Add(key);
        foreach (var key in dueNow) Writer.Release(key);
    }

    /// <summary>One last try for every waiting write, failed ones included, when the game closes.</summary>
    public void FlushAll()
    {
        Writer.Flush(failedToo: true);
        foreach (var key in Writer.Unwritten())
        {
            var reason = faults.TryGetValue(key, out var fault) ? fault.reason : "it could not be written";
            log($"{Path.GetFileName(key)} could not be saved before closing ({reason}); what is on the disk stays as it was");
        }
    }

    /// <summary>Writes what is still waiting and stops the writer.</summary>
    public void Dispose() => Writer.Dispose();

    // From the writer: on its thread when it has one, so the news goes to the main thread first.
    private void Hear(WriteOutcome outcome)
    {
        if (dispatcher is null) Settle(outcome);
        else dispatcher.Post(() => Settle(outcome));
    }

    private void Settle(WriteOutcome outcome)
    {
        var name = Path.GetFileName(outcome.Key);
        if (outcome.Error is null)
        {
            if (!faults.Remove(outcome.Key)) return;
            log($"{name} is saved again");
            Recovered?.Invoke(name);
        }
        else if (outcome.WasDelete)
        {
            log($"Could not delete {name}: {outcome.Error.Message}");
        }
        else
        {
            ReportFailure(outcome.Key, outcome.Error);
        }
    }

    private void ReportFailure(string key, Exception e)
    {
        if (faults.TryGetValue(key, out var known))
        {
            known.wait = Math.Min(known.wait * 2, LongestRetry);
            known.retryAt = now() + known.wait;
            return;
        }
        var reason = FileFault.OfWrite(e, SafeIsFolder(key));
        faults[key] = new Fault { reason = reason, wait = FirstRetry, retryAt = now() + FirstRetry };
        var name = Path.GetFileName(key);
        log($"Could not save {name}: {reason} ({e.Message}); what is on the disk stays as it was, and it is tried again later");
        Failed?.Invoke(name, reason);
    }

    private bool SafeIsFolder(string path)
    {
        try
        {
            return FileSystem.DirectoryExists(path);
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            return false;
        }
    }

    private string Key(string path) => fullPaths.Of(path);

    private static string Size(long bytes) =>
        bytes >= 1 << 20 ? $"{bytes >> 20} MB" : bytes >= 1 << 10 ? $"{bytes >> 10} KB" : $"{bytes} bytes";

    private sealed class Fault
    {
        public string reason = "";
        public double wait;
        public double retryAt;
    }
}
