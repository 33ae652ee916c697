using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// Frames the map so the match screen's standing controls (counters, wave row, airstrike, roster, banners) lie on
/// none of its tiles and none of its route: the largest view of the whole map that leaves them clear, nearest the
/// middle of the window. Worked out again whenever the window or the interface changes size; the controls stay where the layout puts
/// them, the map moves and shrinks between them.
/// </summary>
public class PlayFieldFit : Behaviour
{
    /// <summary>The view never shrinks below this share of the largest one; a map that needs more keeps this.</summary>
    public const float SmallestShare = 0.4f;

    const float ShareStep = 0.01f;
    const float OffsetStep = 0.25f;

    /// <summary>How far, in world units, the map may slide sideways off the window's middle.</summary>
    const float SideSlide = 2f;

    public MapDefinition? map;
    public List<RectTransform> controls = new();

    Camera? view;
    int width = -1;
    int height = -1;
    float factor = -1;

    public override void Awake() => view = GetComponent<Camera>();

    public override void Update() => Refit();

    /// <summary>Frames the map again at the next refit: the controls moved while the window kept its size.</summary>
    public void Invalidate() => width = -1;

    /// <summary>Frames the map for the window's size now, unless it already is.</summary>
    public void Refit()
    {
        // A new interface size moves and grows the controls as a new window size does.
        var scale = CanvasScaler.Factor();
        if (view == null || map == null || (Screen.width == width && Screen.height == height && scale == factor)) return;
        width = Screen.width;
        height = Screen.height;
        factor = scale;
        var (areas, taps) = Measure();
        var largest = MathF.Min(height / (float)MapDefinition.Rows, width / (float)MapDefinition.Columns);
        for (var share = 1f; share >= SmallestShare - 0.0001f; share -= ShareStep)
        {
            if (TryScale(largest * share, areas, taps)) return;
        }
        Frame(largest * SmallestShare, Vector2.Zero);
        Debug.Log($"The match screen's controls cover part of {map.name} at {width}x{height} even at the smallest view.");
    }

    /// <summary>The controls' rectangles and their buttons' centres, in screen pixels.</summary>
    (List<Rect> areas, List<Vector2> taps) Measure()
    {
        var areas = new List<Rect>();
        var taps = new List<Vector2>();
        foreach (var control in controls)
        {
            if (!IsAlive(control)) continue;
            areas.Add(control.ScreenRect);
            foreach (var button in control.GetComponentsInChildren<Button>(includeInactive: true))
            {
                var r = ((RectTransform)button.transform).ScreenRect;
                var centre = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
                taps.Add(centre);
                // A chosen category stands raised: it must keep clear of the tiles in either place.
                if (button.GetComponent<CategoryButton>() is { } category)
                {
                    var lift = new Vector2(0, CategoryButton.Lift * CanvasScaler.Factor());
                    taps.Add(category.selected ? centre - lift : centre + lift);
                }
            }
        }
        return (areas, taps);
    }

    /// <summary>Tries the map at this many pixels a cell, from the middle of the window outwards.</summary>
    bool TryScale(float cell, List<Rect> areas, List<Vector2> taps)
    {
        var slack = new Vector2(width / cell - MapDefinition.Columns, height / cell - MapDefinition.Rows) / 2;
        var stepsX = (int)(MathF.Min(SideSlide, MathF.Max(0, slack.X)) / OffsetStep);
        var stepsY = (int)(MathF.Max(0, slack.Y) / OffsetStep);
        for (var ring = 0; ring <= Math.Max(stepsX, stepsY); ring++)
        {
            for (var i = -Math.Min(ring, stepsY); i <= Math.Min(ring, stepsY); i++)
            {
                for (var j = -Math.Min(ring, stepsX); j <= Math.Min(ring, stepsX); j++)
                {
                    if (Math.Max(Math.Abs(i), Math.Abs(j)) != ring) continue;
                    var offset = new Vector2(j * OffsetStep, i * OffsetStep);
                    if (!Clear(cell, offset, areas, taps)) continue;
                    Frame(cell, offset);
                    return true;
                }
            }
        }
        return false;
    }

    bool Clear(float cell, Vector2 centre, List<Rect> areas, List<Vector2> taps)
    {
        foreach (var a in areas)
        {
            var min = ToWorld(cell, centre, new Vector2(a.x, a.y));
            var max = ToWorld(cell, centre, new Vector2(a.xMax, a.yMax));
            if (FieldClearance.Covers(map!, new Vector4(min.X, min.Y, max.X, max.Y))) return false;
        }
        foreach (var t in taps)
        {
            if (FieldClearance.TakesTaps(map!, ToWorld(cell, centre, t))) return false;
        }
        return true;
    }

    Vector2 ToWorld(float cell, Vector2 centre, Vector2 screen) =>
        centre + (screen - new Vector2(width, height) / 2) / cell;

    void Frame(float cell, Vector2 centre)
    {
        view!.orthographicSize = height / (2 * cell);
        transform.position = new Vector3(centre.X, centre.Y, transform.position.Z);
    }
}
