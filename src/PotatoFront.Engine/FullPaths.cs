namespace PotatoFront.Platform;

/// <summary>
/// Full forms of the few absolute paths the game's files go by, worked out once: each save asks for its file's full
/// path several times, and the same handful of files are saved over and over. Relative paths depend on the working
/// folder and are worked out each time. Safe from several threads.
/// </summary>
internal sealed class FullPaths
{
    private const int Most = 256;

    private readonly Dictionary<string, string> known = new(StringComparer.Ordinal);

    public string Of(string path)
    {
        if (!Path.IsPathFullyQualified(path)) return Path.GetFullPath(path);
        lock (known)
        {
            if (known.TryGetValue(path, out var full)) return full;
        }
        var made = Path.GetFullPath(path);
        lock (known)
        {
            // A bound on paths nobody asks for again (temporary names, a test's many folders).
            if (known.Count >= Most) known.Clear();
            known[path] = made;
        }
        return made;
    }
}
