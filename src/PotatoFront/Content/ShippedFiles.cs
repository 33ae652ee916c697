namespace PotatoFront.Content;

/// <summary>
/// The normal maps and story chapters the game ships, listed in content/files.json in the order they load. A
/// listed file that is gone is an error rather than a map or chapter quietly missing from the game, and a file the
/// list does not name is one too, so an added map cannot be left out unseen either.
/// </summary>
public sealed record ShippedFiles(IReadOnlyList<string> maps, IReadOnlyList<string> chapters)
{
    public const string FileName = "files.json";

    public static ShippedFiles Load(string root)
    {
        var files = ContentFile.Load<ShippedFiles>(root, FileName);
        Check("maps", files.maps);
        Check("chapters", files.chapters);
        return files;
    }

    static void Check(string field, IReadOnlyList<string> names)
    {
        if (names.Count == 0) throw new ContentException(FileName, null, field, "must list at least one file");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name.StartsWith('.') || !name.EndsWith(".json", StringComparison.Ordinal))
            {
                throw new ContentException(FileName, name, field, "must name a .json file in its folder");
            }
            if (!seen.Add(name)) throw new ContentException(FileName, name, field, "appears twice");
        }
    }

    /// <summary>The full paths of <paramref name="listed"/> in <paramref name="folder"/>, after checking the folder's <paramref name="pattern"/> files against the list.</summary>
    public static string[] Paths(string root, string folder, IReadOnlyList<string> listed, string pattern, string field)
    {
        var directory = Path.Combine(root, folder);
        var present = Directory.Exists(directory) ? Directory.GetFiles(directory, pattern).Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal) : [];
        foreach (var name in listed)
        {
            if (!present.Contains(name))
            {
                throw new ContentException($"{folder}/{name}", null, null, $"is missing; {FileName} lists it in \"{field}\" among the files the game ships");
            }
        }
        foreach (var name in present.Order(StringComparer.Ordinal))
        {
            if (!listed.Contains(name))
            {
                throw new ContentException($"{folder}/{name}", null, null, $"is not listed in {FileName}: add it to \"{field}\" there, or remove the file");
            }
        }
        return [.. listed.Select(name => Path.Combine(directory, name))];
    }
}
