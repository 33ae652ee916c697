using System.Text;

namespace PotatoFront.Backend;

/// <summary>
/// How much one account may keep in the cloud. A full save of the game is 4 values and about 300 bytes (every
/// skin bought), so the defaults leave it room many times over and still keep one account from filling the disk.
/// </summary>
public sealed class StorageQuota
{
    public int MaxKeys { get; init; } = 32;
    public int MaxBytes { get; init; } = 64 * 1024;

    /// <summary>Refuses a save that would leave the account above its quota, counting what it already keeps.</summary>
    public void Check(IReadOnlyDictionary<string, string> stored, IReadOnlyDictionary<string, string> incoming)
    {
        var keys = stored.Count;
        long bytes = 0;
        foreach (var (key, value) in stored)
        {
            if (incoming.ContainsKey(key)) keys--;
            else bytes += Size(key, value);
        }
        foreach (var (key, value) in incoming)
        {
            keys++;
            bytes += Size(key, value);
        }
        if (keys > MaxKeys || bytes > MaxBytes)
        {
            throw new BackendException(BackendErrorCode.StorageFull,
                $"The cloud save is full: an account keeps at most {MaxKeys} values and {MaxBytes / 1024} KB");
        }
    }

    private static long Size(string key, string value) => Encoding.UTF8.GetByteCount(key) + Encoding.UTF8.GetByteCount(value);
}
