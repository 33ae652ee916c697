using System.Globalization;
using PotatoFront.Platform;

namespace PotatoFront.Content;

/// <summary>
/// The value checks of one entry (or one block inside it) after the reader has typed it, each failing with the
/// file, entry and field named.
/// </summary>
internal readonly struct EntryCheck(string file, string? entry, string? path = null)
{
    public ContentException Fail(string field, string problem) =>
        new(file, entry, path is null ? field : path + "." + field, problem);

    /// <summary>The checks of a block inside this entry, whose fields are named block.field.</summary>
    public EntryCheck In(string block) => new(file, entry, path is null ? block : path + "." + block);

    /// <summary>A block or field the entry's kind needs, though other kinds leave it out.</summary>
    public T Required<T>(string field, T? value)
        where T : class =>
        value ?? throw Fail(field, "missing");

    public string Text(string field, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw Fail(field, "expected a non-empty text, not an empty one") : value;

    public float Range(string field, float value, float min, float max)
    {
        if (!float.IsFinite(value) || value < min || value > max)
        {
            throw Fail(field, $"{Shown(value)} is outside {Shown(min)}..{Shown(max)}");
        }
        return value;
    }

    /// <summary>A count the game shows and pays in whole units (a price) though the file's field is a number.</summary>
    public float Whole(string field, float value, float min, float max)
    {
        Range(field, value, min, max);
        if (value != MathF.Round(value))
        {
            throw Fail(field, $"{Shown(value)} is not a whole number");
        }
        return value;
    }

    public int Range(string field, int value, int min, int max)
    {
        if (value < min || value > max)
        {
            throw Fail(field, $"{value} is outside {min}..{max}");
        }
        return value;
    }

    public Color Colour(string field, string text)
    {
        var valid = text.Length == 7 && text[0] == '#'
            && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        if (!valid)
        {
            throw Fail(field, $"\"{text}\" is not a colour like #RRGGBB");
        }
        return Color.FromHex(text);
    }

    static string Shown(float value) => value.ToString(CultureInfo.InvariantCulture);
}
