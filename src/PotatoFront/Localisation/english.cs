namespace PotatoFront.Localisation;

/// <summary>Which language is chosen, and whether the loaded labels still show their English texts; both outlive scenes.</summary>
public static class english
{
    public static bool isEnglish
    {
        get => LocalisationState.Current.isEnglish;
        set => LocalisationState.Current.isEnglish = value;
    }

    public static bool isSetEnglish
    {
        get => LocalisationState.Current.isSetEnglish;
        set => LocalisationState.Current.isSetEnglish = value;
    }
}
