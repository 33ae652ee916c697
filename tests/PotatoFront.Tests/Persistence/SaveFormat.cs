using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using PotatoFront.Content;

namespace PotatoFront.Tests.Persistence;

/// <summary>
/// A second reader of save files, written from the file format alone (and sharing no code with the game's):
/// Base64 text, two-key Triple-DES keyed with the 16-byte MD5 of the passphrase, ECB, PKCS7, UTF-8 JSON.
/// </summary>
internal static class SaveFormat
{
    public static string Passphrase()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(TestContent.PathOf("config.json")));
        return doc.RootElement.GetProperty("hash").GetString()!;
    }

    public static string Decrypt(byte[] fileBytes, string passphrase)
    {
        using var md5 = MD5.Create();
        using var des = TripleDES.Create();
        des.Mode = CipherMode.ECB;
        des.Padding = PaddingMode.PKCS7;
        des.Key = md5.ComputeHash(Encoding.UTF8.GetBytes(passphrase));
        var cipher = Convert.FromBase64String(Encoding.ASCII.GetString(fileBytes));
        using var decryptor = des.CreateDecryptor();
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
    }

    /// <summary>The whole file is Base64 with padding: no byte-order mark, line break or trailing newline.</summary>
    public static bool IsBareBase64(byte[] fileBytes)
    {
        foreach (var b in fileBytes)
        {
            if (!(b is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z' or >= (byte)'0' and <= (byte)'9' or (byte)'+' or (byte)'/' or (byte)'='))
            {
                return false;
            }
        }
        return fileBytes.Length % 4 == 0;
    }
}
