using System.Security.Cryptography;
using System.Text;
using PotatoFront.Content;

namespace PotatoFront.Replays;

/// <summary>
/// A fingerprint of the content files a match depends on: every data file but the translation tables, which
/// change what the player reads and never what happens. Two games with the same fingerprint play a replay alike.
/// </summary>
public static class ContentHash
{
    const string TranslationFolder = "localisation";

    public static string Of(GameContent content) => Of(content.Root);

    public static string Of(string root)
    {
        if (!Directory.Exists(root))
        {
            return "none";
        }
        var files = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (!relative.StartsWith(TranslationFolder + "/", StringComparison.Ordinal)) files.Add(relative);
        }
        files.Sort(StringComparer.Ordinal);
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var relative in files)
        {
            sha.AppendData(Encoding.UTF8.GetBytes(relative + "\n"));
            // Line ends differ between checkouts of the same files; the data does not.
            var text = File.ReadAllText(Path.Combine(root, relative)).Replace("\r\n", "\n");
            sha.AppendData(Encoding.UTF8.GetBytes(text));
            sha.AppendData([0]);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset())[..32];
    }
}
