using SkiaSharp;

namespace PotatoFront.Desktop.Text;

/// <summary>
/// Typefaces read straight from their files, for a Windows whose DirectWrite answers no family (Wine's finds
/// none, even with the fonts in place): a family from its usual files in the fonts folder or from the files the
/// system lists under its name, and for a letter no family covers, the first listed file that has it.
/// </summary>
internal sealed class WindowsFontFiles
{
    /// <summary>A font collection holds a few faces; past this many a file is taken to hold no more.</summary>
    private const int MaxFacesInFile = 32;

    private readonly string folder;
    private readonly IReadOnlyList<ListedFont> listed;
    private readonly Dictionary<string, SKTypeface[]> faces = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<SKTypeface, string> paths = new();

    public WindowsFontFiles(string folder, IReadOnlyList<ListedFont> listed)
    {
        this.folder = folder;
        this.listed = listed;
    }

    /// <summary>The fonts of the Windows this runs on; null on any other system.</summary>
    public static WindowsFontFiles? OfThisSystem()
    {
        if (!OperatingSystem.IsWindows()) return null;
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts, Environment.SpecialFolderOption.DoNotVerify);
        if (folder.Length == 0) folder = Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");
        return new WindowsFontFiles(folder, WindowsFontList.Read(folder));
    }

    /// <summary>The face of <paramref name="family"/> nearest the weight asked for, upright before slanted.</summary>
    public SKTypeface? Find(string family, IReadOnlyList<string> files, bool bold)
    {
        SKTypeface? best = null;
        foreach (var path in Candidates(family, files))
        {
            foreach (var face in Faces(path))
            {
                if (face.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase) && (best is null || Nearer(face, best, bold)))
                {
                    best = face;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// The family of the first listed file with a face that <paramref name="covers"/> a letter, in its face nearest
    /// the weight asked for: the system lists a family's bold face as a file of its own.
    /// </summary>
    public SKTypeface? FirstCovering(Func<SKTypeface, bool> covers, bool bold)
    {
        foreach (var font in listed)
        {
            foreach (var face in Faces(font.Path))
            {
                if (covers(face)) return Find(face.FamilyName, [], bold) is { } nearest && covers(nearest) ? nearest : face;
            }
        }
        return null;
    }

    /// <summary>Where a face came from, for the log; null for one this did not read.</summary>
    public string? PathOf(SKTypeface typeface) => paths.GetValueOrDefault(typeface);

    private IEnumerable<string> Candidates(string family, IReadOnlyList<string> files)
    {
        foreach (var file in files) yield return Path.Combine(folder, file);
        foreach (var font in listed)
        {
            if (Array.Exists(font.Names, name => Names(name, family))) yield return font.Path;
        }
    }

    /// <summary>"Arial" names "Arial" and "Arial Bold", and "Arial Black" too, whose faces then tell their own family.</summary>
    private static bool Names(string entry, string family) =>
        entry.Equals(family, StringComparison.OrdinalIgnoreCase)
        || (entry.Length > family.Length && entry[family.Length] == ' ' && entry.StartsWith(family, StringComparison.OrdinalIgnoreCase));

    private static bool Nearer(SKTypeface face, SKTypeface than, bool bold)
    {
        static int Miss(SKTypeface t, bool bold) =>
            (t.FontSlant == SKFontStyleSlant.Upright ? 0 : 1000) + Math.Abs(t.FontWeight - (bold ? 700 : 400));
        return Miss(face, bold) < Miss(than, bold);
    }

    private SKTypeface[] Faces(string path)
    {
        if (faces.TryGetValue(path, out var known)) return known;
        var found = new List<SKTypeface>();
        if (File.Exists(path))
        {
            for (var index = 0; index < MaxFacesInFile; index++)
            {
                // A damaged or foreign file gives no face rather than failing; the next file is tried.
                var face = SKTypeface.FromFile(path, index);
                if (face is null || face.GlyphCount == 0) break;
                found.Add(face);
                paths[face] = path;
            }
        }
        known = found.ToArray();
        faces[path] = known;
        return known;
    }
}
