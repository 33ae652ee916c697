namespace PotatoFront.Platform;

/// <summary>Why a file could not be written or read, in words a player understands.</summary>
public static class FileFault
{
    public const string DiskFull = "The disk is full";
    public const string FolderNotWritable = "The folder cannot be written";
    public const string FolderInTheWay = "A folder of the same name is in the way";
    public const string FolderCannotBeMade = "The folder cannot be made";

    // Unix errno values and Windows error codes, as the runtime puts them in the low word of HResult.
    private const int ENOSPC = 28, EDQUOT = 122, EROFS = 30, EISDIR = 21, EACCES = 13, EPERM = 1, EEXIST = 17, ENOTDIR = 20;
    private const int ERROR_HANDLE_DISK_FULL = 0x27, ERROR_DISK_FULL = 0x70, ERROR_WRITE_PROTECT = 0x13;

    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>The reason a write failed; <paramref name="inTheWay"/> when a folder stands where the file goes.</summary>
    public static string OfWrite(Exception e, bool inTheWay)
    {
        if (inTheWay) return FolderInTheWay;
        if (e is UnauthorizedAccessException) return FolderNotWritable;
        // Where the folder should be made there is a file, or a place no folder can be made in.
        if (e is DirectoryNotFoundException or FileNotFoundException) return FolderCannotBeMade;
        return (e.HResult & 0xFFFF) switch
        {
            ENOSPC or EDQUOT or ERROR_DISK_FULL or ERROR_HANDLE_DISK_FULL => DiskFull,
            EROFS or EACCES or EPERM or ERROR_WRITE_PROTECT => FolderNotWritable,
            EISDIR => FolderInTheWay,
            EEXIST or ENOTDIR => FolderCannotBeMade,
            _ => "The system refused it (" + e.Message + ")",
        };
    }

    /// <summary>The reason a file that is there could not be read.</summary>
    public static string OfRead(Exception e) => e is UnauthorizedAccessException ? "permission denied" : e.Message;
}
