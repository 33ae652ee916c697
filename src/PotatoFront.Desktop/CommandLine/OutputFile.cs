using System.Runtime.InteropServices;

namespace PotatoFront.Desktop.CommandLine;

/// <summary>
/// A file named on the command line for the game to write (a screenshot, the key list) is written by renaming a new
/// file over it. That is right for a regular file and wrong for anything else: a device, a pipe or a folder would be
/// replaced by a plain file, so only a regular file (or a link to one) or a name not yet taken may be written.
/// </summary>
internal static partial class OutputFile
{
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>Why <paramref name="path"/> must not be replaced, or null when it may be.</summary>
    public static string? Problem(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            return "it is a folder, not a file";
        }

        if (OperatingSystem.IsWindows())
        {
            return full.StartsWith(@"\\.\", StringComparison.Ordinal) || IsWindowsDevice(full)
                ? "it is a device, not a file"
                : null;
        }

        var type = UnixType(full);
        return type is null or RegularFile ? null : Describe(type.Value);
    }

    private static bool IsWindowsDevice(string full) =>
        File.Exists(full) && File.GetAttributes(full).HasFlag(FileAttributes.Device);

    private static string Describe(int type) => type switch
    {
        0x2000 or 0x6000 => "it is a device, not a file",
        0x1000 => "it is a named pipe, not a file",
        0xC000 => "it is a socket, not a file",
        _ => "it is not a regular file",
    };

    /// <summary>
    /// The file type from stat, following links; null when nothing is there. FileInfo reports a device or a pipe
    /// as a normal file, so the runtime's own stat, the one FileInfo is built on, is asked directly; its result
    /// starts with a flags word and then the mode on every Unix the runtime supports.
    /// </summary>
    private static int? UnixType(string full)
    {
        var status = new byte[256];
        try
        {
            if (Stat(full, status) != 0)
            {
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the runtime's stat the file type is unknown; the write goes ahead as it would anyway.
            return null;
        }

        return BitConverter.ToInt32(status, 4) & TypeMask;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, [Out] byte[] status);
}
