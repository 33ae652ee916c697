using PotatoFront.Platform;

namespace PotatoFront.Localisation;

/// <summary>One interface language: its code, the device language that picks it on a first start, and its table.</summary>
public sealed record Language
{
    public string code = "en";
    public SystemLanguage language;
    public string local = "key: {COUNTRYBALLS} value: {translation goes here} ";
}
