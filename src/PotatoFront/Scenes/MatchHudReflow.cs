using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Scenes;

/// <summary>
/// The match screen in a canvas narrower or shorter than its wide layout holds, as a large interface size leaves:
/// the counters close up, the roster shows fewer countryballs a page so the bank and hack buttons stay clear, and
/// the selected tower's column shrinks to end above them; narrower still, the wave counter drops to the second row
/// beside the airstrike and the wave preview hangs under the prompt. In a canvas wide
/// and tall enough the layout stands exactly as built.
/// </summary>
public class MatchHudReflow : Behaviour
{
    /// <summary>The room the match screen needs once reflowed; its canvas declares it.</summary>
    public static readonly Vector2 Room = new(1200, 750);

    /// <summary>Below this width the wide layout no longer fits; every window's canvas at 100 % is wider (5:4 gives 1610).</summary>
    public const float NarrowBelow = 1600;

    /// <summary>The selected tower's column, from its top below the second row.</summary>
    const float ColumnTop = 200, ColumnHeight = 580;

    /// <summary>The bank and hack buttons' top above the bottom edge, with a margin: the column ends above them.</summary>
    const float BottomButtons = 122;

    /// <summary>What the bank and hack buttons take from the bottom right, with their margins.</summary>
    const float CornerButtons = 402;

    const int FewestPerPage = 3;

    /// <summary>Below this width the closed-up counters and the wave counter with its buttons no longer share the top row.</summary>
    public const float TwoRowsBelow = 1540;

    static readonly string[] Buttons = ["Play Button", "Speed Button", "Pause Button"];
    const string Hint = "First Match Hint";


    readonly List<(RectTransform rect, Vector2 position, Vector2 size, Vector2 anchor, Vector2 pivot)> built = new();
    Vector2 shownFor = new(-1, -1);
    RectTransform? description, roster, chips, column, emptyNote, preview;
    GridLayoutGroup? grid;
    GameObject? start;
    RectTransform? lowered;

    /// <summary>How much deeper the second row reaches than the pre-match pool's place under the top row.</summary>
    const float PoolDrop = 52;

    public override void Start()
    {
        var bar = Elsewhere("Bottom Bar");
        roster = bar?.Find("Roster") as RectTransform;
        chips = bar?.Find("Categories") as RectTransform;
        start = Elsewhere("Tactical Controls/StartButton")?.gameObject;
        preview = Piece("Next Wave")?.Find("Wave Preview") as RectTransform;
        grid = roster?.Find("List")?.GetComponent<GridLayoutGroup>();
        emptyNote = roster?.Find("Empty Note") as RectTransform;
        column = Elsewhere("Selection Column");
        Remember(Piece("Wave"));
        foreach (var name in Buttons) Remember(Piece(name));
        Remember(Elsewhere(Hint));
        Remember(preview);
        foreach (var name in new[] { "Potatoes", "Oil", "Health" })
        {
            var pill = Piece(name);
            Remember(pill);
            Remember(pill?.Find("Amount") as RectTransform);
        }
        Remember(roster);
        Remember(emptyNote);
        description = Elsewhere("Description Card");
        Remember(description);
        Remember(description?.Find("Description/Text") as RectTransform);
        Remember(description?.Find("Description/Stats Toggle") as RectTransform);
        Remember(Elsewhere("Check Button"));
        Remember(Elsewhere("Cancel Button"));
        Apply();
    }

    public override void Update() => Apply();

    RectTransform? Piece(string name) => transform.Find(name) as RectTransform;

    /// <summary>A piece on the placement's canvas, which lies over this one.</summary>
    public static RectTransform? Elsewhere(string name) => GameObject.Find(PlacementCanvas)?.transform.Find(name) as RectTransform;

    const string PlacementCanvas = "Placement Canvas";

    void Remember(RectTransform? rect)
    {
        if (rect != null) built.Add((rect, rect.anchoredPosition, rect.sizeDelta, rect.anchorMin, rect.pivot));
    }

    void Apply()
    {
        var canvas = CanvasScaler.ReferenceSize();
        if (canvas == shownFor) return;
        shownFor = canvas;
        foreach (var (rect, position, size, anchor, pivot) in built)
        {
            if (!IsAlive(rect)) continue;
            rect.SetAnchored(anchor, position, size, pivot);
        }
        if (grid != null) grid.constraintCount = MatchHudRoster.PerPage;
        if (canvas.X < NarrowBelow)
        {
            Counter("Potatoes", 16, 350, 124);
            Counter("Oil", 376, 330, 124);
            Counter("Health", 716, 176, 12);
            Roster(canvas.X);
            Description(canvas.X);
        }
        if (canvas.X < TwoRowsBelow) TwoRows();
        if (column != null)
        {
            var scale = MathF.Min(1, (canvas.Y - ColumnTop - BottomButtons) / ColumnHeight);
            column.localScale = new Vector3(scale, scale, 1);
        }
        Camera.main?.GetComponent<PlayFieldFit>()?.Invalidate();
    }

