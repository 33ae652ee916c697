using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace PotatoFront.Content;

/// <summary>
/// Turns the JSON reader's complaint (a path like $.rockets[3].health and a .NET type name) into the words of
/// the file's author: which entry, which field, and what was expected there.
/// </summary>
/// <summary>
/// Where a fault lies in a file's own terms: given the document and the reader's path ("levels", 2, "name"), the
/// entry's name and the index of the path's first field inside it; null leaves it to the usual rule.
/// </summary>
public delegate (string? entry, int fieldStart)? EntryRule(JsonElement root, IReadOnlyList<object> path);

internal static partial class JsonFault
{
    /// <summary>The fields an entry is known by, in the order they are tried.</summary>
    static readonly string[] EntryNames = ["kind", "refer", "scene", "name"];

    public static ContentException Describe(string file, string text, Type shape, JsonException e,
        EntryRule? entries = null)
    {
        var message = e.Message;
        if (message.Contains("does not contain any JSON tokens", StringComparison.Ordinal))
        {
            return new ContentException(file, null, null, "is empty", e);
        }

        JsonDocument? document = null;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
        }
        catch (JsonException)
        {
            var line = e.LineNumber is { } l ? $" (line {l + 1})" : "";
            return new ContentException(file, null, null, $"is not valid JSON: {FirstSentence(message)}{line}", e);
        }

        using (document)
        {
            var segments = Segments(e.Path);
            var (entry, fieldStart) = entries?.Invoke(document.RootElement, segments) ?? Entry(document.RootElement, segments);
            var field = Field(segments, fieldStart);
            if (Quoted(UnknownField(), message) is { } unknown)
            {
                // The reader's path already ends at the unknown field.
                var named = field is not null && (field == unknown || field.EndsWith("." + unknown, StringComparison.Ordinal));
                return new ContentException(file, entry, named ? field : Join(field, unknown), "is not a field this file knows (misspelt, or in the wrong place?)", e);
            }
            if (Quoted(MissingField(), message) is { } missing)
            {
                return new ContentException(file, entry, Join(field, missing), "missing", e);
            }
            if (message.Contains("null", StringComparison.Ordinal) && message.Contains("allow", StringComparison.Ordinal))
            {
                return new ContentException(file, entry, field, "must have a value, not null", e);
            }
            var found = Find(document.RootElement, segments);
            var expected = Words(MemberType(shape, segments)) ?? Expected(message);
            var problem = expected is null ? FirstSentence(message) : $"expected {expected}, not {Kind(found)}";
            return new ContentException(file, entry, field, problem, e);
        }
    }

    /// <summary>The entry is the first item of a list; it is shown by its name when it has one.</summary>
    static (string? entry, int fieldStart) Entry(JsonElement root, List<object> segments)
    {
        var at = root;
        for (var i = 0; i < segments.Count; i++)
        {
            if (segments[i] is int index)
            {
                var named = TryStep(at, index, out var item) ? Named(item) : null;
                return (named ?? $"item {index + 1}", i + 1);
            }
            if (!TryStep(at, segments[i], out at)) break;
        }
        return (Named(root), 0);
    }

    static string? Named(JsonElement item)
    {
        if (item.ValueKind == JsonValueKind.Object)
        {
            foreach (var name in EntryNames)
            {
                if (item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String)
                {
                    return value.GetString();
                }
            }
            // Waves are known by their number.
            if (item.TryGetProperty("wave", out var wave) && wave.ValueKind == JsonValueKind.Number)
            {
                return $"wave {wave.GetRawText()}";
            }
        }
        return null;
    }

    static string? Field(List<object> segments, int start)
    {
        string? field = null;
        for (var i = start; i < segments.Count; i++)
        {
            field = segments[i] is int index
                ? $"{field}[{index}]"
                : Join(field, (string)segments[i]);
        }
        return field;
    }

    static string Join(string? field, string name) => field is null ? name : field + "." + name;

    static JsonElement? Find(JsonElement root, List<object> segments)
    {
        var at = root;
        foreach (var segment in segments)
        {
            if (!TryStep(at, segment, out at)) return null;
        }
        return at;
    }

    public static bool TryStep(JsonElement at, object segment, out JsonElement next)
    {
        next = default;
        if (segment is int index)
        {
            if (at.ValueKind != JsonValueKind.Array || index >= at.GetArrayLength()) return false;
            next = at[index];
            return true;
        }
        return at.ValueKind == JsonValueKind.Object && at.TryGetProperty((string)segment, out next);
    }

    public static string Kind(JsonElement? found) => found?.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.String => $"the text \"{found.Value.GetString()}\"",
        JsonValueKind.Number => $"the number {found.Value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => found.Value.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "something else",
    };

    /// <summary>The reader names the record it was building, not the field; the field's own type says what was wanted.</summary>
    static Type? MemberType(Type shape, List<object> segments)
    {
        Type? at = shape;
        foreach (var segment in segments)
        {
            if (at is null) return null;
            at = segment is int ? ElementType(at) : DictionaryValue(at) ?? at.GetProperty((string)segment)?.PropertyType ?? at.GetField((string)segment)?.FieldType;
        }
        return at;
    }

    static Type? ElementType(Type list)
    {
        if (list.IsArray) return list.GetElementType();
        return list.IsGenericType && DictionaryValue(list) is null ? list.GetGenericArguments()[0] : null;
    }

    /// <summary>A table's fields are its keys: every one holds the table's value type.</summary>
    static Type? DictionaryValue(Type type) =>
        type.IsGenericType && type.GetGenericArguments().Length == 2 && type.GetGenericTypeDefinition().Name.Contains("Dictionary", StringComparison.Ordinal)
            ? type.GetGenericArguments()[1]
            : null;

    static string? Words(Type? type)
    {
        if (type is null) return null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal)) return "a number";
        if (type == typeof(int) || type == typeof(long)) return "a whole number";
        if (type == typeof(string)) return "a text";
        if (type == typeof(bool)) return "true or false";
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type));
        if (ElementType(type) is not null) return "a list";
        return "an object";
    }

    static string? Expected(string message)
    {
        var match = TargetType().Match(message);
        return match.Success ? "a value of another kind" : null;
    }

    /// <summary>$.rockets[3].health becomes "rockets", 3, "health".</summary>
    static List<object> Segments(string? path)
    {
        var segments = new List<object>();
        if (string.IsNullOrEmpty(path)) return segments;
        foreach (System.Text.RegularExpressions.Match m in PathPart().Matches(path))
        {
            if (m.Groups["index"].Success) segments.Add(int.Parse(m.Groups["index"].Value, CultureInfo.InvariantCulture));
            else if (m.Groups["quoted"].Success) segments.Add(m.Groups["quoted"].Value);
            else segments.Add(m.Groups["name"].Value);
        }
        return segments;
    }

    static string? Quoted(Regex pattern, string message)
    {
        var match = pattern.Match(message);
        return match.Success ? match.Groups[1].Value : null;
    }

    static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }

    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\['(?<quoted>[^']*)'\]|\[(?<index>\d+)\]")]
    private static partial Regex PathPart();

    [GeneratedRegex(@"The JSON property '([^']*)' could not be mapped")]
    private static partial Regex UnknownField();

    [GeneratedRegex(@"missing required properties including: '([^']*)'")]
    private static partial Regex MissingField();

    [GeneratedRegex(@"could not be converted to ([\w.\[\]`,]+)")]
    private static partial Regex TargetType();
}
