using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Scenes;

/// <summary>
/// The match screen in a canvas narrower or shorter than its wide layout holds, as a large interface size leaves:
/// the counters close up, the roster shows fewer countryballs a page so the bank and hack buttons stay clear, and
/// the selected tower's column shrinks to end above them. In a canvas wide and tall enough the layout stands
/// exactly as built.
/// </summary>
public class MatchHudReflow : Behaviour
{
    /// <summary>
    /// The room the match screen needs once reflowed; its canvas declares it. The end screens' card with the match
    /// summary beside it sets the width, the end screens' summary clear of a message above it keeps the usual height.
    /// </summary>
    public static readonly Vector2 Room = new(1530, Canvas.DefaultRoom.Y);

    /// <summary>Below this width the wide layout no longer fits; every window's canvas at 100 % is wider (5:4 gives 1610).</summary>
    public const float NarrowBelow = 1600;

    /// <summary>The selected tower's column, from its top below the second row.</summary>
    const float ColumnTop = 200, ColumnHeight = 580;

    /// <summary>The bank and hack buttons' top above the bottom edge, with a margin: the column ends above them.</summary>
    const float BottomButtons = 122;

    /// <summary>What the bank and hack buttons take from the bottom right, with their margins.</summary>
    const float CornerButtons = 402;

    const int FewestPerPage = 3;

    readonly List<(RectTransform rect, Vector2 position, Vector2 size)> built = new();
    Vector2 shownFor = new(-1, -1);
    RectTransform? roster, column, emptyNote;
    GridLayoutGroup? grid;

    public override void Start()
    {
        var bar = Elsewhere("Bottom Bar");
        roster = bar?.Find("Roster") as RectTransform;
        grid = roster?.Find("List")?.GetComponent<GridLayoutGroup>();
        emptyNote = roster?.Find("Empty Note") as RectTransform;
        column = Elsewhere("Selection Column");
        foreach (var name in new[] { "Potatoes", "Oil", "Health" })
        {
            var pill = Piece(name);
            Remember(pill);
            Remember(pill?.Find("Amount") as RectTransform);
        }
        Remember(roster);
        Remember(emptyNote);
        Apply();
    }

    public override void Update() => Apply();

    RectTransform? Piece(string name) => transform.Find(name) as RectTransform;

    /// <summary>A piece on the placement's canvas, which lies over this one.</summary>
    static RectTransform? Elsewhere(string name) => GameObject.Find(name)?.transform as RectTransform;

    void Remember(RectTransform? rect)
    {
        if (rect != null) built.Add((rect, rect.anchoredPosition, rect.sizeDelta));
    }

    void Apply()
    {
        var canvas = CanvasScaler.ReferenceSize();
        if (canvas == shownFor) return;
        shownFor = canvas;
        foreach (var (rect, position, size) in built)
        {
            if (!IsAlive(rect)) continue;
            rect.anchoredPosition = position;
            rect.sizeDelta = size;
        }
        if (grid != null) grid.constraintCount = MatchHudRoster.PerPage;
        if (canvas.X < NarrowBelow)
        {
            Counter("Potatoes", 16, 340, 124);
            Counter("Oil", 368, 330, 124);
            Counter("Health", 710, 176, 12);
            Roster(canvas.X);
        }
        if (column != null)
        {
            var scale = MathF.Min(1, (canvas.Y - ColumnTop - BottomButtons) / ColumnHeight);
            column.localScale = new Vector3(scale, scale, 1);
        }
        Camera.main?.GetComponent<PlayFieldFit>()?.Invalidate();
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
