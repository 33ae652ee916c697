using System.Security.Cryptography;
using System.Text;
using PotatoFront.Persistence;

namespace PotatoFront.Tests.Persistence;

/// <summary>
/// The block-by-block cipher against cipher texts recorded from the runtime's own ECB under the game's passphrase,
/// so a save written by either reads with the other.
/// </summary>
public class SaveCipherTests
{
    // Lengths 0 to 40 bytes: empty, under a block, exactly one and two blocks (a whole block of padding), several,
    // and text with multi-byte UTF-8.
    public static TheoryData<string, string> Vectors => new()
    {
        { "", "38470c77007fa48f" },
        { "{}", "a25da4fa3f5bd58c" },
        { "1234567", "c2765f800c9e007b" },
        { "12345678", "c00437edab69d27338470c77007fa48f" },
        { """{"coins":10}""", "e57416ee85103fe23b9a7436af0f3446" },
        { "0123456789abcdef", "6c436518aa134cbb9ffcae37a53e96c538470c77007fa48f" },
        { """{"level":1,"xp":0}""", "4cd36f9949e29b17188780a29801030fc86b385a388120b8" },
        { """{"level":57,"xp":1580.25}""", "4cd36f9949e29b1721cd63ed31ae0377c4baf500c20a9d48705be4f36be40efa" },
        { "Łódź — ধন্যবাদ", "e2a2ea67b1d5518d527e343f43a0e735d7958b346fd625d11ffd3a6d4b1fdb3695ed1217c1e6613c" },
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void The_runtimes_ecb_gives_the_recorded_bytes(string plain, string hex)
    {
        using var ecb = RuntimeEcb();
        var sealedBytes = ecb.EncryptEcb(Encoding.UTF8.GetBytes(plain), PaddingMode.PKCS7);
        Assert.Equal(hex, Convert.ToHexStringLower(sealedBytes));
        Assert.Equal(plain, Encoding.UTF8.GetString(ecb.DecryptEcb(Convert.FromHexString(hex), PaddingMode.PKCS7)));
    }

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Block_by_block_gives_the_recorded_bytes_and_reads_them_back(string plain, string hex)
    {
        using var cipher = SaveCipher.For(SaveFormat.Passphrase());
        var bytes = Encoding.UTF8.GetBytes(plain);
        Assert.Equal(hex, Convert.ToHexStringLower(cipher.Encrypt(bytes)));
        Assert.Equal(plain, Encoding.UTF8.GetString(cipher.Decrypt(Convert.FromHexString(hex))));

        // The span forms, as the save files use them, into buffers longer than the text.
        var sealedBytes = new byte[bytes.Length + 24];
        var sealedLength = cipher.Encrypt(bytes, sealedBytes);
        Assert.Equal(hex, Convert.ToHexStringLower(sealedBytes.AsSpan(0, sealedLength)));
        var back = new byte[sealedLength + 8];
        Assert.Equal(bytes, back.AsSpan(0, cipher.Decrypt(sealedBytes.AsSpan(0, sealedLength), back)).ToArray());
    }

    [Fact]
    public void A_library_that_starts_each_call_from_the_zero_vector_gives_the_same_bytes()
    {
        // As a crypto library that keeps no chain between calls would: each block sealed on its own.
        using var cipher = SaveCipher.For(SaveFormat.Passphrase(), t => new Forgetful(t));
        foreach (var row in Vectors)
        {
            var (plain, hex) = ((string)row[0], (string)row[1]);
            for (var twice = 0; twice < 2; twice++)
            {
                Assert.Equal(hex, Convert.ToHexStringLower(cipher.Encrypt(Encoding.UTF8.GetBytes(plain))));
                Assert.Equal(plain, Encoding.UTF8.GetString(cipher.Decrypt(Convert.FromHexString(hex))));
            }
        }
    }

    [Fact]
    public void One_cipher_used_from_several_threads_at_once_gives_the_recorded_bytes()
    {
        using var cipher = SaveCipher.For(SaveFormat.Passphrase());
        var rows = Vectors.Select(r => ((string)r[0], (string)r[1])).ToArray();
        var wrong = 0;
        Parallel.For(0, 4000, i =>
        {
            var (plain, hex) = rows[i % rows.Length];
            var sealedBytes = cipher.Encrypt(Encoding.UTF8.GetBytes(plain));
            if (Convert.ToHexStringLower(sealedBytes) != hex || Encoding.UTF8.GetString(cipher.Decrypt(sealedBytes)) != plain)
            {
                Interlocked.Increment(ref wrong);
            }
        });
        Assert.Equal(0, wrong);
    }

    /// <summary>A transform put back to its first vector after every block.</summary>
    sealed class Forgetful(ICryptoTransform inner) : ICryptoTransform
    {
        public int InputBlockSize => inner.InputBlockSize;
        public int OutputBlockSize => inner.OutputBlockSize;
        public bool CanTransformMultipleBlocks => inner.CanTransformMultipleBlocks;
        public bool CanReuseTransform => inner.CanReuseTransform;

        public int TransformBlock(byte[] input, int inputOffset, int count, byte[] output, int outputOffset)
        {
            var done = inner.TransformFinalBlock(input, inputOffset, count);
            done.CopyTo(output, outputOffset);
            return done.Length;
        }

        public byte[] TransformFinalBlock(byte[] input, int offset, int count) => inner.TransformFinalBlock(input, offset, count);

        public void Dispose() => inner.Dispose();
    }

    // Last blocks whose padding is wrong, and cipher texts that are not whole blocks.
    public static TheoryData<string, string> Damaged => new()
    {
        { "pad byte 0", "abcdefg\u0000" },
        { "pad byte 9", "abcdefg\u0009" },
        { "pad bytes that differ", "abcde\u0002\u0003\u0003" },
        { "pad of a whole block that differs", "abcdefgh\u0008\u0008\u0008\u0008\u0008\u0008\u0007\u0008" },
        { "no bytes", "" },
        { "a part block", "1234" },
        { "a block and a part", "123456781234" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damage_is_refused_as_the_runtimes_ecb_refuses_it(string what, string blocks)
    {
        using var ecb = RuntimeEcb();
        var raw = Encoding.Latin1.GetBytes(blocks);
        // Whole blocks are sealed raw, so what they carry is the padding under test; the rest are cut short.
        var sealedBytes = raw.Length % 8 == 0 ? ecb.EncryptEcb(raw, PaddingMode.None) : raw;
        using var cipher = SaveCipher.For(SaveFormat.Passphrase());

        Assert.ThrowsAny<CryptographicException>(() => ecb.DecryptEcb(sealedBytes, PaddingMode.PKCS7));
        var thrown = Record.Exception(() => cipher.Decrypt(sealedBytes));
        Assert.True(thrown is CryptographicException, $"{what}: {thrown?.GetType().Name ?? "no exception"}");
    }

    public static TheoryData<string, string, int?, int, float> TodaysFiles => new()
    {
        { "Coin.qdx", "5XQW7oUQP+I7mnQ2rw80Rg==", 10, 0, 0f },
        { "Coin.qdx", "5XQW7oUQP+JpURea6qxoSw==", 1234, 0, 0f },
        { "Progress.qdx", "TNNvmUnimxcYh4CimAEDD8hrOFo4gSC4", null, 1, 0f },
        { "Progress.qdx", "TNNvmUnimxchzWPtMa4Dd8S69QDCCp1IcFvk82vkDvo=", null, 57, 1580.25f },
    };

    [Theory]
    [MemberData(nameof(TodaysFiles))]
    public void Save_files_written_before_read_and_are_written_again_byte_for_byte(string file, string content, int? coins, int level, float xp)
    {
        using var host = new TestHost();
        var path = Path.Combine(DataManager.save_Directory, file);
        Directory.CreateDirectory(DataManager.save_Directory);
        File.WriteAllText(path, content);

        if (coins is int c)
        {
            Assert.Equal(c, DataManager.LoadCoins()!.coins);
            File.Delete(path);
            DataManager.SaveCoins(c);
        }
        else
        {
            var progress = DataManager.LoadProgress()!;
            Assert.Equal((level, xp), (progress.level, progress.xp));
            File.Delete(path);
            DataManager.SaveProgress(level, xp);
        }
        Assert.Equal(content, File.ReadAllText(path));
    }

    static TripleDES RuntimeEcb()
    {
        // K1 K2 K1 from the 16-byte digest, written out: OpenSSL 3's one-shot ECB refuses a 16-byte key.
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(SaveFormat.Passphrase()));
        var ecb = TripleDES.Create();
        ecb.Key = [.. digest, .. digest.AsSpan(0, 8)];
        return ecb;
    }
}
