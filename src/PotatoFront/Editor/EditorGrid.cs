/*
 * Builds the editor's board once and then repaints it from a draft on request. Create makes the
 * backing, three stacked images for each cell (ground, path, scenery) and the cursor; Show then
 * sets their sprites, colours and visibility, and lays the route, the fault frames and the cursor
 * over them. Images are reused between repaints: the cell layers are fixed in number, while
 * segments, points and frames grow on demand and are hidden when not needed. Sibling order decides
 * what covers what, so the order of creation and of the steps in Show matters. CellAt goes the
 * other way, from a screen point to a cell.
 */
using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Platform;

namespace PotatoFront.Editor;

/// <summary>
/// The editor's picture of the draft: the grid's cells in the map's ground style, the path the route makes, its
/// points, the cursor, and a red frame on every cell the live check faults. It paints; <see cref="MapEditor"/> edits.
/// </summary>
public class EditorGrid : Behaviour
{
    /// <summary>The grid and its rim: one cell more on every side.</summary>
    public const int Width = MapDefinition.Columns + 2;
    public const int Height = MapDefinition.Rows + 2;

    /// <summary>How near a cell's centre the route must pass for the cell to show the path.</summary>
    const float PathWidth = 0.55f;

    /// <summary>
    /// Create sets this before any piece is made, because pieces take their size and place from it;
    /// a later change would not resize the ground already built.
    /// </summary>
    public float cell = 64;
    /// <summary>The grid's backing, under the pointer when the pointer is on the grid.</summary>
    public Image? backing;

    /// <summary>
    /// The layers are indexed with the rim included: [x, y] holds map column x - 1, row y - 1, so
    /// [0, 0] is the rim's top-left corner and [1, 1] the map's first cell.
    /// </summary>
    readonly Image[,] ground = new Image[Width, Height];
    readonly Image[,] scenery = new Image[Width, Height];
    readonly Image[,] path = new Image[Width, Height];
    /// <summary>
    /// Pools that only grow: a shorter route or fewer faults hides the surplus. Entry i of the
    /// numbers is the label on entry i of the points, so the two lists must grow together.
    /// </summary>
    readonly List<Image> bars = new();
    readonly List<Image> points = new();
    readonly List<Text> numbers = new();
    readonly List<Image> faults = new();
    Image? cursor;
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public static EditorGrid Create(Transform parent, float cell)
    {
        var go = new GameObject("Editor Grid", ui: true);
        go.transform.SetParent(parent, false);
        var grid = go.AddComponent<EditorGrid>();
        grid.cell = cell;
        ((RectTransform)go.transform).SetAnchored(new Vector2(0, 1), Vector2.Zero, new Vector2(Width * cell, Height * cell));
        grid.backing = go.AddComponent<Image>();
        grid.backing.color = new Color(0.05f, 0.07f, 0.1f, 0.85f);
        grid.Cells();
        grid.cursor = grid.Piece("Cursor", "editor/frame", new Color(1f, 0.84f, 0.35f), false);
        return grid;
    }

