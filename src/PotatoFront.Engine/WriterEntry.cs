namespace PotatoFront.Platform;

/// <summary>One file's state on the writer; guarded by the writer's lock, the stream used by its thread alone.</summary>
internal sealed class WriterEntry(string key)
{
    public readonly string key = key;
    // The newest content is the first length bytes of its buffer. A buffer the writer is done with is kept as the
    // spare, so a file replaced over and over takes no new memory.
    public byte[]? content;
    public int length;
    public byte[]? spare;
    public byte[]? writing;
    public bool delete;
    public long submitted;
    public long taken;
    public long landed;
    public FileStamp landedStamp;
    public Queue<byte[]>? appended;
    public bool fresh;
    public Stream? stream;
    public bool queued;
    public bool busy;
    public bool held;
    public bool failing;
}

/// <summary>What the writer took from an entry for one try.</summary>
internal readonly record struct WriterWork(long version, byte[]? content, int length, bool delete, byte[][]? lines, bool fresh);
