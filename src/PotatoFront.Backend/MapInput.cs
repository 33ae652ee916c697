using System.Text;

namespace PotatoFront.Backend;

/// <summary>
/// What a shared map's texts may be: the characters a display name may hold (composed, nothing invisible or
/// direction-changing), with their own lengths, and no angle brackets: a map's name is a name, never markup.
/// </summary>
public static class MapInput
{
    public const int NameMin = 3;
    public const int NameMax = 32;
    public const int DescriptionMax = 200;
    public const int SearchMax = 32;
    public const int ReasonMax = 200;
    public const int ListMax = 20;
    public const int ListDepth = 200;

    public const string BadName = "A shared map's name must be 3 to 32 characters long";
    public const string Markup = SharedMapText.Markup;
    public const string NothingToRead = "The map's name needs at least one letter or digit";

    public static string Name(string? name)
    {
        var n = Text(name, NameMin, NameMax, BadName);
        if (!DisplayNames.Readable(n)) throw BackendException.Invalid(NothingToRead);
        return n;
    }

    public static string Description(string? text) =>
        Text(text ?? "", 0, DescriptionMax, $"A description must be at most {DescriptionMax} characters long", newlines: true);

    public static string Reason(string? text) =>
        Text(text ?? "", 0, ReasonMax, $"A report's reason must be at most {ReasonMax} characters long", newlines: true);

    /// <summary>The search as the names are kept for it: trimmed, composed and in lower case; null for no search.</summary>
    public static string? Search(string? text)
    {
        var t = (text ?? "").Trim();
        if (t.Length == 0) return null;
        return Text(t, 1, SearchMax, $"A search must be at most {SearchMax} characters long").ToLowerInvariant();
    }

    /// <summary>A LIKE pattern that finds the text anywhere, its own % _ and \ matched as themselves.</summary>
    public static string Contains(string search)
    {
        var b = new StringBuilder("%");
        foreach (var c in search)
        {
            if (c is '%' or '_' or '\\') b.Append('\\');
            b.Append(c);
        }
        return b.Append('%').ToString();
    }

    public static string File(string? file, SharingRules rules)
    {
        if (string.IsNullOrWhiteSpace(file)) throw BackendException.Invalid("The request needs the map file");
        if (file.Length > rules.FileMax) throw BackendException.Invalid($"A shared map file must be at most {rules.FileMax / 1024} KB");
        if (BrokenText.In(file)) throw BackendException.Invalid("The map file cannot hold a NUL character or half of a surrogate pair");
        return file;
    }

    public static void Page(int start, int max)
    {
        if (start < 0 || start > ListDepth) throw BackendException.Invalid($"Only the first {ListDepth} maps of a list can be read");
        if (max is < 1 or > ListMax) throw BackendException.Invalid($"Ask for 1 to {ListMax} maps at once");
    }

    public static void Stars(int stars)
    {
        if (stars is < 1 or > 5) throw BackendException.Invalid(SharedMapText.Stars);
    }

    public static string Id(string? id)
    {
        if (id is null || id.Length != 16 || !IsHex(id)) throw MapMissing();
        return id.ToUpperInvariant();
    }

    public static BackendException MapMissing() => new(BackendErrorCode.NotFound, SharedMapText.Gone);

    private static bool IsHex(string s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    private static string Text(string? text, int min, int max, string lengthProblem, bool newlines = false)
    {
        if (text is null || BrokenText.In(text)) throw BackendException.Invalid(lengthProblem);
        var t = text.Trim().Normalize(NormalizationForm.FormC);
        if (t.Length < min || t.Length > max) throw BackendException.Invalid(lengthProblem);
        if (t.Contains('<') || t.Contains('>')) throw BackendException.Invalid(Markup);
        foreach (var r in t.EnumerateRunes())
        {
            if (newlines && r.Value == '\n') continue;
            if (DisplayNames.IsHidden(r)) throw BackendException.Invalid("A shared map's texts cannot hold control, invisible or direction-changing characters");
        }
        return t;
    }
}
