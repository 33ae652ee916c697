using System.Security.Cryptography;
using System.Text;

namespace PotatoFront.Persistence;

/// <summary>
/// The save files' Triple-DES in ECB mode with PKCS7 padding, done one block at a time through CBC with a zero IV:
/// for a single block the two are the same bytes, and CBC is in every runtime's crypto library, where ECB is not
/// (Wine's has none).
/// </summary>
internal sealed class SaveCipher : IDisposable
{
    const int Block = 8;

    readonly TripleDES des;

    SaveCipher(TripleDES des) => this.des = des;

    /// <summary>Two-key Triple-DES: the 16-byte MD5 digest of the passphrase is K1 then K2, and K1 again is K3.</summary>
    public static SaveCipher For(string passphrase)
    {
        // Spelled out as 24 bytes because the one-shot calls reject a 16-byte key on OpenSSL 3.
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(passphrase));
        var key = new byte[24];
        digest.CopyTo(key, 0);
        digest.AsSpan(0, Block).CopyTo(key.AsSpan(16));
        CryptographicOperations.ZeroMemory(digest);
        var des = TripleDES.Create();
        try
        {
            des.Key = key;
            return new SaveCipher(des);
        }
        catch
        {
            des.Dispose();
            throw;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(key);
        }
    }

    /// <summary>PKCS7 always adds padding: a whole block of it when the text fills its last block.</summary>
    public static int CiphertextLength(int plainLength) => (plainLength / Block + 1) * Block;

    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        var sealedBytes = new byte[CiphertextLength(plain.Length)];
        Encrypt(plain, sealedBytes);
        return sealedBytes;
    }

    /// <returns>The number of bytes written: <see cref="CiphertextLength"/> of the plain text's length.</returns>
    public int Encrypt(ReadOnlySpan<byte> plain, Span<byte> destination)
    {
        var length = CiphertextLength(plain.Length);
        if (destination.Length < length)
        {
            throw new ArgumentException("The destination is too short for the cipher text.", nameof(destination));
        }
        ReadOnlySpan<byte> iv = stackalloc byte[Block];
        var whole = plain.Length / Block * Block;
        for (var at = 0; at < whole; at += Block)
        {
            des.EncryptCbc(plain.Slice(at, Block), iv, destination.Slice(at, Block), PaddingMode.None);
        }
        Span<byte> last = stackalloc byte[Block];
        var tail = plain[whole..];
        tail.CopyTo(last);
        last[tail.Length..].Fill((byte)(Block - tail.Length));
        des.EncryptCbc(last, iv, destination.Slice(whole, Block), PaddingMode.None);
        return length;
    }

    /// <summary>Throws <see cref="CryptographicException"/> when the length is not whole blocks or the padding
    /// does not verify.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> sealedBytes)
    {
        var plain = new byte[sealedBytes.Length];
        var length = Decrypt(sealedBytes, plain);
        return plain.AsSpan(0, length).ToArray();
    }

    /// <inheritdoc cref="Decrypt(ReadOnlySpan{byte})"/>
    /// <returns>The number of plain bytes written.</returns>
    public int Decrypt(ReadOnlySpan<byte> sealedBytes, Span<byte> destination)
    {
        if (sealedBytes.IsEmpty || sealedBytes.Length % Block != 0)
        {
            throw new CryptographicException($"The cipher text is {sealedBytes.Length} bytes, not a whole number of {Block}-byte blocks.");
        }
        ReadOnlySpan<byte> iv = stackalloc byte[Block];
        var whole = sealedBytes.Length - Block;
        if (destination.Length < whole)
        {
            throw new ArgumentException("The destination is too short for the plain text.", nameof(destination));
        }
        for (var at = 0; at < whole; at += Block)
        {
            des.DecryptCbc(sealedBytes.Slice(at, Block), iv, destination.Slice(at, Block), PaddingMode.None);
        }
        Span<byte> last = stackalloc byte[Block];
        try
        {
            des.DecryptCbc(sealedBytes[whole..], iv, last, PaddingMode.None);
            var tail = Block - PaddingOf(last);
            if (destination.Length < whole + tail)
            {
                throw new ArgumentException("The destination is too short for the plain text.", nameof(destination));
            }
            last[..tail].CopyTo(destination[whole..]);
            return whole + tail;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(last);
        }
    }

    static int PaddingOf(ReadOnlySpan<byte> last)
    {
        int pad = last[^1];
        if (pad is < 1 or > Block || last[^pad..].ContainsAnyExcept((byte)pad))
        {
            throw new CryptographicException("Padding is invalid and cannot be removed.");
        }
        return pad;
    }

    public void Dispose() => des.Dispose();
}