    /// <summary>
    /// One full pass for each layer, not one pass making all three: later siblings are drawn over
    /// earlier ones, so every path lies above all ground and all scenery above every path.
    /// </summary>
    void Cells()
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                ground[x, y] = Piece($"Cell {x - 1},{y - 1}", "editor/ground/meadow", Color.white, true, x, y);
            }
        }
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) path[x, y] = Piece("Path", "editor/path/meadow", new Color(1, 1, 1, 0.9f), false, x, y);
        }
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) scenery[x, y] = Piece("Scenery", "tile/land", Color.white, false, x, y);
        }
    }

    /// <summary>A picture the size of a cell, at cell (x, y) of the grid with its rim (0, 0 the top-left rim corner).</summary>
    Image Piece(string name, string key, Color colour, bool shown, int x = 0, int y = 0)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(transform, false);
        var image = go.AddComponent<Image>();
        image.sprite = SpriteOf(key);
        image.color = colour;
        // Pieces let the pointer through, so it meets the backing beneath them.
        image.raycastTarget = false;
        image.rectTransform.SetAnchored(new Vector2(0, 1), Centre(x, y), new Vector2(cell, cell), new Vector2(0.5f, 0.5f));
        go.SetActive(shown);
        return image;
    }

    /// <summary>
    /// Measured from the top-left corner with y going down as negative: at a cell size of 64, (1,
    /// 1) gives (96, -96).
    /// </summary>
    Vector2 Centre(int x, int y) => new((x + 0.5f) * cell, -(y + 0.5f) * cell);

    /// <summary>Where a world point of the map lies on the grid, from its top-left rim corner.</summary>
    Vector2 At(Vector2 world) => new((world.X + MapDraft.RimX) * cell, -(MapDraft.RimY - world.Y) * cell);

    /// <summary>
    /// Each repaint asks for several sprites for every cell, so one is made for each key and shared
    /// from then on.
    /// </summary>
    Sprite SpriteOf(string key)
    {
        if (!sprites.TryGetValue(key, out var sprite))
        {
            sprite = Sprite.Create(key, 1, 1);
            sprites[key] = sprite;
        }
        return sprite;
    }

    /// <summary>The cell under a screen point, rim included; false off the grid and its rim.</summary>
    public bool CellAt(Vector2 screen, out int column, out int row)
    {
        // Works in fractions of the rectangle on screen rather than in cell sizes, so a scaled
        // board still answers correctly. With 20 cells across, a point an eighth of the way along
        // gives 2.5, floored to 2, which is column 1. Screen y grows upwards, so rows are measured
        // down from yMax. Use column and row only when the result is true.
        var r = ((RectTransform)transform).ScreenRect;
        column = (int)MathF.Floor((screen.X - r.x) / r.width * Width) - 1;
        row = (int)MathF.Floor((r.yMax - screen.Y) / r.height * Height) - 1;
        return r.width > 0 && r.height > 0 && screen.X >= r.x && screen.X < r.xMax && screen.Y >= r.y && screen.Y < r.yMax;
    }

    /// <summary>
    /// Route, faults and cursor each move to the end of the siblings, so this order keeps faults
    /// above the route and the cursor above both. The cursor may stand on the rim, at column or row
    /// -1.
    /// </summary>
    public void Show(MapDraft draft, List<MapProblem> problems, int cursorColumn, int cursorRow)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) ShowCell(draft, x, y);
        }
        ShowRoute(draft.route);
        ShowFaults(problems);
        cursor!.gameObject.SetActive(true);
        cursor.rectTransform.anchoredPosition = Centre(cursorColumn + 1, cursorRow + 1);
        cursor.transform.SetAsLastSibling();
    }

    /// <summary>
    /// Sets everything that can differ between repaints, since the images still carry the last
    /// draft's look.
    /// </summary>
    void ShowCell(MapDraft draft, int x, int y)
    {
        var (column, row) = (x - 1, y - 1);
        var onGrid = MapDraft.OnGrid(column, row);
        // The rim has no entry in the draft's cells, so it is drawn as land instead of being
        // looked up.
        var cellKind = onGrid ? draft.cells[column, row] : MapCell.Land;
        var water = MapDefinition.IsWater(cellKind);
        ground[x, y].sprite = SpriteOf($"editor/{(water ? "water" : "ground")}/{draft.theme}");
        // The rim lies off the map: shown dimmed, as the match's outskirts are.
        ground[x, y].color = onGrid ? Color.white : new Color(0.45f, 0.48f, 0.52f, 0.75f);
        // A route needs two points to make a path. Straight through cell centres, it is at
        // distance 0 from its own cells and 1 from those alongside, so only its own fall under the
        // limit. Rim cells are tested too, which carries the path off the map.
        var near = draft.route.Count >= 2 && MapCatalog.DistanceToRoute(draft.route, PointCentre(column, row)) < PathWidth;
        path[x, y].gameObject.SetActive(near && !water);
        path[x, y].sprite = SpriteOf($"editor/path/{draft.theme}");
        var top = cellKind switch
        {
            MapCell.Tree => $"editor/tree/{draft.theme}",
            MapCell.Rock => $"editor/rock/{draft.theme}",
            MapCell.LandTile => "tile/land",
            MapCell.WaterTile => "tile/water",
            _ => null,
        };
        scenery[x, y].gameObject.SetActive(top is not null);
        if (top is not null)
        {
            scenery[x, y].sprite = SpriteOf(top);
            // Size is set both ways because the same image may show a tile now and a tree after
            // the next edit.
            scenery[x, y].rectTransform.sizeDelta = MapDefinition.IsTile(cellKind) ? new Vector2(cell * 0.9f, cell * 0.9f) : new Vector2(cell, cell);
        }
    }

    /// <summary>The world centre of a cell of the grid or its rim.</summary>
    static Vector2 PointCentre(int column, int row) =>
        new(column - MapDefinition.Columns / 2f + 0.5f, MapDefinition.Rows / 2f - row - 0.5f);

    void ShowRoute(List<Vector2> route)
    {
        while (bars.Count < Math.Max(0, route.Count - 1)) bars.Add(Piece("Route Segment", "editor/bar", new Color(1f, 0.84f, 0.35f, 0.9f), false));
        while (points.Count < route.Count)
        {
            var point = Piece("Route Point", "ui/circle", Color.white, false);
            var number = UiFactory.Label(point.transform, "Number", "", (int)(cell * 0.32f), new Color(0.1f, 0.1f, 0.12f));
            number.rectTransform.Stretch();
            number.fontStyle = FontStyle.Bold;
            points.Add(point);
            numbers.Add(number);
        }
        // Segment i joins points i and i + 1, so n points use n - 1 segments. Each is centred on
        // the midpoint, as long as the gap, and turned about its centre: from (96, -96) to (96,
        // -224) it sits at (96, -160), 128 long, at -90 degrees.
        for (var i = 0; i < bars.Count; i++)
        {
            var shown = i < route.Count - 1;
            bars[i].gameObject.SetActive(shown);
            if (!shown) continue;
            var (a, b) = (At(route[i]), At(route[i + 1]));
            var rect = bars[i].rectTransform;
            rect.anchoredPosition = (a + b) / 2;
            rect.sizeDelta = new Vector2(Vector2.Distance(a, b), cell * 0.14f);
            rect.localRotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
            rect.SetAsLastSibling();
        }
        for (var i = 0; i < points.Count; i++)
        {
            var shown = i < route.Count;
            points[i].gameObject.SetActive(shown);
            if (!shown) continue;
            // The last point turns red only off the map; a route still stopping inside keeps a
            // corner's colour there. A lone first point is always the green start.
            var end = i == route.Count - 1 && i > 0 && MapRules.OffTheMap(route[i]);
            points[i].color = i == 0 ? new Color(0.3f, 0.8f, 0.35f) : end ? new Color(0.9f, 0.3f, 0.28f) : new Color(1f, 0.84f, 0.35f);
            points[i].rectTransform.anchoredPosition = At(route[i]);
            points[i].rectTransform.sizeDelta = new Vector2(cell * 0.5f, cell * 0.5f);
            numbers[i].text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            points[i].transform.SetAsLastSibling();
        }
    }

    void ShowFaults(List<MapProblem> problems)
    {
        // Counts the frames used so far. Problems without a cell, such as an empty name, take
        // none, and frames left from a longer list are hidden at the end.
        var shown = 0;
        foreach (var problem in problems)
        {
            if (!problem.HasCell) continue;
            if (shown == faults.Count) faults.Add(Piece("Fault", "editor/frame", new Color(0.95f, 0.2f, 0.2f), false));
            var frame = faults[shown++];
            frame.gameObject.SetActive(true);
            frame.rectTransform.anchoredPosition = Centre(problem.column + 1, problem.row + 1);
            frame.transform.SetAsLastSibling();
        }
        for (var i = shown; i < faults.Count; i++) faults[i].gameObject.SetActive(false);
    }
}
