using System.Globalization;
using System.Text;

namespace PotatoFront.Backend;

/// <summary>
/// What a display name on a board may be: composed (NFC), 4 to 16 characters, free of characters that draw nothing
/// or turn the text around, and with at least one letter or digit to read.
/// </summary>
public static class DisplayNames
{
    public const string Invisible = "The display name cannot hold control, invisible or direction-changing characters";
    public const string NothingToRead = "The display name needs at least one letter or digit";

    public static string Normalise(string? name)
    {
        if (name is null || BrokenText.In(name)) throw BackendException.Invalid(ErrorText.BadDisplayName);
        var n = name.Normalize(NormalizationForm.FormC);
        if (n.Length is < InputRules.DisplayNameMin or > InputRules.DisplayNameMax) throw BackendException.Invalid(ErrorText.BadDisplayName);
        foreach (var r in n.EnumerateRunes())
            if (IsHidden(r)) throw BackendException.Invalid(Invisible);
        if (!Readable(n)) throw BackendException.Invalid(NothingToRead);
        return n;
    }

    public static bool Readable(string text)
    {
        foreach (var r in text.EnumerateRunes())
            if (Rune.IsLetterOrDigit(r)) return true;
        return false;
    }

    /// <summary>Whether the character draws nothing or turns the text around; shared maps' texts follow the same rule.</summary>
    public static bool IsHidden(Rune r) => Rune.GetUnicodeCategory(r) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate => true,
        _ => IgnorableButCategorised(r.Value),
    };

    // Code points Unicode marks as default-ignorable (drawn as nothing) whose category alone does not say so:
    // fillers that count as letters, variation selectors, the combining grapheme joiner, the braille blank.
    private static bool IgnorableButCategorised(int c) =>
        c is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x2800 or 0x3164 or 0xFFA0
        || c is >= 0x180B and <= 0x180F
        || c is >= 0xFE00 and <= 0xFE0F
        || c is >= 0xE0100 and <= 0xE01EF;
}
