using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>Developer utility: turns automatic text sizing off on every label of the scene; no game flow calls it.</summary>
public static class FixAutoSizing
{
    public static void Fix()
    {
        foreach (var label in EngineObject.FindObjectsOfType<Text>(true)) label.resizeTextForBestFit = false;
    }
}
