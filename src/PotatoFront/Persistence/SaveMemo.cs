using System.Buffers;
using System.Text.Json;
using PotatoFront.Platform;

namespace PotatoFront.Persistence;

/// <summary>A save record that can hand out a copy of itself, so a remembered one is never shared.</summary>
public interface ISaveRecord<T> where T : class
{
    T Copy();
}

/// <summary>
/// Per engine: the save files' cipher, the record last written to each save file, with the version the writer gave it, and the buffers
/// the writes and reads work in. The game reads the progress file back at every kill; while the file is still the
/// one we wrote (waiting for the disk, or there with the stamp the writer saw, under the same passphrase) that read
/// is the record we wrote, not a decryption of it. Any other program's change to the file gives it another stamp
/// and is read.
/// </summary>
internal sealed class SaveMemo
{
    readonly Dictionary<string, (long Version, string Passphrase, object Record)> written = new(StringComparer.Ordinal);

    public static SaveMemo Of(Engine engine) => engine.Services.GetOrCreate<SaveMemo>();

    readonly object cipherGate = new();
    SaveCipher? cipher;
    string? cipherFor;

    string? pathsRoot;
    string coinPath = "";
    string progressPath = "";

    public ArrayBufferWriter<byte> Json { get; } = new(64);

    /// <summary>The two save files' paths under the data folder, spelled once while the folder stays the same.</summary>
    public (string coin, string progress) PathsUnder(string dataFolder)
    {
        if (pathsRoot != dataFolder)
        {
            var folder = dataFolder + "/Save Data/";
            coinPath = folder + DataManager.CoinFile;
            progressPath = folder + DataManager.ProgressFile;
            pathsRoot = dataFolder;
        }
        return (coinPath, progressPath);
    }

    /// <summary>The cipher for the passphrase, set up once and kept while the passphrase stays the same.</summary>
    public SaveCipher CipherFor(string passphrase)
    {
        lock (cipherGate)
        {
            if (cipher is null || cipherFor != passphrase)
            {
                // A cipher handed out before may still be in use on another thread: it is left to be collected.
                cipher = SaveCipher.For(passphrase);
                cipherFor = passphrase;
            }
            return cipher;
        }
    }

    public Utf8JsonWriter? JsonWriter { get; set; }

    public void Remember(string path, long version, string passphrase, object record) => written[path] = (version, passphrase, record);

    /// <summary>The record last written itself, not a copy: for a caller that only reads it there and then.</summary>
    public bool TryPeek<T>(string path, string passphrase, out T? record, out long version) where T : class
    {
        record = null;
        version = 0;
        if (!written.TryGetValue(path, out var last) || last.Passphrase != passphrase || last.Record is not T kept)
        {
            return false;
        }
        record = kept;
        version = last.Version;
        return true;
    }

    /// <summary>A copy of the record last written, and the version to check it against the file with.</summary>
    public bool TryRecall<T>(string path, string passphrase, out T? record, out long version) where T : class, ISaveRecord<T>
    {
        record = TryPeek<T>(path, passphrase, out var kept, out version) ? kept!.Copy() : null;
        return record is not null;
    }
}
