namespace PotatoFront.Platform;

/// <summary>
/// The few file operations the game's own files need. The engine reaches the disk only through this, so a test
/// can make the disk full, the folder read-only or the file forbidden without touching a real mount.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    long Length(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>
    /// A stream to write the file with; <see cref="FileMode.CreateNew"/>, <see cref="FileMode.Create"/> or <see cref="FileMode.Append"/>.
    /// A new file gets <paramref name="unixCreateMode"/> when one is given (ignored on Windows).
    /// </summary>
    Stream OpenWrite(string path, FileMode mode, UnixFileMode? unixCreateMode = null);

    /// <summary>Pushes what was written through the system's caches to the disk itself.</summary>
    void FlushToDisk(Stream stream);

    void Move(string from, string to, bool overwrite);

    void Delete(string path);

    string[] Files(string folder, string pattern);

    string[] Folders(string folder);

    DateTime LastWriteTimeUtc(string path);

    /// <summary>The file's stamp, or <see cref="FileStamp.None"/> when there is no file.</summary>
    FileStamp Stamp(string path) => FileExists(path) ? new FileStamp(Length(path), LastWriteTimeUtc(path), default) : FileStamp.None;
}
