using System.Text;

namespace PotatoFront.Platform;

/// <summary>
/// Files and answers that are small by nature get a ceiling far above any real one, so a damaged or hostile one is
/// refused by its size before it is read into memory. Over it, a <see cref="TooLargeException"/> names the limit.
/// </summary>
public static class SizeCap
{
    /// <summary>Settings, a remembered login, a server's settings answer: a few kilobytes at most in real use.</summary>
    public const long SmallFile = 1 << 20;

    public static void Check(string name, long length, long max)
    {
        if (length > max) throw new TooLargeException(name, length, max);
    }

    /// <summary>The file as UTF-8 text, refused unread when it is longer than <paramref name="max"/> bytes.</summary>
    public static string ReadAllText(string path, long max)
    {
        using var stream = File.OpenRead(path);
        Check(Path.GetFileName(path), stream.Length, max);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>An HTTP answer's body as text, read no further than <paramref name="max"/> bytes whatever its header says.</summary>
    public static async Task<string> ReadAllTextAsync(HttpContent content, string name, long max)
    {
        if (content.Headers.ContentLength is { } declared) Check(name, declared, max);
        await using var stream = await content.ReadAsStreamAsync().ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            Check(name, buffer.Length + read, max);
            buffer.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
