using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// Menus by gamepad or keyboard: the d-pad, the left stick or the arrow keys move a visible focus from widget to
/// widget (held, they repeat), A or Enter presses the focused one where the pointer would, and B goes back: it
/// closes an open list or menu, else presses the screen's Back button. Left and right move a focused slider. The
/// mouse takes over again as soon as it moves. In a running match the tile cursor has the pad instead.
/// </summary>
public class MenuFocus : Behaviour
{
    /// <summary>A slider moves this share of its range per step.</summary>
    public const float SliderStep = 0.05f;

    readonly HeldDirection direction = new();
    readonly List<Selectable> candidates = new();

    public Selectable? focus;
    public FocusRing? ring;

    /// <summary>The player is steering by pad or keys: the ring shows.</summary>
    public bool steering;

    int frames;
    Vector2? lastAt;

    public static MenuFocus Create()
    {
        var focus = new GameObject("Menu Focus").AddComponent<MenuFocus>();
        focus.ring = FocusRing.Create("Focus Ring");
        return focus;
    }

    public override void Update()
    {
        frames++;
        if (TileCursor.HasTheField())
        {
            Drop();
            // Where the focus stood before the match took the pad (the pre-match start button) is no guide to a menu
            // opened over the match later: from there the pause would open on its restart button.
            lastAt = null;
            return;
        }
        if (steering && !Input.pointerDriven) Drop();
        // A key being chosen on the controls page is that page's, Enter and B included.
        if (ControlsPage.HasInput()) return;
        var typing = Engine.Current.Ui.currentSelected is InputField;
        var step = direction.Step(keys: !typing, stick: true);
        // On the pad, a screen (a scene opened from it, a menu opened over the match) shows its focus at once, once
        // its layout has settled.
        if (step != Vector2.Zero || !steering && frames > 2 && Input.lastDevice == InputDevice.Gamepad) Move(step);
        if (Input.GetGamepadButtonDown(GamepadButton.A) || steering && !typing && Input.GetKeyDown(KeyCode.Return)) Press();
        if (Input.GetGamepadButtonDown(GamepadButton.B)) Back();
        if (steering && !FocusSearch.Usable(focus)) Move(Vector2.Zero);
        if (steering && focus != null) ring?.Show(((RectTransform)focus.transform).ScreenRect);
        else ring?.Hide();
    }

    /// <summary>Steps the focus (a zero step finds a focus where there is none).</summary>
    public void Move(Vector2 step)
    {
        FocusSearch.Reachable(candidates);
        var from = FocusSearch.Usable(focus) ? FocusSearch.Centre(focus!) : (Vector2?)null;
        if (from is null || !steering)
        {
            // Where the focus was (a panel closed under it), else the middle of the screen.
            focus = FocusSearch.Nearest(from ?? lastAt ?? new Vector2(Screen.width / 2f, Screen.height / 2f), candidates);
        }
        else if (focus is Slider slider && step.Y == 0 && step.X != 0)
        {
            var range = slider.maxValue - slider.minValue;
            slider.value = Math.Clamp(slider.value + MathF.Sign(step.X) * Math.Max(range * SliderStep, slider.wholeNumbers ? 1 : 0),
                slider.minValue, slider.maxValue);
        }
        else if (step != Vector2.Zero)
        {
            focus = FocusSearch.Next(from.Value, step, candidates, focus) ?? focus;
        }
        steering = focus != null;
        if (focus == null) return;
        lastAt = FocusSearch.Centre(focus);
        Input.DrivePointer(lastAt.Value);
    }

    /// <summary>Presses the focused widget as a click would; the first press only shows where the focus is.</summary>
    public void Press()
    {
        if (!steering || !FocusSearch.Usable(focus))
        {
            Move(Vector2.Zero);
            return;
        }
        if (focus is Slider) return;
        Input.DrivePointer(FocusSearch.Centre(focus!));
        Input.DriveClick(0);
    }

    /// <summary>B: the open list, else the open menu, else the screen's Back button.</summary>
    public void Back()
    {
        foreach (var dropdown in FindObjectsOfType<Dropdown>())
        {
            if (!dropdown.IsExpanded) continue;
            dropdown.Hide();
            return;
        }
        var menus = FindObjectOfType<ModalMenus>();
        if (menus?.open is { IsOpen: true } open)
        {
            if (open is HotkeyPrompt prompt) prompt.Cancel();
            else open.CloseMenu();
            return;
        }
        var back = GameObject.Find("Back");
        var button = back == null ? null : back.GetComponent<Button>();
        if (button != null && FocusSearch.Usable(button)) button.onClick.Invoke();
    }

    void Drop()
    {
        steering = false;
        ring?.Hide();
    }
}
