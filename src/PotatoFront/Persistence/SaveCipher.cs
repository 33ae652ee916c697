using System.Security.Cryptography;
using System.Text;

namespace PotatoFront.Persistence;

/// <summary>
/// The save files' Triple-DES in ECB mode with PKCS7 padding, done one block at a time through CBC: CBC is in every
/// runtime's crypto library, where ECB is not (Wine's has none). The key is set up once, in one CBC encryptor and
/// one CBC decryptor kept for the cipher's life (the progress file is written at every kill, and setting up the key
/// cost more than the blocks themselves). CBC mixes each block with the one before; undoing that mix around each
/// block leaves the plain ECB bytes. Safe to use from several threads: one block stream at a time.
/// </summary>
internal sealed class SaveCipher : IDisposable
{
    const int Block = 8;

    readonly TripleDES des;
    readonly BlockChain encrypt;
    readonly BlockChain decrypt;
    readonly object gate = new();

    SaveCipher(TripleDES des, Func<ICryptoTransform, ICryptoTransform> wrap)
    {
        this.des = des;
        var zeroIv = new byte[Block];
        encrypt = new BlockChain(wrap(des.CreateEncryptor(des.Key, zeroIv)));
        decrypt = new BlockChain(wrap(des.CreateDecryptor(des.Key, zeroIv)));
        Probe();
    }

    /// <summary>Two-key Triple-DES: the 16-byte MD5 digest of the passphrase is K1 then K2, and K1 again is K3.</summary>
    /// <param name="wrap">For tests: stands between the cipher and each transform it keeps.</param>
    public static SaveCipher For(string passphrase, Func<ICryptoTransform, ICryptoTransform>? wrap = null)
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
            des.Mode = CipherMode.CBC;
            des.Padding = PaddingMode.None;
            des.Key = key;
            return new SaveCipher(des, wrap ?? (t => t));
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
        var whole = plain.Length / Block * Block;
        Span<byte> last = stackalloc byte[Block];
        var tail = plain[whole..];
        tail.CopyTo(last);
        last[tail.Length..].Fill((byte)(Block - tail.Length));
        lock (gate)
        {
            for (var at = 0; at < whole; at += Block)
            {
                encrypt.EncryptBlock(plain.Slice(at, Block), destination.Slice(at, Block));
            }
            encrypt.EncryptBlock(last, destination.Slice(whole, Block));
        }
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
        var whole = sealedBytes.Length - Block;
        if (destination.Length < whole)
        {
            throw new ArgumentException("The destination is too short for the plain text.", nameof(destination));
        }
        Span<byte> last = stackalloc byte[Block];
        try
        {
            lock (gate)
            {
                for (var at = 0; at < whole; at += Block)
                {
                    decrypt.DecryptBlock(sealedBytes.Slice(at, Block), destination.Slice(at, Block));
                }
                decrypt.DecryptBlock(sealedBytes[whole..], last);
            }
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

    /// <summary>
    /// Whether each kept transform carries its chain from one call to the next (OpenSSL's and the Windows library's
    /// do), or starts each call again from the zero vector: the first block of zeros seals to some X; a second
    /// one seals to X again only when nothing was carried over. Either way the blocks come out as ECB's.
    /// </summary>
    void Probe()
    {
        Span<byte> zeros = stackalloc byte[Block];
        zeros.Clear();
        Span<byte> first = stackalloc byte[Block];
        Span<byte> second = stackalloc byte[Block];
        encrypt.Raw(zeros, first);
        encrypt.Raw(zeros, second);
        encrypt.Carries(!first.SequenceEqual(second), second);
        // Opened with no chain the first sealed block is zeros again; carried over, it comes out as that block.
        decrypt.Raw(first, second);
        decrypt.Raw(first, second);
        decrypt.Carries(!second.SequenceEqual(zeros), first);
    }

    public void Dispose()
    {
        lock (gate)
        {
            encrypt.Dispose();
            decrypt.Dispose();
            des.Dispose();
        }
    }

    /// <summary>One kept CBC transform and the block it will mix into the next one it is given.</summary>
    sealed class BlockChain(ICryptoTransform transform) : IDisposable
    {
        readonly byte[] input = new byte[Block];
        readonly byte[] output = new byte[Block];
        readonly byte[] chain = new byte[Block];
        bool carries;

        public void Raw(ReadOnlySpan<byte> block, Span<byte> result)
        {
            block.CopyTo(input);
            transform.TransformBlock(input, 0, Block, output, 0);
            output.CopyTo(result);
        }

        public void Carries(bool carried, ReadOnlySpan<byte> lastCarried)
        {
            carries = carried;
            if (carried)
            {
                lastCarried.CopyTo(chain);
            }
        }

        /// <summary>CBC seals the block mixed with the chain: mixed with the chain first, it seals as itself.</summary>
        public void EncryptBlock(ReadOnlySpan<byte> plain, Span<byte> sealedBlock)
        {
            for (var i = 0; i < Block; i++)
            {
                input[i] = (byte)(plain[i] ^ chain[i]);
            }
            transform.TransformBlock(input, 0, Block, output, 0);
            output.CopyTo(sealedBlock);
            if (carries)
            {
                output.CopyTo(chain);
            }
            CryptographicOperations.ZeroMemory(input);
        }

        /// <summary>CBC opens the block and mixes in the chain: mixing it in again undoes that.</summary>
        public void DecryptBlock(ReadOnlySpan<byte> sealedBlock, Span<byte> plain)
        {
            sealedBlock.CopyTo(input);
            transform.TransformBlock(input, 0, Block, output, 0);
            for (var i = 0; i < Block; i++)
            {
                plain[i] = (byte)(output[i] ^ chain[i]);
            }
            if (carries)
            {
                input.CopyTo(chain);
            }
            CryptographicOperations.ZeroMemory(output);
        }

        public void Dispose() => transform.Dispose();
    }
}
