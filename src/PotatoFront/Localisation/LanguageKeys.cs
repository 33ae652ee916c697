namespace PotatoFront.Localisation;

/// <summary>
/// The preference keys of the language choice. They are the language's own; the preference-key table lists them
/// with the others.
/// </summary>
public static class LanguageKeys
{
    /// <summary>string, <see cref="LanguageDefault"/>: interface language code.</summary>
    public const string Language = "Language";
    public const string LanguageDefault = "en";
    /// <summary>string, reads as <see cref="FirstTimeDefault"/>; "done" once the first-start language choice ran.</summary>
    public const string FirstTime = "FirstTime";
    public const string FirstTimeDefault = "bruh";
    public const string FirstTimeDone = "done";
}
