using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>
/// Unlocks a platform achievement unless it is already unlocked. Until the achievements service is
/// part of the engine, unlocks are remembered for the run and written to the log.
/// </summary>
public static class Achievements
{
    static readonly HashSet<string> unlocked = new();

    public static bool IsUnlocked(string name) => unlocked.Contains(name);

    public static void UnlockOnce(string name)
    {
        if (unlocked.Add(name))
        {
            Debug.Log($"Achievement unlocked: {name}");
        }
    }

    static void ResetStatics() => unlocked.Clear();
}
