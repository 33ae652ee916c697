using System.Globalization;
using System.Text;
using SkiaSharp;

namespace PotatoFront.Desktop.Text;

/// <summary>
/// Finds system typefaces: the family a label names when the system has it, the system's own text family
/// otherwise, and for letters that family lacks (Bengali, say) a typeface that covers them.
/// </summary>
internal sealed class FontLibrary
{
    private readonly SKFontManager manager;
    private readonly Dictionary<(string Name, bool Bold), SKTypeface> primaries = new();
    private readonly Dictionary<(int Codepoint, bool Bold), SKTypeface?> fallbacks = new();
    private readonly Dictionary<SKTypeface, SKFont> coverage = new();
    private readonly Dictionary<(string Name, bool Bold), SKTypeface?> installed = new();
    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private readonly SystemFamily[] families;
    private readonly WindowsFontFiles? files;

    /// <param name="families">The system's families in order; null for those of the system this runs on.</param>
    /// <param name="files">Font files to read when the font manager has no answer; null for those of this system when
    /// the manager is the system's own.</param>
    public FontLibrary(Action<string> log, SKFontManager? manager = null, SystemFamily[]? families = null,
        WindowsFontFiles? files = null)
    {
        this.log = log;
        this.manager = manager ?? SKFontManager.Default;
        this.families = families ?? SystemFamilies.For(SystemFamilies.Current);
        this.files = files ?? (manager is null ? WindowsFontFiles.OfThisSystem() : null);
        HasSystemFont = Covers(Primary("", bold: false), 'A');
    }

    /// <summary>False when the system has no usable font at all.</summary>
    public bool HasSystemFont { get; }

    /// <summary>The faces a label that names no font is drawn with, and their files when they were read from files.</summary>
    public string SystemFontDescription => Describe("");

    /// <summary>The faces a label naming <paramref name="fontName"/> is drawn with, and their files when read from files.</summary>
    public string Describe(string fontName)
    {
        string Face(SKTypeface typeface) =>
            files?.PathOf(typeface) is string path ? $"{typeface.FamilyName} ({path})" : typeface.FamilyName;
        var (regular, bold) = (Primary(fontName, bold: false), Primary(fontName, bold: true));
        return regular == bold ? Face(regular) : $"{Face(regular)}, bold {Face(bold)}";
    }

    public SKTypeface Primary(string fontName, bool bold)
    {
        if (primaries.TryGetValue((fontName, bold), out var found))
        {
            return found;
        }

        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var typeface = FirstInstalled(fontName, style) ?? Sans(style);
        if (fontName.Length > 0 && !Names(fontName, typeface.FamilyName) && reportedNames.Add(fontName))
        {
            log($"Font '{fontName}' is not installed; using {typeface.FamilyName}.");
        }

        primaries[(fontName, bold)] = typeface;
        return typeface;
    }

    /// <summary>
    /// The first of the system's families that has Latin letters. Fontconfig picks its sans-serif family by the
    /// locale, and on a Bengali system it is a Bengali font without them; every label would then lose its Latin text.
    /// </summary>
    private SKTypeface Sans(SKFontStyle style)
    {
        SKTypeface? first = null;
        foreach (var family in families)
        {
            var typeface = Installed(family, style);
            if (typeface is not null && Covers(typeface, 'A')) return typeface;
            first ??= typeface;
        }
        return Covering(manager.MatchCharacter(null, style, ["en"], 'A'), 'A')
            ?? files?.FirstCovering(face => Covers(face, 'A'), style.Weight >= (int)SKFontStyleWeight.Bold)
            ?? first ?? SKTypeface.Default;
    }

    /// <summary>Remembered: the system may hand out a new typeface object for every ask, each with its own coverage entry.</summary>
    private SKTypeface? Installed(SystemFamily family, SKFontStyle style)
    {
        var key = (Name: family.Name, Bold: style.Weight >= (int)SKFontStyleWeight.Bold);
        if (installed.TryGetValue(key, out var known)) return known;
        var typeface = manager.MatchFamily(family.Name, style);
        known = typeface is not null && (family.Alias || typeface.FamilyName.Equals(family.Name, StringComparison.OrdinalIgnoreCase))
            ? typeface
            : files?.Find(family.Name, family.Files ?? [], key.Bold);
        installed[key] = known;
        return known;
    }

    /// <summary>
    /// A label's font may list families in order of preference ("Noto Sans Bengali, Lohit Bengali"), as systems
    /// ship different ones; the first the system has wins. Fontconfig answers every request with something, so a
    /// match counts only when it is the family asked for.
    /// </summary>
    private SKTypeface? FirstInstalled(string fontName, SKFontStyle style)
    {
        if (fontName.Length == 0) return null;
        foreach (var family in fontName.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (Installed(new SystemFamily(family), style) is SKTypeface typeface) return typeface;
        }
        return null;
    }

    private static bool Names(string fontName, string family)
    {
        foreach (var name in fontName.Split(',', StringSplitOptions.TrimEntries))
        {
            if (name.Equals(family, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>The typeface to draw <paramref name="codepoint"/> with when the label's own one lacks it.</summary>
    public SKTypeface Cover(SKTypeface primary, int codepoint, bool bold)
    {
        if (Covers(primary, codepoint))
        {
            return primary;
        }

        if (!fallbacks.TryGetValue((codepoint, bold), out var fallback))
        {
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            fallback = NamedFamilyCovering(codepoint, style)
                ?? Covering(manager.MatchCharacter(null, style, [CultureInfo.CurrentUICulture.Name], codepoint), codepoint)
                ?? files?.FirstCovering(face => Covers(face, codepoint), bold);
            fallbacks[(codepoint, bold)] = fallback;
        }

        return fallback ?? primary;
    }

    /// <summary>An alias is left to the system's per-letter fallback, which knows what the alias stands for.</summary>
    private SKTypeface? NamedFamilyCovering(int codepoint, SKFontStyle style)
    {
        foreach (var family in families)
        {
            if (family.Alias) continue;
            var typeface = Installed(family, style);
            if (typeface is not null && Covers(typeface, codepoint)) return typeface;
        }
        return null;
    }

    /// <summary>A fallback counts only when it has the letter; a system without fonts may still answer with a face.</summary>
    private SKTypeface? Covering(SKTypeface? typeface, int codepoint) =>
        typeface is not null && Covers(typeface, codepoint) ? typeface : null;

    private bool Covers(SKTypeface typeface, int codepoint)
    {
        if (!coverage.TryGetValue(typeface, out var font))
        {
            font = new SKFont(typeface);
            coverage[typeface] = font;
        }

        return font.ContainsGlyph(codepoint);
    }

    /// <summary>Letters that never start a new run: spaces and marks stay with the letter before them.</summary>
    public static bool JoinsPrevious(Rune rune)
    {
        var category = Rune.GetUnicodeCategory(rune);
        return Rune.IsWhiteSpace(rune)
            || category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;
    }
}
