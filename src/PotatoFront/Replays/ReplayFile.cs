using System.IO.Compression;
using System.Text;

namespace PotatoFront.Replays;

/// <summary>
/// The replay file: a short plain header (a mark and the format number, so a file of another layout is refused
/// before anything else is read), then the replay itself, packed.
/// </summary>
public static class ReplayFile
{
    /// <summary>A 45-wave match is a few tens of kilobytes; a file far above that is not a replay of ours.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>What the packed part may grow to once unpacked: a guard against a file built to fill the memory.</summary>
    public const int MaxUnpackedBytes = 16 << 20;

    public const string Extension = ".pfreplay";

    static ReadOnlySpan<byte> Mark => "PFRP"u8;

    public static byte[] Write(Replay replay)
    {
        var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            ReplayBody.Write(writer, replay);
        }
        var file = new MemoryStream();
        file.Write(Mark);
        file.WriteByte((byte)(replay.FormatVersion & 0xFF));
        file.WriteByte((byte)(replay.FormatVersion >> 8));
        using (var packer = new BrotliStream(file, CompressionLevel.Optimal, leaveOpen: true))
        {
            packer.Write(body.GetBuffer(), 0, (int)body.Length);
        }
        return file.ToArray();
    }

    /// <summary>The replay in <paramref name="bytes"/>; a file that is not one, or is damaged, throws with the reason.</summary>
    public static Replay Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length == 0)
        {
            throw new ReplayFormatException(ReplayText.Empty);
        }
        if (bytes.Length > MaxBytes)
        {
            throw new ReplayFormatException(ReplayText.TooBig, [bytes.Length / 1024, MaxBytes / 1024]);
        }
        if (bytes.Length < Mark.Length + 2 || !bytes[..Mark.Length].SequenceEqual(Mark))
        {
            throw new ReplayFormatException(ReplayText.NotReplay);
        }
        var format = bytes[4] | (bytes[5] << 8);
        if (format != Replay.CurrentFormat)
        {
            throw new ReplayFormatException(ReplayText.OtherFormat, [format, Replay.CurrentFormat]);
        }
        var body = Unpack(bytes[6..]);
        try
        {
            using var reader = new BinaryReader(body, Encoding.UTF8);
            var replay = ReplayBody.Read(reader);
            if (body.Position != body.Length)
            {
                throw new InvalidDataException("it goes on past its end");
            }
            return replay;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or FormatException
            or ArgumentException or OverflowException or DecoderFallbackException)
        {
            throw Damaged(e);
        }
    }

    static MemoryStream Unpack(ReadOnlySpan<byte> packed)
    {
        var body = new MemoryStream();
        try
        {
            using var unpacker = new BrotliStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
            var buffer = new byte[81920];
            int read;
            while ((read = unpacker.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (body.Length + read > MaxUnpackedBytes)
                {
                    throw new ReplayFormatException(ReplayText.Overlong);
                }
                body.Write(buffer, 0, read);
            }
        }
        catch (InvalidDataException e)
        {
            throw Damaged(e);
        }
        catch (InvalidOperationException e)
        {
            throw Damaged(e);
        }
        body.Position = 0;
        return body;
    }

    static ReplayFormatException Damaged(Exception e) => e is EndOfStreamException
        ? new ReplayFormatException(ReplayText.EndsTooSoon, e)
        : new ReplayFormatException(ReplayText.Damaged, [e.Message.TrimEnd('.')], e);
}
