using System.Globalization;
using System.Text;

namespace PotatoFront.Content;

/// <summary>
/// A translation table's file as text: refused when it is far over any real table's size, holds bytes that are not
/// UTF-8, or holds a NUL, each with the file and line named like any other content fault.
/// </summary>
public static class TableFile
{
    /// <summary>The shipped tables are about 100 KB each.</summary>
    public const long MaxBytes = 4 << 20;

    static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Read(string root, string relative)
    {
        byte[] bytes;
        try
        {
            using var stream = File.OpenRead(Path.Combine(root, relative));
            if (stream.Length > MaxBytes)
            {
                throw new ContentException(relative, null, null,
                    string.Create(CultureInfo.InvariantCulture, $"is {stream.Length:N0} bytes, over the limit of {MaxBytes:N0} for a table"));
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relative, null, null, $"cannot be read ({e.Message})", e);
        }
        return Decode(relative, bytes);
    }

    public static string Decode(string file, byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(Strict.Preamble) ? Strict.Preamble.Length : 0;
        string text;
        try
        {
            text = Strict.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            var at = e.Index >= 0 ? e.Index : 0;
            throw new ContentException($"{file}, line {LineOf(bytes.AsSpan(start, Math.Min(at, bytes.Length - start)))}", null, null,
                "holds bytes that are not UTF-8 text (a damaged or binary file?)", e);
        }
        var nul = text.IndexOf('\0');
        if (nul >= 0)
        {
            throw new ContentException($"{file}, line {LineOf(Strict.GetBytes(text[..nul]))}", null, null,
                "holds a NUL character (a damaged or binary file?)");
        }
        return text;
    }

    static int LineOf(ReadOnlySpan<byte> before) => before.Count((byte)'\n') + 1;
}
