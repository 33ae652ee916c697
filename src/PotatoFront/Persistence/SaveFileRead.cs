using System.Security.Cryptography;
using System.Text.Json;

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
    public static SaveFileRead<T> From<T>(string path, Func<string, T> decode) where T : class
    {
        if (!File.Exists(path))
        {
            return new SaveFileRead<T>(SaveFileStatus.Missing, null, null);
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveFileRead<T>(SaveFileStatus.Unreadable, null, e.Message);
        }
        try
        {
            return new SaveFileRead<T>(SaveFileStatus.Loaded, decode(text), null);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException)
        {
            return new SaveFileRead<T>(SaveFileStatus.Corrupt, null, e.Message);
        }
    }
}
