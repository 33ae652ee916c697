using PotatoFront.Platform;

namespace PotatoFront.Feedback;

/// <summary>
/// Keeps one modal menu open at a time: opening one closes the other. Menus that pause the match hold the pause
/// together, so time runs again only when the last of them has closed; it still stops and starts only through the
/// scene's clock, the object tagged "TimeManager".
/// </summary>
public class ModalMenus : Behaviour
{
    public IModalMenu? open;
    public readonly List<IModalMenu> holders = new();

    /// <summary>The scene's keeper, made on first use so every scene with a menu has one.</summary>
    public static ModalMenus Current() =>
        FindObjectOfType<ModalMenus>() ?? new GameObject("Modal Menus").AddComponent<ModalMenus>();

    public void Opened(IModalMenu menu, bool pause)
    {
        // The pause is taken before the other menu lets go of its own, so time never runs in between.
        if (pause && !holders.Contains(menu))
        {
            holders.Add(menu);
            if (holders.Count == 1) Time()?.StopTime();
        }
        var previous = open;
        open = menu;
        if (previous != null && previous != menu && previous.IsOpen) previous.CloseMenu();
    }

    public void Closed(IModalMenu menu)
    {
        if (open == menu) open = null;
        if (holders.Remove(menu) && holders.Count == 0) Time()?.ResetTime();
    }

    static IMatchClock? Time()
    {
        var holder = GameObject.FindWithTag("TimeManager");
        return holder == null ? null : holder.GetComponent<IMatchClock>();
    }
}