    /// <summary>The placing card clear of the bank and hack buttons, its confirm and cancel buttons over its right end.</summary>
    void Description(float width)
    {
        if (description == null) return;
        var card = MathF.Min(MatchHudDescription.CardWidth, width - CornerButtons);
        description.sizeDelta = new Vector2(card, description.sizeDelta.Y);
        const float picture = 84;
        if (description.Find("Description/Text") is RectTransform text) text.sizeDelta = new Vector2(card - picture - 236, text.sizeDelta.Y);
        if (description.Find("Description/Stats Toggle") is RectTransform toggle)
        {
            toggle.anchoredPosition = new Vector2(card - picture - 28, toggle.anchoredPosition.Y);
        }
        var above = description.anchoredPosition.Y + MatchHudDescription.CardHeight + 8;
        if (Elsewhere("Check Button") is { } check) check.anchoredPosition = new Vector2(16 + card - 196, above);
        if (Elsewhere("Cancel Button") is { } cancel) cancel.anchoredPosition = new Vector2(16 + card - 96, above);
    }

    /// <summary>The wave counter beside the airstrike, the buttons closed up, the preview under the prompt.</summary>
    void TwoRows()
    {
        Piece("Wave")?.SetAnchored(new Vector2(0, 1), new Vector2(300, -112), new Vector2(260, 84));
        // The buttons close up at the right, so the counters keep the width their longest amounts need.
        Counter("Potatoes", 16, 344, 124);
        Counter("Oil", 368, 328, 124);
        Counter("Health", 704, 176, 12);
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Piece(Buttons[i]) is { } button) button.anchoredPosition = new Vector2(-208 + 96 * i, button.anchoredPosition.Y);
        }
        // Beside the prompt it would run past the window's left edge; the first match's hint moves down under it.
        preview?.SetAnchored(new Vector2(1, 0), new Vector2(0, -8), preview.sizeDelta, new Vector2(1, 1));
        if (Elsewhere(Hint) is { } hint) hint.anchoredPosition = new Vector2(hint.anchoredPosition.X, -284);
    }

    /// <summary>
    /// While the pre-match choice stands at the right of a short canvas, its start button would lie on the filters,
    /// which have nothing to filter yet: they fold away until the match starts.
    /// </summary>
    public override void LateUpdate()
    {
        if (chips == null || start == null || shownFor.X >= TwoRowsBelow) return;
        if (start.activeInHierarchy && chips.localScale != Vector3.Zero) chips.localScale = Vector3.Zero;
        LowerPool();
    }

    /// <summary>The pre-match choice's pool hangs under the top row; with the wave counter in the second row, under that.</summary>
    void LowerPool()
    {
        var pool = roster?.parent?.Find("Roster(Clone)") as RectTransform;
        if (pool == null || pool == lowered) return;
        lowered = pool;
        pool.anchoredPosition -= new Vector2(0, PoolDrop);
    }

    /// <summary>A counter closer to its neighbours, its amount's box narrower with it.</summary>
    void Counter(string name, float x, float width, float spare)
    {
        var pill = Piece(name);
        if (pill == null) return;
        pill.anchoredPosition = new Vector2(x, pill.anchoredPosition.Y);
        pill.sizeDelta = new Vector2(width, pill.sizeDelta.Y);
        if (pill.Find("Amount") is RectTransform amount) amount.sizeDelta = new Vector2(width - 84 - spare, amount.sizeDelta.Y);
    }

    /// <summary>As many countryballs a page as leave the bank and hack buttons clear.</summary>
    void Roster(float width)
    {
        if (roster == null || grid == null) return;
        var cell = MatchHudRoster.CellSide + MatchHudRoster.CellGap;
        var ends = MatchHudRoster.ZoneWidth - MatchHudRoster.PerPage * cell;
        var perPage = Math.Clamp((int)((width - CornerButtons - ends) / cell), FewestPerPage, MatchHudRoster.PerPage);
        var zone = ends + perPage * cell;
        grid.constraintCount = perPage;
        roster.sizeDelta = new Vector2(zone, roster.sizeDelta.Y);
        if (emptyNote != null) emptyNote.sizeDelta = new Vector2(zone - 200, emptyNote.sizeDelta.Y);
    }
}
