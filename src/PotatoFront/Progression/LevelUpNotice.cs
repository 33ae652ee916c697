using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>Tells the player about a new level.</summary>
internal static class LevelUpNotice
{
    public static void Show(int level)
    {
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "You have reached level {0}!", level);
        Debug.Log(text);
    }
}
