namespace PotatoFront.Content;

/// <summary>
/// A language's table: entries "key: {English} value: {translation}" with any text between them. Parsing checks
/// what the plain search of a label's text relies on: every key's first occurrence in the table is that key. A text
/// with numbers is an entry whose key and translation hold placeholders such as {0} or {1:N0}; a count's entry lists
/// the language's forms separated by '|'.
/// </summary>
public sealed class TranslationTable
{
    const string KeyOpen = "key: {";
    const string ValueOpen = " value: {";

    TranslationTable(string text, IReadOnlyDictionary<string, string> entries)
    {
        Text = text;
        Entries = entries;
    }

    public string Text { get; }

    /// <summary>English text to translation, empty translations included.</summary>
    public IReadOnlyDictionary<string, string> Entries { get; }

    public static TranslationTable Parse(string file, string text)
    {
        if (text.Trim().Length == 0) throw new ContentException(file, null, null, "is empty");
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var at = text.IndexOf(KeyOpen, StringComparison.Ordinal);
        var between = 0;
        while (at >= 0)
        {
            CheckBetween(file, text, between, at);
            var keyStart = at + KeyOpen.Length;
            var keyEnd = Close(text, keyStart);
            if (keyEnd < 0) throw Fault(file, text, at, "this key has no closing '}'");
            var key = text[keyStart..keyEnd];
            if (key.Length == 0) throw Fault(file, text, at, "this key is empty");
            if (string.CompareOrdinal(text, keyEnd + 1, ValueOpen, 0, ValueOpen.Length) != 0)
            {
                throw Fault(file, text, keyEnd + 1, "a key's '}' must be followed by \" value: {\"");
            }
            var valueStart = keyEnd + 1 + ValueOpen.Length;
            var valueEnd = Close(text, valueStart);
            if (valueEnd < 0) throw Fault(file, text, valueStart, "this translation has no closing '}'");
            var first = text.IndexOf(key, StringComparison.Ordinal);
            if (first != keyStart)
            {
                throw Fault(file, text, keyStart, $"the key '{key}' already occurs at {Where(text, first)}, so a label " +
                    "with this text would find that place; move this entry above it");
            }
            if (!entries.TryAdd(key, text[valueStart..valueEnd])) throw Fault(file, text, at, $"the key '{key}' appears twice");
            between = valueEnd + 1;
            at = text.IndexOf(KeyOpen, valueEnd + 1, StringComparison.Ordinal);
        }
        CheckBetween(file, text, between, text.Length);
        if (entries.Count == 0)
        {
            throw new ContentException(file, null, null, "holds no entries like \"key: {English} value: {translation}\"");
        }
        return new TranslationTable(text, entries);
    }

    /// <summary>
    /// Text between entries is free, but not a piece of one: an entry whose "key: {" was cut or misspelt would
    /// otherwise drop out unseen and leave its label in English.
    /// </summary>
    static void CheckBetween(string file, string text, int from, int to)
    {
        foreach (var piece in (ReadOnlySpan<string>)["key:", "value:"])
        {
            var found = text.AsSpan(from, to - from).IndexOf(piece, StringComparison.OrdinalIgnoreCase);
            if (found >= 0)
            {
                throw Fault(file, text, from + found, $"'{text.Substring(from + found, piece.Length)}' outside an entry: " +
                    "an entry is \"key: {English} value: {translation}\" exactly");
            }
        }
    }

    /// <summary>The first '}' at or after <paramref name="from"/> that does not close a placeholder ({0}, {1:N0}); -1 when none.</summary>
    public static int Close(string text, int from)
    {
        for (var i = from; i < text.Length; i++)
        {
            if (text[i] == '}') return i;
            if (text[i] == '{' && PlaceholderEnd(text, i) is var end and > 0) i = end;
        }
        return -1;
    }

    /// <summary>Where the placeholder opening at <paramref name="at"/> closes, or -1 when the brace opens none.</summary>
    static int PlaceholderEnd(string text, int at)
    {
        var i = at + 1;
        while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
        if (i == at + 1) return -1;
        if (i < text.Length && text[i] == ':')
        {
            while (i < text.Length && text[i] != '}' && text[i] != '{' && text[i] != '\n') i++;
        }
        return i < text.Length && text[i] == '}' ? i : -1;
    }

    static ContentException Fault(string file, string text, int at, string problem) =>
        new($"{file}, {Where(text, at)}", null, null, problem);

    static string Where(string text, int at)
    {
        var line = 1;
        var lineStart = 0;
        for (var i = 0; i < at && i < text.Length; i++)
        {
            if (text[i] == '\n') (line, lineStart) = (line + 1, i + 1);
        }
        return $"line {line}, column {at - lineStart + 1}";
    }
}
