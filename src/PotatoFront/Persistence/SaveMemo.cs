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
/// Per engine: the record last written to each save file, with the stamp the file had right after, and the
/// buffers the writes and reads work in. The game reads the progress file back at every kill; while the file is
/// still the one we wrote (same birth, size and write time, under the same passphrase) that read is the record we
/// wrote, not a decryption of it. Any other program's change to the file gives it another stamp and is read.
/// </summary>
internal sealed class SaveMemo
{
    readonly Dictionary<string, (FileStamp Stamp, string Passphrase, object Record)> written = new(StringComparer.Ordinal);

    public static SaveMemo Of(Engine engine) => engine.Services.GetOrCreate<SaveMemo>();

    public ArrayBufferWriter<byte> Json { get; } = new(64);

    public Utf8JsonWriter? JsonWriter { get; set; }

    public void Remember(string path, FileStamp stamp, string passphrase, object record)
    {
        if (stamp.Exists) written[path] = (stamp, passphrase, record);
        else written.Remove(path);
    }

    public void Forget(string path) => written.Remove(path);

    public bool TryRecall<T>(string path, FileStamp stamp, string passphrase, out T? record) where T : class, ISaveRecord<T>
    {
        record = null;
        if (!written.TryGetValue(path, out var last) || last.Stamp != stamp || last.Passphrase != passphrase || last.Record is not T kept)
        {
            return false;
        }
        record = kept.Copy();
        return true;
    }
}
