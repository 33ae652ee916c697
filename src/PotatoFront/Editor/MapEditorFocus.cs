using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Editor;

/// <summary>
/// The panel by the keys alone. The arrows, Space and Enter are the grid cursor's until Tab (Shift+Tab backwards)
/// takes them to the panel: the menu focus then steps through its field, lists and buttons in reading order, the
/// arrows steer it (and walk an open list) and Enter presses, as on any other screen. Escape closes an open list,
/// then gives the keys back to the grid; the mouse takes them back by moving.
/// </summary>
public partial class MapEditor
{
    /// <summary>The panel beside the grid, whose widgets Tab steps through.</summary>
    public Transform? panel;

    readonly List<Selectable> panelWidgets = new();
    bool panelKeys;
    Dropdown? openList;

    /// <summary>The panel has the keys: the arrows, Space and Enter steer its focus, not the grid cursor.</summary>
    public bool PanelHasKeys => panelKeys;

    /// <summary>Run after every behaviour's update, so the focus set here is the one the menu focus steers next frame.</summary>
    void FocusKeys()
    {
        var menu = FindObjectOfType<MenuFocus>();
        if (menu is null) return;
        if (panelKeys && !menu.steering) panelKeys = false;
        // A name ended with Enter leaves its field selected, which would keep the arrows and Enter from the focus.
        if (panelKeys && Engine.Current.Ui.currentSelected is InputField { isFocused: false }) Engine.Current.Ui.SetSelected(null);
        if (panelKeys) BackToList(menu);
        if (Input.GetKeyDown(KeyCode.Tab))
        {
            var back = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
            StepPanel(menu, back ? -1 : 1);
        }
        // Without Tab the arrows would move the grid cursor and a panel focus at once; the pad has no grid cursor
        // and steers the panel as on any screen.
        var steers = panelKeys || Input.lastDevice == InputDevice.Gamepad;
        if (menu.enabled == steers) return;
        menu.enabled = steers;
        if (steers) return;
        menu.steering = false;
        menu.ring?.Hide();
    }

    void StepPanel(MenuFocus menu, int by)
    {
        if (panel == null) return;
        CloseList();
        Engine.Current.Ui.SetSelected(null);
        FocusSearch.Reachable(panelWidgets, panel);
        if (panelWidgets.Count == 0) return;
        panelWidgets.Sort(ReadingOrder);
        var at = panelKeys && menu.focus != null ? panelWidgets.IndexOf(menu.focus) : -1;
        var next = at < 0 ? (by > 0 ? 0 : panelWidgets.Count - 1) : (at + by + panelWidgets.Count) % panelWidgets.Count;
        menu.enabled = true;
        menu.steering = true;
        Steer(menu, panelWidgets[next]);
        panelKeys = true;
    }

    /// <summary>
    /// A list opened by Enter takes the focus to its nearest choice (not the veil that closes it on a click
    /// outside), and a choice taken puts the focus back on the list's box, not on what lay under the list.
    /// </summary>
    void BackToList(MenuFocus menu)
    {
        var open = ExpandedList();
        if (open != null && openList == null)
        {
            FocusSearch.Reachable(panelWidgets);
            panelWidgets.RemoveAll(w => w.name == "Blocker");
            if (FocusSearch.Nearest(FocusSearch.Centre(open), panelWidgets) is { } choice) Steer(menu, choice);
        }
        else if (open == null && openList != null && IsAlive(openList))
        {
            Steer(menu, openList);
        }
        openList = open;
    }

    static void Steer(MenuFocus menu, Selectable to)
    {
        menu.focus = to;
        Input.DrivePointer(FocusSearch.Centre(to));
    }

    /// <summary>Rows from the top, each from the left; the widgets of a row sit within a few pixels of one height.</summary>
    static int ReadingOrder(Selectable a, Selectable b)
    {
        var (at, bt) = (FocusSearch.Centre(a), FocusSearch.Centre(b));
        return MathF.Abs(at.Y - bt.Y) > 8 ? bt.Y.CompareTo(at.Y) : at.X.CompareTo(bt.X);
    }

    /// <summary>Escape: the open list first, then the panel's hold on the keys, and only then the way out.</summary>
    void Escape()
    {
        if (CloseList()) return;
        if (panelKeys)
        {
            panelKeys = false;
            var menu = FindObjectOfType<MenuFocus>();
            if (menu != null) (menu.steering, menu.enabled) = (false, false);
            menu?.ring?.Hide();
            return;
        }
        Back();
    }

    static bool CloseList()
    {
        var open = ExpandedList();
        open?.Hide();
        return open != null;
    }

    static Dropdown? ExpandedList()
    {
        foreach (var dropdown in FindObjectsOfType<Dropdown>())
        {
            if (dropdown.IsExpanded) return dropdown;
        }
        return null;
    }
}
