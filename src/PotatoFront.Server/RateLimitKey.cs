using System.Security.Cryptography;
using System.Text;

namespace PotatoFront.Server;

/// <summary>
/// The key of the rate-limit hashes: from POTATOFRONT_RATE_LIMIT_KEY when set, otherwise drawn once and kept in the
/// data folder, readable by the server's user only. Kept rather than drawn per process, so that a restart keeps the
/// minute's counts and the servers sharing a data folder count together; servers on different machines need the
/// same configured key.
/// </summary>
public static class RateLimitKey
{
    public const string FileName = "rate-limit.key";
    private const int Bytes = 32;

    public static byte[] For(ServerSettings settings) => settings.RateLimitKey is { } secret
        ? SHA256.HashData(Encoding.UTF8.GetBytes(secret))
        : FromFile(Path.Combine(settings.DataDir, FileName));

    private static byte[] FromFile(string path)
    {
        try
        {
            var fresh = RandomNumberGenerator.GetBytes(Bytes);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var file = new StreamWriter(path, Encoding.ASCII, options)) file.Write(Convert.ToBase64String(fresh));
            return fresh;
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another server on this folder drew it first, or an earlier run did.
        }
        byte[] key;
        try
        {
            key = Convert.FromBase64String(File.ReadAllText(path).Trim());
        }
        catch (FormatException)
        {
            key = [];
        }
        if (key.Length != Bytes)
            throw new InvalidOperationException($"{path} is not a rate-limit key (32 bytes in base64); delete it to draw a new one");
        return key;
    }
}
