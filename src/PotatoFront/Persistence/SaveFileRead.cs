using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using PotatoFront.Platform;

namespace PotatoFront.Persistence;

public enum SaveFileStatus
{
    Missing,
    Loaded,
    /// <summary>The file is there but its content does not decrypt or parse.</summary>
    Corrupt,
    /// <summary>The file is there but the system would not let us read it.</summary>
    Unreadable,
}

/// <summary>The outcome of reading one save file, telling a damaged file from one we could not open.</summary>
public readonly struct SaveFileRead<T> where T : class
{
    public readonly SaveFileStatus status;
    public readonly T? record;
    public readonly string? problem;

    public SaveFileRead(SaveFileStatus status, T? record, string? problem)
    {
        this.status = status;
        this.record = record;
        this.problem = problem;
    }
}

public static class SaveFileRead
{
    public static SaveFileRead<T> From<T>(FileWritePolicy files, string path, long maxBytes, Func<string, T> decode) where T : class =>
        FromBytes(files, path, maxBytes, bytes => decode(Encoding.UTF8.GetString(bytes)));

    /// <summary>As <see cref="From{T}"/>, with the file's bytes handed to the decoder as they are.</summary>
    public static SaveFileRead<T> FromBytes<T>(FileWritePolicy files, string path, long maxBytes, Func<byte[], T> decode) where T : class
    {
        var read = files.Read(path, maxBytes);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return new SaveFileRead<T>(SaveFileStatus.Missing, null, null);
            case FileReadStatus.Unreadable:
                return new SaveFileRead<T>(SaveFileStatus.Unreadable, null, read.Problem);
            case FileReadStatus.TooLarge:
                return new SaveFileRead<T>(SaveFileStatus.Corrupt, null, read.Problem);
        }
        try
        {
            return new SaveFileRead<T>(SaveFileStatus.Loaded, decode(read.Bytes!), null);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException or InvalidDataException)
        {
            return new SaveFileRead<T>(SaveFileStatus.Corrupt, null, e.Message);
        }
    }
}
