using System.Collections.Concurrent;
using System.Globalization;

namespace PotatoFront.Localisation;

/// <summary>
/// The one way a text the game writes as it runs reaches the player in the chosen language. A text with numbers is
/// translated as its template, numbers still out, and the numbers go in after, so each language orders the words
/// its own way; a count picks the form its language uses for that number.
/// </summary>
public static class Localised
{
    // Shared by every engine in the process: the cultures are read-only, and engines may run side by side.
    static readonly ConcurrentDictionary<string, CultureInfo> Cultures = new(StringComparer.Ordinal);

    /// <summary>A fixed text (a toast, a description, a dialogue line) in the chosen language.</summary>
    public static string Text(string english) => LocalisationLoader.Translate(english);

    /// <summary>
    /// <paramref name="template"/>, with placeholders {0}, {1:N0}..., filled in after translation. Numbers read as the
    /// language writes them.
    /// </summary>
    public static string Format(string template, params object?[] args)
    {
        if (LocalisationLoader.TranslateTemplate(template) is var (code, translation) && TryFormat(code, translation, args) is { } said)
        {
            return said;
        }
        return string.Format(CultureInfo.InvariantCulture, template, args);
    }

    /// <summary>
    /// A count: <paramref name="one"/> or <paramref name="many"/> in English, the form for <paramref name="n"/> of
    /// the chosen language's entry for <paramref name="many"/> otherwise. The count is {0}; further values follow it.
    /// </summary>
    public static string Count(long n, string one, string many, params object?[] more)
    {
        var args = new object?[more.Length + 1];
        args[0] = n;
        more.CopyTo(args, 1);
        if (LocalisationLoader.TranslateTemplate(many) is var (code, translation))
        {
            var forms = translation.Split('|');
            var form = forms[Math.Min(PluralRule.Index(code, n), forms.Length - 1)];
            if (TryFormat(code, form, args) is { } said) return said;
        }
        return string.Format(CultureInfo.InvariantCulture, n == 1 ? one : many, args);
    }

    /// <summary>A figure on its own, grouped as the chosen language groups thousands.</summary>
    public static string Number(double value, string format = "N0") =>
        value.ToString(format, LocalisationLoader.ChosenCode() is { } code ? Numbers(code) : CultureInfo.InvariantCulture);

    /// <summary>
    /// How the language writes numbers and dates: Russian and Georgian group thousands with a space and use a decimal
    /// comma, Bengali groups in lakhs, and month names are the language's own. Digits stay Western in every
    /// language, as the tables write theirs, so "3" never stands beside "১২" on one screen. A system without the
    /// language's data writes them as English does.
    /// </summary>
    public static CultureInfo Numbers(string code)
    {
        if (Cultures.TryGetValue(code, out var culture)) return culture;
        var name = code switch { "ru" => "ru-RU", "bn" => "bn-BD", "ge" => "ka-GE", _ => "" };
        try
        {
            culture = name.Length == 0 ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            culture = CultureInfo.InvariantCulture;
        }
        Cultures[code] = culture;
        return culture;
    }

    // A translation whose placeholders went wrong says the English rather than take the game down.
    static string? TryFormat(string code, string format, object?[] args)
    {
        try
        {
            return string.Format(Numbers(code), format, args);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
