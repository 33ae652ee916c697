using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// The player's interface scale, one per engine. A larger interface leaves fewer canvas units in the window, so it
/// grows only as far as every canvas of the scene keeps the room its layout holds (<see cref="Canvas.room"/>): past
/// that the layout would overlap or run off, and the interface stays at the largest size that fits.
/// </summary>
public sealed class InterfaceScaling
{
    public const float Smallest = 0.75f;
    public const float Largest = 2f;

    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private float scale = 1f;

    // Every interface rect asks for the factor, many times a frame; the window and the canvases rarely change.
    private int cachedWidth = -1, cachedHeight = -1, cachedLayout = -1;
    private float cachedScale = -1, cachedFactor;

    internal InterfaceScaling(Engine engine) => this.engine = engine;

    /// <summary>The chosen scale, 1 for the layout's own size; kept within <see cref="Smallest"/> and <see cref="Largest"/>.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            var v = float.IsFinite(value) ? Math.Clamp(value, Smallest, Largest) : 1f;
            if (v == scale) return;
            scale = v;
            engine.TouchLayout();
        }
    }

    /// <summary>The scale the interface is drawn at now: the chosen one, or less where the window has no room for it.</summary>
    public float Applied => Factor() / CanvasScaler.WindowFactor(engine.Window.Width, engine.Window.Height);

    internal float Factor()
    {
        var w = Math.Max(1, engine.Window.Width);
        var h = Math.Max(1, engine.Window.Height);
        var layout = engine.LayoutVersion;
        if (w == cachedWidth && h == cachedHeight && scale == cachedScale && layout == cachedLayout) return cachedFactor;
        cachedFactor = Compute(w, h, scale, Room());
        (cachedWidth, cachedHeight, cachedScale, cachedLayout) = (w, h, scale, layout);
        return cachedFactor;
    }

    /// <summary>
    /// A smaller interface is always shown as asked; a larger one as far as the room allows, and never smaller than at
    /// 100 %, which is the layout as it was drawn for the window.
    /// </summary>
    public static float Compute(int width, int height, float scale, Vector2 room)
    {
        var window = CanvasScaler.WindowFactor(width, height);
        if (scale <= 1f) return window * scale;
        var fits = MathF.Min(width / MathF.Max(1, room.X), height / MathF.Max(1, room.Y));
        return MathF.Max(window, MathF.Min(window * scale, fits));
    }

    /// <summary>The most room any canvas of the scene asks for.</summary>
    private Vector2 Room()
    {
        canvases.Clear();
        engine.registry.FindAll(canvases, false);
        var room = Vector2.Zero;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].transform.parentTransform is not null) continue;
            room = Vector2.Max(room, canvases[i].room);
        }
        return room;
    }
}
