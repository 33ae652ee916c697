using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using PotatoFront.Content;
using PotatoFront.Platform;

namespace PotatoFront.Persistence;

/// <summary>
/// Coins, level and XP, kept in two encrypted files. Every change rewrites the file and every read looks at it
/// again (or the change still waiting for the disk); a file still as we last wrote it is read as the record we
/// wrote (see <see cref="SaveMemo"/>).
/// </summary>
public static class DataManager
{
    internal const string CoinFile = "/Coin.qdx";
    internal const string ProgressFile = "/Progress.qdx";

    static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    /// <summary>Follows the engine's data folder, so each run (and each test host) has its own.</summary>
    public static string save_Directory => Application.persistentDataPath + "/Save Data/";

    /// <summary>The passphrase the cipher key comes from: a build setting, never logged.</summary>
    public static string hash => GameContent.Of(Engine.Current).Config.hash;

    // Asked at every kill: spelled once while the data folder stays the same.
    internal static string CoinPath => SaveMemo.Of(Engine.Current).PathsUnder(Application.persistentDataPath).coin;

    internal static string ProgressPath => SaveMemo.Of(Engine.Current).PathsUnder(Application.persistentDataPath).progress;

    /// <summary>A save holds one small record; anything near this size is not one.</summary>
    public const long MaxBytes = 64 << 10;

    static FileWritePolicy Files => Engine.Current.Files;

    /// <summary>Start-up step: both save files exist and are readable before any scene asks for them.</summary>
    public static void CreateSaveFiles()
    {
        // A folder that cannot be made is reported by the first write into it, which is kept and tried again.
        try
        {
            Files.FileSystem.CreateDirectory(save_Directory);
        }
        catch (Exception e) when (FileFault.IsFileError(e))
        {
        }
        if (EnsureReadable<CoinData>(CoinPath))
        {
            SaveCoins(10);
        }
        if (EnsureReadable<ProgressData>(ProgressPath))
        {
            SaveProgress(1, 0);
        }
    }

    public static void SaveCoins(int coins) => Write(CoinPath, new CoinData { coins = coins });

    public static CoinData? LoadCoins() => Load<CoinData>(CoinPath);

    public static void SaveProgress(int level, float xp) => Write(ProgressPath, new ProgressData { level = level, xp = xp });

    public static ProgressData? LoadProgress() => Load<ProgressData>(ProgressPath);

    /// <summary>The level in the progress file, or null when it cannot be read; asked every second by a match's
    /// cards and bars, so a file still as we wrote it is answered without a copy of its record.</summary>
    internal static int? LoadLevel()
    {
        var memo = SaveMemo.Of(Engine.Current);
        var path = ProgressPath;
        if (memo.TryPeek<ProgressData>(path, hash, out var kept, out var version) && Files.IsAsWritten(path, version))
        {
            return kept!.level;
        }
        return LoadProgress()?.level;
    }

    public static void Delete()
    {
        Files.Delete(CoinPath);
        Files.Delete(ProgressPath);
    }

    public static string Encrypt(string input) => Convert.ToBase64String(Cipher().Encrypt(Encoding.UTF8.GetBytes(input)));

    /// <summary>Throws <see cref="FormatException"/> for text that is not Base64 and
    /// <see cref="CryptographicException"/> when the padding does not verify.</summary>
    public static string Decrypt(string input) =>
        Encoding.UTF8.GetString(Cipher().Decrypt(Convert.FromBase64String(input)));

    // Every kill rewrites the progress file: the engine keeps the cipher made from the passphrase, rather than
    // hashing it and setting up the key again for each read and write.
    static SaveCipher Cipher() => SaveMemo.Of(Engine.Current).CipherFor(hash);

    static void Write<T>(string path, T record) where T : class, ISaveRecord<T>
    {
        // Straight from the record's bytes to the file's Base64 bytes, in buffers kept between writes: a match
        // writes the progress file at every kill.
        var memo = SaveMemo.Of(Engine.Current);
        var plain = Serialize(memo, record);
        var passphrase = hash;
        var des = memo.CipherFor(passphrase);
        var pool = ArrayPool<byte>.Shared;
        var sealedBytes = pool.Rent(SaveCipher.CiphertextLength(plain.Length));
        var text = pool.Rent(Base64.GetMaxEncodedToUtf8Length(sealedBytes.Length));
        try
        {
            var sealedLength = des.Encrypt(plain, sealedBytes);
            Base64.EncodeToUtf8(sealedBytes.AsSpan(0, sealedLength), text, out _, out var written);
            // The writer puts it on the disk off the main thread; a failed write is reported by the policy and
            // tried again. Until it lands, reads see the new record.
            Files.Write(path, text.AsSpan(0, written));
            memo.Remember(path, Files.Version(path), passphrase, record.Copy());
        }
        finally
        {
            pool.Return(sealedBytes);
            pool.Return(text);
        }
    }

