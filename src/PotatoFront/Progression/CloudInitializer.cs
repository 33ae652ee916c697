namespace PotatoFront.Progression;

/// <summary>Starts the achievements service once when the program starts.</summary>
public static class CloudInitializer
{
    public static void StaticStart()
    {
        // Wired to the engine's achievements service once it lands.
    }

    public static void CloudOnInitialize()
    {
    }
}
