using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// The match by gamepad. A cursor stands on the map: the d-pad steps it from tile to tile, the left stick glides it
/// anywhere (over the match's buttons too), and it is the pointer, so A places, picks and presses exactly as a
/// click there would, and B is the right button (cancel, unselect, call a strike off). LB and RB choose the roster's
/// previous and next countryball; X sends the wave, Y switches the speed, View buys the airstrike (Menu pauses,
/// through the pause menu). While a tower is selected the d-pad walks its column's buttons instead: upgrades, sell,
/// target, unselect. Paused, with a menu open or during the pre-match choice, the menu focus has the pad.
/// </summary>
public class TileCursor : Behaviour
{
    /// <summary>Canvas units a second at full lean of the stick.</summary>
    public const float Glide = 950;

    /// <summary>The column the selected tower's controls stand in.</summary>
    public const string Column = "Selection Column";

    readonly HeldDirection direction = new();
    readonly List<Selectable> buttons = new();
    readonly List<PlacableTile> tiles = new();
    readonly List<(Vector2 screen, bool fits)> spots = new();

    public Vector2 at;
    public bool placed;
    public Selectable? columnFocus;

    /// <summary>The countryball the shoulders chose last: the next press goes on from it.</summary>
    public string? lastChosen;
    public FocusRing? ring;
    public TowerPlacement? placement;
    public SelectionManager? selection;

    public override void Start()
    {
        ring = FocusRing.Create("Cursor Ring");
        placement ??= FindObjectOfType<TowerPlacement>();
        selection ??= FindObjectOfType<SelectionManager>();
    }

    /// <summary>
    /// The match runs, the pre-match choice is over and no menu is open: the pad is the cursor's. The choice itself
    /// is a menu of countryballs, walked by the menu focus.
    /// </summary>
    public bool Active => enabled && Time.timeScale != 0 && (placement == null || placement.selectionEnd)
        && !(FindObjectOfType<ModalMenus>()?.open?.IsOpen ?? false);

    public static bool HasTheField() => FindObjectOfType<TileCursor>() is { } cursor && cursor.Active;

    public override void Update()
    {
        if (!Active)
        {
            ring?.Hide();
            return;
        }
        if (!placed) Home();
        var moved = Glided() | Stepped();
        var spot = Spot;
        if (moved || Input.lastDevice == InputDevice.Gamepad && !Input.pointerDriven) Input.DrivePointer(spot);
        Buttons(spot);
        Draw();
    }

    /// <summary>The cursor starts on the tile nearest the middle of the screen.</summary>
    void Home()
    {
        placed = true;
        at = NearestTile(new Vector2(Screen.width / 2f, Screen.height / 2f)) ?? new Vector2(Screen.width / 2f, Screen.height / 2f);
    }

    bool Glided()
    {
        var lean = Input.leftStick;
        if (lean == Vector2.Zero) return false;
        at += lean * (Glide * CanvasScaler.Factor() * Time.unscaledDeltaTime);
        at = Vector2.Clamp(at, Vector2.Zero, new Vector2(Screen.width - 1, Screen.height - 1));
        columnFocus = null;
        return true;
    }

    bool Stepped()
    {
        var step = direction.Step(keys: false, stick: false);
        if (step == Vector2.Zero) return false;
        if (Selecting())
        {
            StepColumn(step);
            return true;
        }
        columnFocus = null;
        at = NextTile(at, step, placing: true) ?? NextTile(at, step, placing: false) ?? at;
        return true;
    }

    /// <summary>Where A presses: the column's focused button, else the cursor.</summary>
    public Vector2 Spot => columnFocus != null && FocusSearch.Usable(columnFocus) ? FocusSearch.Centre(columnFocus) : at;

    void Buttons(Vector2 spot)
    {
        if (Input.GetGamepadButtonDown(GamepadButton.A))
        {
            Input.DrivePointer(spot);
            Input.DriveClick(0);
        }
        if (Input.GetGamepadButtonDown(GamepadButton.B))
        {
            columnFocus = null;
            Input.DrivePointer(at);
            Input.DriveClick(1);
        }
        if (Input.GetGamepadButtonDown(GamepadButton.LeftShoulder)) Cycle(-1);
        if (Input.GetGamepadButtonDown(GamepadButton.RightShoulder)) Cycle(1);
        if (Input.GetGamepadButtonDown(GamepadButton.X)) MatchActions.Click(MatchActions.SendWave);
        if (Input.GetGamepadButtonDown(GamepadButton.Y)) MatchActions.Click(MatchActions.Speed);
        if (Input.GetGamepadButtonDown(GamepadButton.Back)) MatchActions.Click(MatchActions.Airstrike);
    }

    bool Selecting() => selection != null && IsAlive(selection._tower) && selection._tower!.isSelected;

