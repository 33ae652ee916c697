namespace PotatoFront.Platform;

/// <summary>What one try at a file came to: no error is a success.</summary>
public readonly record struct WriteOutcome(string Key, Exception? Error, bool WasDelete);

/// <summary>
/// The one thread the game's files are written on, so that no frame ever waits for a disk. A replaced file keeps
/// only its newest content waiting (the progress file, changed at every kill, is written as often as the disk
/// takes it, never queued up behind itself), and is replaced atomically with its sync; a file appended to (the
/// log) keeps its lines waiting in order. Reads of a file with content waiting see that content. Without a thread
/// every write is done at once on the caller's thread, through the same steps: for tests that need exact files at
/// exact frames, and for tools that run outside a game.
/// </summary>
public sealed class BackgroundWriter : IDisposable
{
    /// <summary>Lines of an appended file kept while its disk refuses them; older ones give way.</summary>
    public const int MaxWaitingLines = 2000;

    private readonly object gate = new();
    private readonly Dictionary<string, WriterEntry> entries = new(StringComparer.Ordinal);
    private readonly Queue<WriterEntry> ready = new();
    private readonly IFileSystem fs;
    private readonly AtomicFile atomic;
    private readonly Action<WriteOutcome> report;
    private readonly Thread? thread;
    private int writing;
    private bool stopping;

    // Once the thread has stopped, a late write (a setting saved after the close) is done at once instead.
    private volatile bool stopped;

    /// <param name="report">Told every failure and every success after a failure; on the writer's thread when
    /// there is one, so it should hand the news on to the main thread.</param>
    public BackgroundWriter(IFileSystem fs, Action<WriteOutcome> report, bool background)
    {
        this.fs = fs;
        atomic = new AtomicFile(fs);
        this.report = report;
        if (!background) return;
        thread = new Thread(Run) { IsBackground = true, Name = "File writer" };
        thread.Start();
    }

    public bool IsBackground => thread is not null && !stopped;

    /// <summary>Hands over the file's new whole content (copied); returns its version.</summary>
    public long Replace(string key, ReadOnlySpan<byte> bytes) => Submit(key, bytes, delete: false);

    /// <summary>The file goes, after any content handed over before.</summary>
    public long Remove(string key) => Submit(key, default, delete: true);

    /// <summary>Adds bytes to the end of the file; <paramref name="fresh"/> starts the file anew first.</summary>
    public void Append(string key, ReadOnlySpan<byte> bytes, bool fresh = false)
    {
        lock (gate)
        {
            var e = EntryFor(key);
            e.appended ??= new Queue<byte[]>();
            if (fresh) e.fresh = true;
            if (e.appended.Count >= MaxWaitingLines) e.appended.Dequeue();
            e.appended.Enqueue(bytes.ToArray());
            Queue(e);
        }
        if (!IsBackground) Drain();
    }

    /// <summary>
    /// Whether content handed over for the file has not reached the disk yet, and that content: null when the
    /// newest thing asked of it is to go.
    /// </summary>
    public bool TryPending(string key, out byte[]? content)
    {
        lock (gate)
        {
            content = null;
            if (!entries.TryGetValue(key, out var e) || e.landed == e.submitted) return false;
            content = e.content?.AsSpan(0, e.length).ToArray();
            return true;
        }
    }

    /// <summary>As <see cref="TryPending"/>, without a copy of the content: whether it waits, and whether it is to go.</summary>
    public bool IsPending(string key, out bool goes)
    {
        lock (gate)
        {
            goes = false;
            if (!entries.TryGetValue(key, out var e) || e.landed == e.submitted) return false;
            goes = e.content is null;
            return true;
        }
    }

    /// <summary>The version of the newest content handed over for the file; 0 when none was.</summary>
    public long Version(string key)
    {
        lock (gate) return entries.TryGetValue(key, out var e) ? e.submitted : 0;
    }

