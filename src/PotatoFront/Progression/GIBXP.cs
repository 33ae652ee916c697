using PotatoFront.Persistence;

namespace PotatoFront.Progression;

/// <summary>Developer shortcut to a high level; no game flow calls it.</summary>
public static class GIBXP
{
    public static void Give() => DataManager.SaveProgress(100, 1000);
}