    void StepColumn(Vector2 step)
    {
        var column = GameObject.Find(Column);
        FocusSearch.Reachable(buttons, column == null ? null : column.transform);
        if (buttons.Count == 0) return;
        columnFocus = FocusSearch.Usable(columnFocus)
            ? FocusSearch.Next(FocusSearch.Centre(columnFocus!), step, buttons, columnFocus) ?? columnFocus
            : FocusSearch.Nearest(new Vector2(Screen.width, Screen.height), buttons);
    }

    /// <summary>
    /// The roster's next countryball in view, by its own button as a click would choose it; a countryball in hand
    /// is put back first, as the cancel control would.
    /// </summary>
    public void Cycle(int by)
    {
        if (placement == null || !placement.selectionEnd) return;
        var zone = GameObject.FindWithTag("Scrollable Zone");
        if (zone == null || zone.transform.childCount == 0) return;
        var list = zone.transform.GetChild(0);
        var items = new List<CategoryItem>();
        for (var i = 0; i < list.childCount; i++)
        {
            var item = list.GetChild(i).GetComponent<CategoryItem>();
            var button = item?.GetComponent<Button>();
            if (item != null && item.gameObject.activeSelf && button != null && button.interactable) items.Add(item);
        }
        if (items.Count == 0) return;
        var now = items.FindIndex(i => i.reference == (placement.reference ?? lastChosen));
        var next = now < 0 ? (by > 0 ? 0 : items.Count - 1) : ((now + by) % items.Count + items.Count) % items.Count;
        if (placement.reference != null) placement.CancelReference();
        lastChosen = items[next].reference;
        items[next].GetComponent<Button>()!.onClick.Invoke();
    }

    Vector2? NearestTile(Vector2 screen)
    {
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var (tile, _) in Tiles(null))
        {
            var d = Vector2.DistanceSquared(tile, screen);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = tile;
        }
        return best;
    }

    /// <summary>
    /// The nearest tile the step's way: straight on first, a little aside if the row has a gap. With a countryball in
    /// hand (<paramref name="placing"/>), only the free tiles it may stand on count, so each step moves it.
    /// </summary>
    Vector2? NextTile(Vector2 from, Vector2 step, bool placing)
    {
        Vector2? best = null;
        var bestScore = float.MaxValue;
        var naval = Pending()?.navalTower;
        if (placing && naval is null) return null;
        foreach (var (tile, fits) in Tiles(naval))
        {
            if (placing && !fits) continue;
            var v = tile - from;
            var along = Vector2.Dot(v, step);
            if (along <= 1) continue;
            var score = along + 2.5f * MathF.Abs(v.X * step.Y - v.Y * step.X);
            if (score >= bestScore) continue;
            bestScore = score;
            best = tile;
        }
        return best;
    }

    /// <summary>
    /// Every tile on screen, and whether it is free and of the kind a tower of <paramref name="naval"/> needs. The ring
    /// asks every frame, so the answer fills one kept list instead of a new iterator each time.
    /// </summary>
    List<(Vector2 screen, bool fits)> Tiles(bool? naval)
    {
        spots.Clear();
        var cam = Camera.main;
        if (cam == null) return spots;
        FindObjectsOfType(tiles, true);
        foreach (var tile in tiles)
        {
            var s = cam.WorldToScreenPoint(tile.transform.position);
            spots.Add((new Vector2(s.X, s.Y), !tile._isOccupied && tile.isWater == naval));
        }
        return spots;
    }

    TowerSelection? Pending() =>
        placement != null && IsAlive(placement.towerToPlace) ? placement.towerToPlace!.GetComponent<TowerSelection>() : null;

    /// <summary>The ring shows only while the pad is in use: round the column's button, else the tile under the cursor.</summary>
    void Draw()
    {
        if (ring == null) return;
        if (Input.lastDevice != InputDevice.Gamepad)
        {
            ring.Hide();
            return;
        }
        if (columnFocus != null && FocusSearch.Usable(columnFocus))
        {
            ring.Show(((RectTransform)columnFocus.transform).ScreenRect);
            return;
        }
        var side = TileSide();
        var centre = NearestTile(at) is { } tile && Vector2.Distance(tile, at) < side * 0.5f ? tile : at;
        var half = centre == at ? side * 0.2f : side * 0.5f;
        ring.Show(new Rect(centre.X - half, centre.Y - half, 2 * half, 2 * half));
    }

    /// <summary>A map cell's side in screen pixels.</summary>
    static float TileSide()
    {
        var cam = Camera.main;
        if (cam == null) return 40;
        var a = cam.WorldToScreenPoint(Vector3.Zero);
        var b = cam.WorldToScreenPoint(Vector3.UnitX);
        return MathF.Abs(b.X - a.X);
    }
}
