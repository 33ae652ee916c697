using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

/// <summary>
/// The real disk with a slow sync, as on a busy laptop or a network home folder: each sync takes
/// <see cref="SyncTime"/>, and while the test holds <see cref="Hold"/> a sync waits until it lets go. It counts the
/// syncs begun and ended, so a test can tell the frame loop ran while one was stuck.
/// </summary>
public sealed class SlowDisk : IFileSystem
{
    /// <summary>Far past any test: a sync the test forgot to let go fails rather than hangs the run.</summary>
    static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);

    readonly DiskFileSystem disk = new();
    readonly ManualResetEventSlim open = new(true);
    readonly SemaphoreSlim begun = new(0);
    readonly List<string> synced = new();
    int syncsBegun;
    int syncsEnded;

    public TimeSpan SyncTime { get; init; } = TimeSpan.FromMilliseconds(50);

    public int SyncsBegun => Volatile.Read(ref syncsBegun);

    public int SyncsEnded => Volatile.Read(ref syncsEnded);

    /// <summary>The names of the files synced, in order (temporary names: the real name is inside them).</summary>
    public List<string> Synced
    {
        get
        {
            lock (synced) return [.. synced];
        }
    }

    /// <summary>From now on a sync waits for <see cref="LetGo"/>.</summary>
    public void Hold() => open.Reset();

    public void LetGo() => open.Set();

    /// <summary>Waits (off the frame loop) until the writer is inside a sync.</summary>
    public void WaitForSync()
    {
        if (!begun.Wait(GiveUp)) throw new TimeoutException("no sync began");
    }

    public void FlushToDisk(Stream stream)
    {
        Interlocked.Increment(ref syncsBegun);
        lock (synced) synced.Add(stream is FileStream f ? Path.GetFileName(f.Name) : "");
        begun.Release();
        if (!open.Wait(GiveUp)) throw new TimeoutException("the test never let the sync go");
        Thread.Sleep(SyncTime);
        disk.FlushToDisk(stream);
        Interlocked.Increment(ref syncsEnded);
    }

    public bool FileExists(string path) => disk.FileExists(path);

    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);

    public long Length(string path) => disk.Length(path);

    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

    public Stream OpenWrite(string path, FileMode mode, UnixFileMode? unixCreateMode = null) => disk.OpenWrite(path, mode, unixCreateMode);

    public void Move(string from, string to, bool overwrite) => disk.Move(from, to, overwrite);

    public void Delete(string path) => disk.Delete(path);

    public string[] Files(string folder, string pattern) => disk.Files(folder, pattern);

    public string[] Folders(string folder) => disk.Folders(folder);

    public DateTime LastWriteTimeUtc(string path) => disk.LastWriteTimeUtc(path);

    public FileStamp Stamp(string path) => disk.Stamp(path);
}
