using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using PotatoFront.Platform;

namespace PotatoFront.Content;

/// <summary>Typed reads from one object of a data file, each failing with the file, entry and field named.</summary>
internal readonly struct JsonEntry
{
    private readonly JsonElement element;
    private readonly string file;
    private readonly string? entry;
    private readonly string? path;

    public JsonEntry(JsonElement element, string file, string? entry, string? path = null)
    {
        this.element = element;
        this.file = file;
        this.entry = entry;
        this.path = path;
    }

    public ContentException Fail(string field, string problem) =>
        new(file, entry, path is null ? field : path + "." + field, problem);

    /// <summary>An item of one of this object's lists, named in errors as field[index].</summary>
    public JsonEntry Item(string field, int index, JsonElement item)
    {
        var at = $"{field}[{index.ToString(CultureInfo.InvariantCulture)}]";
        var e = new JsonEntry(item, file, entry, path is null ? at : path + "." + at);
        if (item.ValueKind != JsonValueKind.Object)
        {
            throw Fail(at, "expected an object");
        }
        return e;
    }

    /// <summary>Whether the field is written at all; a null is written, and is then a wrong value, not a missing one.</summary>
    public bool Has(string field) => element.TryGetProperty(field, out _);

    /// <summary>Fails on the first field that is not one of <paramref name="known"/>: a misspelt field must not pass unseen.</summary>
    public void Only(IReadOnlySet<string> known)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name))
            {
                throw Fail(property.Name, "is not a field this file knows (misspelt, or in the wrong place?)");
            }
        }
    }

    public JsonEntry Object(string field)
    {
        var value = Get(field);
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Fail(field, $"expected an object, not {JsonFault.Kind(value)}");
        }
        return new JsonEntry(value, file, entry, path is null ? field : path + "." + field);
    }

    public string String(string field)
    {
        var value = Get(field);
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            throw Fail(field, $"expected a non-empty text, not {JsonFault.Kind(value)}");
        }
        return value.GetString()!;
    }

    public float Number(string field, float min, float max, float? fallback = null)
    {
        if (!Has(field) && fallback.HasValue)
        {
            return fallback.Value;
        }
        var value = Get(field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
        {
            throw Fail(field, $"expected a number, not {JsonFault.Kind(value)}");
        }
        if (number < min || number > max)
        {
            throw Fail(field, $"{number.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
        }
        return number;
    }

    public int Integer(string field, int min, int max, int? fallback = null)
    {
        if (!Has(field) && fallback.HasValue)
        {
            return fallback.Value;
        }
        var value = Get(field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
        {
            throw Fail(field, $"expected a whole number, not {JsonFault.Kind(value)}");
        }
        if (number < min || number > max)
        {
            throw Fail(field, $"{number} is outside {min}..{max}");
        }
        return number;
    }

    public bool Bool(string field, bool? fallback = null)
    {
        if (!Has(field) && fallback.HasValue)
        {
            return fallback.Value;
        }
        var value = Get(field);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(field, $"expected true or false, not {JsonFault.Kind(value)}"),
        };
    }

    public T Enum<T>(string field, T? fallback = null)
        where T : struct, Enum
    {
        if (!Has(field) && fallback.HasValue)
        {
            return fallback.Value;
        }
        string text = String(field);
        if (!System.Enum.TryParse(text, ignoreCase: false, out T parsed) || !System.Enum.IsDefined(parsed) || char.IsDigit(text[0]))
        {
            throw Fail(field, $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
        }
        return parsed;
    }

    public Color Colour(string field, Color? fallback = null)
    {
        if (!Has(field) && fallback.HasValue)
        {
            return fallback.Value;
        }
        return ParseColour(String(field), field);
    }

    public IReadOnlyList<string> Strings(string field)
    {
        var list = new List<string>();
        foreach (var item in Array(field))
        {
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(item.GetString()))
            {
                throw Fail(field, $"expected a list of texts, not one holding {JsonFault.Kind(item)}");
            }
            list.Add(item.GetString()!);
        }
        return list;
    }

    public JsonElement.ArrayEnumerator Array(string field)
    {
        var value = Get(field);
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Fail(field, $"expected a list, not {JsonFault.Kind(value)}");
        }
        return value.EnumerateArray();
    }

    public Color ParseColour(string text, string field)
    {
        bool valid = text.Length == 7 && text[0] == '#'
            && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        if (!valid)
        {
            throw Fail(field, $"\"{text}\" is not a colour like #RRGGBB");
        }
        return Color.FromHex(text);
    }

    private JsonElement Get(string field)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            throw Fail(field, "missing");
        }
        return value;
    }
}