    static ReadOnlySpan<byte> Serialize<T>(SaveMemo memo, T record)
    {
        var buffer = memo.Json;
        buffer.ResetWrittenCount();
        var writer = memo.JsonWriter ??= new Utf8JsonWriter(buffer);
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, record, json);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    static T? Load<T>(string path) where T : class, ISaveRecord<T>
    {
        // While the file is still what we handed the writer (waiting, or on the disk untouched since), the read is
        // the record we wrote.
        var memo = SaveMemo.Of(Engine.Current);
        if (memo.TryRecall<T>(path, hash, out var kept, out var version) && Files.IsAsWritten(path, version))
        {
            return kept;
        }
        var result = SaveFileRead.FromBytes(Files, path, MaxBytes, bytes => SaveRecordCheck.Checked(Decode<T>(bytes)));
        if (result.problem != null)
        {
            Debug.LogError($"Save file {Path.GetFileName(path)} could not be read ({result.problem}); it was left as it is.");
        }
        return result.record;
    }

    /// <summary>True when the file must be (re)written with its defaults.</summary>
    static bool EnsureReadable<T>(string path) where T : class
    {
        var result = SaveFileRead.FromBytes(Files, path, MaxBytes, bytes => SaveRecordCheck.Checked(Decode<T>(bytes)));
        if (result.status == SaveFileStatus.Missing)
        {
            return true;
        }
        if (result.status == SaveFileStatus.Corrupt)
        {
            string aside;
            try
            {
                aside = Files.Atomic.KeepAside(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without a copy kept aside, defaults would overwrite the only one there is.
                Debug.LogError($"Save file {Path.GetFileName(path)} could not be read ({result.problem}) nor moved aside ({e.Message}); it was left as it is.");
                return false;
            }
            Debug.LogError($"Save file {Path.GetFileName(path)} could not be read ({result.problem}); kept as {Path.GetFileName(aside)}, defaults written.");
            SaveProblemNotice.FileKeptAside(Path.GetFileName(path), Path.GetFileName(aside));
            return true;
        }
        if (result.status == SaveFileStatus.Unreadable)
        {
            // We could not even open it: writing defaults now would destroy what may still be good.
            Debug.LogError($"Save file {Path.GetFileName(path)} could not be opened ({result.problem}); it was left as it is.");
            SaveProblemNotice.FileLeftInPlace(Path.GetFileName(path), result.problem!);
        }
        return false;
    }

    /// <summary>
    /// Base64, then the cipher, then the record, all in pooled buffers. Throws <see cref="FormatException"/>,
    /// <see cref="CryptographicException"/> or <see cref="JsonException"/> for a damaged file.
    /// </summary>
    static T Decode<T>(byte[] fileBytes) where T : class
    {
        var pool = ArrayPool<byte>.Shared;
        var sealedBytes = pool.Rent(Math.Max(16, Base64.GetMaxDecodedFromUtf8Length(fileBytes.Length)));
        var plain = pool.Rent(sealedBytes.Length);
        try
        {
            if (Base64.DecodeFromUtf8(fileBytes, sealedBytes, out _, out var sealedLength) != OperationStatus.Done)
            {
                // Spaces or line breaks (a file copied by hand) are still Base64 to the lenient text decoder.
                return DecodeText<T>(Encoding.UTF8.GetString(fileBytes));
            }
            var length = Cipher().Decrypt(sealedBytes.AsSpan(0, sealedLength), plain);
            return JsonSerializer.Deserialize<T>(plain.AsSpan(0, length), json) ?? throw new JsonException("the record is null");
        }
        finally
        {
            pool.Return(sealedBytes);
            pool.Return(plain, clearArray: true);
        }
    }

    static T DecodeText<T>(string fileText) where T : class
    {
        return JsonSerializer.Deserialize<T>(Decrypt(fileText), json)
            ?? throw new JsonException("the record is null");
    }
}
