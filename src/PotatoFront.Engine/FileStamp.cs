namespace PotatoFront.Platform;

/// <summary>
/// What tells one version of a file from another without reading it: its size, when it was last written and when
/// this file (not its name) came to be. A file replaced by a rename is a new file, so it has a new birth time.
/// </summary>
public readonly record struct FileStamp(long Length, DateTime LastWriteUtc, DateTime BornUtc)
{
    public static readonly FileStamp None = default;

    public bool Exists => this != None;
}
