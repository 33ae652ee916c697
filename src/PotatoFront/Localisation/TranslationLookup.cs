using PotatoFront.Content;

namespace PotatoFront.Localisation;

/// <summary>Finds a label's translation in a language's table by a plain search for its English text.</summary>
public static class TranslationLookup
{
    const string Value = "value:";

    /// <summary>
    /// The translation of <paramref name="text"/>, or null when the table has none. The search finds the first
    /// place the text occurs; when that place is not a key of its own (a number inside some translation, a word of a
    /// longer key), the label has no entry and keeps its text rather than show a slice of the table.
    /// </summary>
    public static string? Find(string table, string text)
    {
        if (text.Length == 0) return null;
        var a = table.IndexOf(text, StringComparison.Ordinal);
        if (a < 0) return null;
        var b = text.Length;
        if (!IsWholeKey(table, a, b)) return null;
        var end = a + b + 3 <= table.Length ? table.IndexOf('}', a + b + 3) : -1;
        var v = table.IndexOf(Value, a + b, StringComparison.Ordinal);
        if (end < 0 || v < 0 || v + 8 > end) return null;
        return table[(v + 8)..end];
    }

    /// <summary>
    /// The translation of a text with numbers: the entry whose key is <paramref name="template"/>, placeholders and
    /// all, or null when the table has none. Its braces close only past the placeholders inside them.
    /// </summary>
    public static string? FindTemplate(string table, string template)
    {
        if (template.Length == 0) return null;
        var a = table.IndexOf("key: {" + template + "} value: {", StringComparison.Ordinal);
        if (a < 0) return null;
        var start = a + "key: {".Length + template.Length + "} value: {".Length;
        var end = TranslationTable.Close(table, start);
        return end < 0 ? null : table[start..end];
    }

    /// <summary>True when the text at <paramref name="at"/> stands between a key's braces, with its value after it.</summary>
    public static bool IsWholeKey(string table, int at, int length)
    {
        const string Before = "key: {";
        const string After = "} value: {";
        return at >= Before.Length
            && string.CompareOrdinal(table, at - Before.Length, Before, 0, Before.Length) == 0
            && string.CompareOrdinal(table, at + length, After, 0, After.Length) == 0;
    }
}
