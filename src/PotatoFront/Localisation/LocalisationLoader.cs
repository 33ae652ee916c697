using PotatoFront.Platform;
namespace PotatoFront.Localisation;

/// <summary>
/// Puts the loaded scene into the chosen language. Translating works on English texts only, so leaving a
/// translation (for English or another language) reloads the scene first.
/// </summary>
public sealed class LocalisationLoader : Behaviour
{
    public Language[] Languages = [];
    public Font? bnFont;
    public Font? ruFont;
    public Font? geoFont;

    Language? shown;
    readonly Dictionary<string, string> translated = new(StringComparer.Ordinal);
    readonly Dictionary<string, string?> templates = new(StringComparer.Ordinal);

    public override void Start()
    {
        if (Prefs.GetString(LanguageKeys.FirstTime, LanguageKeys.FirstTimeDefault) != LanguageKeys.FirstTimeDone)
        {
            Prefs.SetString(LanguageKeys.Language, FirstStartCode(Application.systemLanguage));
            Prefs.SetString(LanguageKeys.FirstTime, LanguageKeys.FirstTimeDone);
        }
        ChangeLanguage(Prefs.GetString(LanguageKeys.Language, LanguageKeys.LanguageDefault));
    }

    string FirstStartCode(SystemLanguage system)
    {
        if (system == SystemLanguage.Unknown) return LanguageKeys.LanguageDefault;
        foreach (var entry in Languages)
        {
            if (entry.language == system) return entry.code;
        }
        return LanguageKeys.LanguageDefault;
    }

    public void ChangeLanguage(string lang)
    {
        english.isEnglish = lang == "en";
        Change(lang);
    }

    void Change(string lang)
    {
        switch (english.isEnglish, english.isSetEnglish)
        {
            case (true, true):
                break;
            case (true, false):
                english.isSetEnglish = true;
                Prefs.SetString(LanguageKeys.Language, "en");
                Reload();
                break;
            case (false, true):
                Prefs.SetString(LanguageKeys.Language, lang);
                ChangeToNonEnglish(lang);
                break;
            case (false, false):
                english.isSetEnglish = true;
                Prefs.SetString(LanguageKeys.Language, lang);
                Reload();
                break;
        }
    }

    /// <summary>
    /// Translations run longer than the English a label was laid out for; rather than spill out of its box or be cut
    /// off, a translated label takes the largest size up to its own that fits, in every window size.
    /// </summary>
    static void ShrinkToFit(Text label)
    {
        if (label.resizeTextForBestFit) return;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = Math.Min(label.fontSize, Math.Max(10, label.fontSize / 2));
        label.resizeTextForBestFit = true;
    }

    static void Reload() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);

    /// <summary>
    /// Asked while a scene is built and starts (before its loader, made last, starts): true when the loader will
    /// load the scene once more before translating it, because the scene before was translated. What was handed to
    /// "the next load" (a match to resume, a message to show) waits for that second load, or the first would use it
    /// up and the player would never see it. Later in a scene it only says that the scene is translated.
    /// </summary>
    public static bool ReloadsAtStart => Engine.HasCurrent && !english.isSetEnglish;

    void ChangeToNonEnglish(string lan)
    {
        Language? entry = null;
        foreach (var language in Languages)
        {
            if (language.code == lan)
            {
                entry = language;
                break;
            }
        }
        if (entry is null) return;
        var font = lan switch
        {
            "ru" => ruFont,
            "bn" => bnFont,
            "ge" => geoFont,
            _ => null,
        };
        foreach (var label in FindObjectsOfType<Text>(includeInactive: true))
        {
            if (label.gameObject.isTemplate) continue;
            if (font is not null) label.font = font;
            var translation = TranslationLookup.Find(entry.local, label.text ?? "");
            if (!string.IsNullOrEmpty(translation)) label.text = translation;
            // Texts the behaviours write later (counts, descriptions, dialogue) are translated too, so every label
            // of the scene may come to hold a longer text than its English one.
            ShrinkToFit(label);
        }
        // A dropdown writes its chosen option into its caption label whenever the choice changes, so its options
        // are translated with the labels, or the first change would bring the English back.
        foreach (var dropdown in FindObjectsOfType<Dropdown>(includeInactive: true))
        {
            foreach (var option in dropdown.options)
            {
                var translation = TranslationLookup.Find(entry.local, option.text);
                if (!string.IsNullOrEmpty(translation)) option.text = translation;
            }
        }
        shown = entry;
        english.isSetEnglish = false;
    }

    /// <summary>
    /// A text a behaviour writes into a translated scene while it runs (a locked button's caption, a control's
    /// state, a toast), in the scene's language when its table has it. Each text is looked up once, as some are
    /// written every frame.
    /// </summary>
    public static string Translate(string text)
    {
        if (!Engine.HasCurrent || FindObjectOfType<LocalisationLoader>() is not { } loader) return text;
        if (loader.Chosen() is not { } language) return text;
        if (!loader.translated.TryGetValue(text, out var found))
        {
            var translation = TranslationLookup.Find(language.local, text);
            found = string.IsNullOrEmpty(translation) ? text : translation;
            loader.translated[text] = found;
        }
        return found;
    }

    /// <summary>
    /// The translation of a text with numbers, placeholders kept, and the code of its language; null when English
    /// is chosen or the table has no entry for it.
    /// </summary>
    public static (string Code, string Translation)? TranslateTemplate(string template)
    {
        if (!Engine.HasCurrent || FindObjectOfType<LocalisationLoader>() is not { } loader) return null;
        if (loader.Chosen() is not { } language) return null;
        if (!loader.templates.TryGetValue(template, out var found))
        {
            found = TranslationLookup.FindTemplate(language.local, template);
            if (found is { Length: 0 }) found = null;
            loader.templates[template] = found;
        }
        return found is null ? null : (language.code, found);
    }

    /// <summary>The code of the language the scene speaks, or null in English.</summary>
    public static string? ChosenCode() =>
        Engine.HasCurrent && FindObjectOfType<LocalisationLoader>() is { } loader ? loader.Chosen()?.code : null;

    /// <summary>
    /// The language on show, or, before this loader's start has translated the scene, the one chosen: behaviours
    /// that start earlier already write their texts in it (on the first scene of a run, even before the choice is
    /// known to <see cref="english"/>). English is no entry, so it finds none.
    /// </summary>
    Language? Chosen()
    {
        if (shown is not null) return shown;
        var code = Prefs.GetString(LanguageKeys.Language, LanguageKeys.LanguageDefault);
        foreach (var language in Languages)
        {
            if (language.code == code) return language;
        }
        return null;
    }
}
