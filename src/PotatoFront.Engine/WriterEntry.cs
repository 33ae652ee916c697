namespace PotatoFront.Platform;

/// <summary>One file's state on the writer; guarded by the writer's lock, the stream used by its thread alone.</summary>
internal sealed class WriterEntry(string key)
{
    public readonly string key = key;
    public byte[]? content;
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
internal readonly record struct WriterWork(long version, byte[]? content, bool delete, byte[][]? lines, bool fresh);
