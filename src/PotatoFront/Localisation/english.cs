namespace PotatoFront.Localisation;

/// <summary>Which language is chosen, and whether the loaded labels still show their English texts; both outlive scenes.</summary>
public static class english
{
    public static bool isEnglish = true;
    public static bool isSetEnglish = true;

    public static void ResetStatics() => (isEnglish, isSetEnglish) = (true, true);
}
