using System.Security.Cryptography;
using System.Text.Json;

namespace PotatoFront.Platform.Services;

/// <summary>
/// Secrets in a file only this user may read (mode 0600), encrypted with AES-GCM under a random key kept in a
/// second such file. For machines with no system keyring to ask. A file that cannot be read or decrypted counts
/// as empty: the player logs in by hand once. Both files are written through <see cref="AtomicFile"/> on the
/// engine's file system, like every other file the game writes.
/// </summary>
public sealed class FileCredentialStore(string folder, IFileSystem fs) : ICredentialStore
{
    public const string SecretsFile = "credentials.bin";
    public const string KeyFile = "credentials.key";
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private readonly string secretsPath = Path.Combine(folder, SecretsFile);
    private readonly string keyPath = Path.Combine(folder, KeyFile);
    private readonly AtomicFile atomic = new(fs);
    private readonly Lock gate = new();

    public string? Read(string key)
    {
        lock (gate) return Load().GetValueOrDefault(key);
    }

    public void Write(string key, string value)
    {
        lock (gate)
        {
            var all = Load();
            all[key] = value;
            Save(all);
        }
    }

    public void Delete(string key)
    {
        lock (gate)
        {
            var all = Load();
            if (all.Remove(key)) Save(all);
        }
    }

    private Dictionary<string, string> Load()
    {
        if (!fs.FileExists(secretsPath) || !fs.FileExists(keyPath)) return new(StringComparer.Ordinal);
        try
        {
            SizeCap.Check(SecretsFile, fs.Length(secretsPath), SizeCap.SmallFile);
            SizeCap.Check(KeyFile, fs.Length(keyPath), SizeCap.SmallFile);
            var key = fs.ReadAllBytes(keyPath);
            var sealedBytes = fs.ReadAllBytes(secretsPath);
            if (key.Length != 32 || sealedBytes.Length < NonceBytes + TagBytes) throw new CryptographicException("the file is too short");
            var plain = new byte[sealedBytes.Length - NonceBytes - TagBytes];
            using (var aes = new AesGcm(key, TagBytes))
            {
                aes.Decrypt(sealedBytes.AsSpan(0, NonceBytes), sealedBytes.AsSpan(NonceBytes + TagBytes), sealedBytes.AsSpan(NonceBytes, TagBytes), plain);
            }
            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain) ?? new(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or JsonException)
        {
            Debug.LogWarning($"The remembered login in {SecretsFile} could not be read ({e.Message}); log in again to remember it");
            return new(StringComparer.Ordinal);
        }
    }

    private void Save(Dictionary<string, string> all)
    {
        try
        {
            var key = fs.FileExists(keyPath) && fs.Length(keyPath) == 32 ? fs.ReadAllBytes(keyPath) : [];
            if (key.Length != 32)
            {
                key = RandomNumberGenerator.GetBytes(32);
                atomic.WriteAllBytes(keyPath, key, AtomicFile.OwnerOnly);
            }
            var plain = JsonSerializer.SerializeToUtf8Bytes(all);
            var sealedBytes = new byte[NonceBytes + TagBytes + plain.Length];
            RandomNumberGenerator.Fill(sealedBytes.AsSpan(0, NonceBytes));
            using (var aes = new AesGcm(key, TagBytes))
            {
                aes.Encrypt(sealedBytes.AsSpan(0, NonceBytes), plain, sealedBytes.AsSpan(NonceBytes + TagBytes), sealedBytes.AsSpan(NonceBytes, TagBytes));
            }
            CryptographicOperations.ZeroMemory(plain);
            atomic.WriteAllBytes(secretsPath, sealedBytes, AtomicFile.OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The login could not be remembered in {SecretsFile}: {e.Message}");
        }
    }
}
