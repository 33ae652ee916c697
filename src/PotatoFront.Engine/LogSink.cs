namespace PotatoFront.Platform;

/// <summary>
/// Where log lines go: the log file in the data folder and the console; tests read <see cref="Lines"/>.
/// A log file that cannot be written never stops the game: the lines wait in memory and the file is opened
/// again, with what it missed, once the write policy's pause is over.
/// </summary>
public sealed class LogSink : IDisposable
{
    public const string FileName = "potatofront.log";
    private const int MaxWaiting = 2000;

    private readonly bool console;
    private readonly FileWritePolicy files;
    private readonly string path;
    private readonly Queue<string> waiting = new();
    private Stream? stream;
    private StreamWriter? file;
    private bool broken;
    private bool writing;

    public LogSink(string folder, bool console, FileWritePolicy? files = null)
    {
        this.console = console;
        this.files = files ?? FileWritePolicy.OnDisk();
        path = Path.Combine(folder, FileName);
        try
        {
            this.files.FileSystem.CreateDirectory(folder);
            file = Open(FileMode.Create);
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            Break(e);
        }
    }

    public List<string> Lines { get; } = new();

    public void Write(string line)
    {
        if (Lines.Count < 10000) Lines.Add(line);
        if (console) Console.WriteLine(line);
        if (writing || (broken && !files.IsRetryDue(path)))
        {
            Wait(line);
            return;
        }
        writing = true;
        try
        {
            if (broken) file = Open(FileMode.Append);
            Drain();
            file?.WriteLine(line);
            if (broken)
            {
                // Opening works on a full disk too: only lines that reached the file show it works again.
                broken = false;
                files.Succeeded(path);
            }
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            Wait(line);
            Break(e);
        }
        finally
        {
            writing = false;
        }
    }

    public void Dispose()
    {
        try
        {
            if (!broken) Drain();
            file?.Dispose();
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            // The lines it still held are lost from the file; the console had them.
        }
        finally
        {
            stream?.Dispose();
            file = null;
            stream = null;
        }
    }

    private StreamWriter Open(FileMode mode)
    {
        stream = files.FileSystem.OpenWrite(path, mode);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    private void Drain()
    {
        while (file is not null && waiting.TryPeek(out var old))
        {
            file.WriteLine(old);
            waiting.Dequeue();
        }
    }

    private void Wait(string line)
    {
        if (waiting.Count >= MaxWaiting) waiting.Dequeue();
        waiting.Enqueue(line);
    }

    private void Break(Exception e)
    {
        broken = true;
        Dispose();
        files.Fail(path, e);
    }
}
