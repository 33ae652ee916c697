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
/// The one way the game writes its files. A failed write never ends the game: the last good file stays, the
/// failure is logged and reported once (<see cref="Failed"/>), and the new content waits in memory and is tried
/// again after a growing pause rather than every frame. Reads of a file with a write waiting see that write, so
/// nothing the player earned meanwhile is lost.
/// </summary>
public sealed class FileWritePolicy
{
    public const double FirstRetry = 2;
    public const double LongestRetry = 60;

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly Dictionary<string, Fault> faults = new(StringComparer.Ordinal);
    private readonly List<string> dueNow = new();
    private readonly Func<double> now;
    private readonly Action<string> log;

    public FileWritePolicy(IFileSystem fileSystem, Func<double> now, Action<string> log)
    {
        FileSystem = fileSystem;
        Atomic = new AtomicFile(fileSystem);
        this.now = now;
        this.log = log;
    }

    /// <summary>A policy over the real disk that logs to the running engine, for code outside one.</summary>
    public static FileWritePolicy OnDisk()
    {
        var clock = new RealClock();
        return new FileWritePolicy(new DiskFileSystem(), () => clock.Now, Debug.LogError);
    }

    public IFileSystem FileSystem { get; }

    public AtomicFile Atomic { get; }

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

    /// <summary>Replaces the file atomically; false when it could not be written now (it is tried again later).</summary>
    public bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        var key = Key(path);
        if (faults.TryGetValue(key, out var fault))
        {
            fault.pending = bytes.ToArray();
            return now() >= fault.retryAt && Retry(key, fault);
        }
        try
        {
            Atomic.WriteAllBytes(key, bytes);
            return true;
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            ReportFailure(key, e).pending = bytes.ToArray();
            return false;
        }
    }

    public bool WriteText(string path, string text) => Write(path, Utf8.GetBytes(text));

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
            return FileFault.OfWrite(e, FileSystem.DirectoryExists(key));
        }
    }

    /// <summary>Reads a whole file, or the write still waiting for it; a file over <paramref name="maxBytes"/> is not read.</summary>
    public FileRead Read(string path, long maxBytes)
    {
        var key = Key(path);
        if (faults.TryGetValue(key, out var fault) && fault.pending is not null)
        {
            return new FileRead(FileReadStatus.Loaded, fault.pending, null);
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

    /// <summary>Removes the file and forgets any write waiting for it.</summary>
    public void Delete(string path)
    {
        var key = Key(path);
        faults.Remove(key);
        try
        {
            if (FileSystem.FileExists(key)) FileSystem.Delete(key);
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            log($"Could not delete {Path.GetFileName(key)}: {e.Message}");
        }
    }

    /// <summary>
    /// For a file written some other way (the log, appended to): records its failure, logging and reporting only
    /// the first one of a run of failures, and schedules the next try.
    /// </summary>
    public void Fail(string path, Exception e) => ReportFailure(Key(path), e);

    /// <summary>For a file written some other way: whether a failing file may be tried again now.</summary>
    public bool IsRetryDue(string path) => !faults.TryGetValue(Key(path), out var f) || now() >= f.retryAt;

    /// <summary>For a file written some other way: it was written, so a failure it had is over.</summary>
    public void Succeeded(string path)
    {
        var key = Key(path);
        if (!faults.Remove(key)) return;
        log($"{Path.GetFileName(key)} is saved again");
        Recovered?.Invoke(Path.GetFileName(key));
    }

    /// <summary>Tries again each waiting write whose pause is over; run once a frame.</summary>
    public void RetryDue()
    {
        if (faults.Count == 0) return;
        var t = now();
        dueNow.Clear();
        foreach (var (key, fault) in faults)
            if (fault.pending is not null && t >= fault.retryAt) dueNow.Add(key);
        foreach (var key in dueNow) Retry(key, faults[key]);
    }

    /// <summary>One last try for every waiting write, when the game closes.</summary>
    public void FlushAll()
    {
        dueNow.Clear();
        foreach (var (key, fault) in faults)
            if (fault.pending is not null) dueNow.Add(key);
        foreach (var key in dueNow)
        {
            var fault = faults[key];
            if (!Retry(key, fault))
            {
                log($"{Path.GetFileName(key)} could not be saved before closing ({fault.reason}); what is on the disk stays as it was");
            }
        }
    }

    private bool Retry(string key, Fault fault)
    {
        try
        {
            Atomic.WriteAllBytes(key, fault.pending!);
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            fault.wait = Math.Min(fault.wait * 2, LongestRetry);
            fault.retryAt = now() + fault.wait;
            return false;
        }
        Succeeded(key);
        return true;
    }

    private Fault ReportFailure(string key, Exception e)
    {
        if (faults.TryGetValue(key, out var known))
        {
            known.wait = Math.Min(known.wait * 2, LongestRetry);
            known.retryAt = now() + known.wait;
            return known;
        }
        var reason = FileFault.OfWrite(e, SafeIsFolder(key));
        var fault = new Fault { reason = reason, wait = FirstRetry, retryAt = now() + FirstRetry };
        faults[key] = fault;
        var name = Path.GetFileName(key);
        log($"Could not save {name}: {reason} ({e.Message}); what is on the disk stays as it was, and it is tried again later");
        Failed?.Invoke(name, reason);
        return fault;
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

    private static string Key(string path) => Path.GetFullPath(path);

    private static string Size(long bytes) =>
        bytes >= 1 << 20 ? $"{bytes >> 20} MB" : bytes >= 1 << 10 ? $"{bytes >> 10} KB" : $"{bytes} bytes";

    private sealed class Fault
    {
        public byte[]? pending;
        public string reason = "";
        public double wait;
        public double retryAt;
    }
}
