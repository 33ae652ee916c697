using PotatoFront.Platform;

namespace PotatoFront.Localisation;

/// <summary>The language flags of <see cref="english"/>, which outlive scenes; one set per engine.</summary>
public sealed class LocalisationState
{
    public bool isEnglish = true;
    public bool isSetEnglish = true;

    public static LocalisationState Current => Engine.Current.Services.GetOrCreate<LocalisationState>();
}