    /// <summary>
    /// Whether the file is still <paramref name="version"/> as we handed it over: waiting to be written, or
    /// written and, by its stamp, not touched since by anyone else.
    /// </summary>
    public bool IsAsWritten(string key, long version)
    {
        FileStamp stamp;
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var e) || e.submitted != version) return false;
            if (e.landed != version) return true;
            stamp = e.landedStamp;
        }
        return stamp.Exists && SafeStamp(key) == stamp;
    }

    /// <summary>The newest version known to be on the disk.</summary>
    public long Landed(string key)
    {
        lock (gate) return entries.TryGetValue(key, out var e) ? e.landed : 0;
    }

    /// <summary>A file that failed is left alone until <see cref="Release"/>; what is handed over meanwhile waits.</summary>
    public void Release(string key)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var e) || !e.held) return;
            e.held = false;
            Queue(e);
        }
        if (!IsBackground) Drain();
    }

    /// <summary>Waits until everything handed over has been tried; with <paramref name="failedToo"/> the files
    /// left alone after a failure are tried once more as well.</summary>
    public void Flush(bool failedToo = false)
    {
        lock (gate)
        {
            if (failedToo)
            {
                foreach (var e in entries.Values)
                {
                    e.held = false;
                    Queue(e);
                }
            }
            if (IsBackground)
            {
                while (ready.Count > 0 || writing > 0) Monitor.Wait(gate);
                return;
            }
        }
        Drain();
    }

    /// <summary>The files whose newest content could not be written.</summary>
    public List<string> Unwritten()
    {
        var list = new List<string>();
        lock (gate)
        {
            foreach (var (key, e) in entries)
                if (e.held && HasWork(e)) list.Add(key);
        }
        return list;
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread?.Join();
        stopped = true;
        lock (gate)
        {
            foreach (var e in entries.Values) CloseStream(e);
        }
    }

    private long Submit(string key, ReadOnlySpan<byte> content, bool delete)
    {
        long version;
        lock (gate)
        {
            var e = EntryFor(key);
            Hold(e, content, delete);
            e.delete = delete;
            version = ++e.submitted;
            // A file going is no failure to wait out: it is tried at once.
            if (delete) e.held = false;
            Queue(e);
        }
        if (!IsBackground) Drain();
        return version;
    }

    // Under the gate: the content goes into a buffer the writer is not writing from (the entry's own, or its spare,
    // when either is large enough); a file to go keeps its buffers for the next content.
    private static void Hold(WriterEntry e, ReadOnlySpan<byte> content, bool delete)
    {
        var current = e.content != e.writing ? e.content : null;
        var spare = e.spare != e.writing ? e.spare : null;
        e.content = null;
        e.length = 0;
        if (delete)
        {
            e.spare = current ?? spare;
            return;
        }
        byte[] into;
        if (current is not null && current.Length >= content.Length) (into, e.spare) = (current, spare);
        else if (spare is not null && spare.Length >= content.Length) (into, e.spare) = (spare, current);
        else (into, e.spare) = (new byte[content.Length + content.Length / 4], current ?? spare);
        content.CopyTo(into);
        e.content = into;
        e.length = content.Length;
    }

    private WriterEntry EntryFor(string key)
    {
        if (!entries.TryGetValue(key, out var e)) entries[key] = e = new WriterEntry(key);
        return e;
    }

    private static bool HasWork(WriterEntry e) => e.appended is { Count: > 0 } || e.taken != e.submitted;

    // Under the gate.
    private void Queue(WriterEntry e)
    {
        if (e.queued || e.held || e.busy || !HasWork(e)) return;
        e.queued = true;
        ready.Enqueue(e);
        Monitor.PulseAll(gate);
    }

    private void Run()
    {
        while (WriteNext(wait: true))
        {
        }
    }

    private void Drain()
    {
        while (WriteNext(wait: false))
        {
        }
    }

    /// <summary>Writes the next file with work; false when there is none (and, waiting, the writer stops).</summary>
    private bool WriteNext(bool wait)
    {
        WriterEntry e;
        WriterWork work;
        lock (gate)
        {
            while (wait && ready.Count == 0 && !stopping) Monitor.Wait(gate);
            if (!ready.TryDequeue(out e!)) return false;
            e.queued = false;
            if (e.held || !HasWork(e)) return true;
            work = Take(e);
        }
        var outcome = Write(e, work);
        lock (gate)
        {
            Settle(e, work, outcome);
            e.busy = false;
            Queue(e);
        }
        // A flush returns only once the news of what it waited for has been handed on.
        if (outcome.error is not null || outcome.recovered) report(new WriteOutcome(e.key, outcome.error, work.delete));
        lock (gate)
        {
            writing--;
            Monitor.PulseAll(gate);
        }
        return true;
    }

    // Under the gate.
    private WriterWork Take(WriterEntry e)
    {
        writing++;
        e.busy = true;
        if (e.appended is { Count: > 0 } lines)
        {
            var batch = lines.ToArray();
            lines.Clear();
            var fresh = e.fresh;
            e.fresh = false;
            return new WriterWork(0, null, 0, false, batch, fresh);
        }
        e.taken = e.submitted;
        e.writing = e.content;
        return new WriterWork(e.submitted, e.content, e.length, e.delete, null, false);
    }

    private (Exception? error, bool recovered, int linesWritten, FileStamp stamp) Write(WriterEntry e, WriterWork work)
    {
        var written = 0;
        try
        {
            var stamp = FileStamp.None;
            if (work.lines is not null) AppendLines(e, work, ref written);
            else if (work.delete)
            {
                if (fs.FileExists(e.key)) fs.Delete(e.key);
            }
            else
            {
                atomic.WriteAllBytes(e.key, work.content.AsSpan(0, work.length));
                stamp = SafeStamp(e.key);
            }
            return (null, e.failing, written, stamp);
        }
        catch (Exception error)
        {
            // Whatever the system throws, a write that fails never ends the game: it is told and tried again.
            if (work.lines is not null) CloseStream(e);
            return (error, false, written, FileStamp.None);
        }
    }

    private void AppendLines(WriterEntry e, WriterWork work, ref int written)
    {
        if (e.stream is null)
        {
            fs.CreateDirectory(Path.GetDirectoryName(e.key)!);
            e.stream = fs.OpenWrite(e.key, work.fresh ? FileMode.Create : FileMode.Append);
        }
        // Line by line: a line counts as written only once the system has it, so a failure resends no line twice.
        foreach (var line in work.lines!)
        {
            e.stream.Write(line);
            e.stream.Flush();
            written++;
        }
    }

    // Under the gate.
    private static void Settle(WriterEntry e, WriterWork work, (Exception? error, bool recovered, int linesWritten, FileStamp stamp) outcome)
    {
        if (e.writing is { } done && work.lines is null)
        {
            // Content handed over meanwhile went into another buffer: this one is free again.
            if (done != e.content) e.spare = done;
            e.writing = null;
        }
        if (outcome.error is null)
        {
            e.failing = false;
            if (work.lines is not null) return;
            e.landed = work.version;
            e.landedStamp = outcome.stamp;
            return;
        }
        if (work.lines is not null)
        {
            // What the disk refused goes back in front of what came meanwhile, in order.
            var waiting = new Queue<byte[]>(work.lines.Length);
            for (var i = outcome.linesWritten; i < work.lines.Length; i++) waiting.Enqueue(work.lines[i]);
            foreach (var line in e.appended!) waiting.Enqueue(line);
            while (waiting.Count > MaxWaitingLines) waiting.Dequeue();
            e.appended = waiting;
            // A file that was never opened is still to be started anew when it opens.
            e.fresh |= work.fresh && e.stream is null && outcome.linesWritten == 0;
        }
        else if (work.delete)
        {
            // The file stays as it is; reading it says so.
            e.landed = work.version;
            return;
        }
        else
        {
            e.taken = e.landed;
        }
        e.failing = true;
        e.held = true;
    }

    private FileStamp SafeStamp(string key)
    {
        try
        {
            return fs.Stamp(key);
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
            return FileStamp.None;
        }
    }

    private static void CloseStream(WriterEntry e)
    {
        try
        {
            e.stream?.Dispose();
        }
        catch (Exception error) when (FileFault.IsFileError(error))
        {
            // Lines it still held are lost from the file; the console had them.
        }
        e.stream = null;
    }
}
