using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// A picture, named by the key of the art the desktop paints for it (for example "rocket/red" or "ui/panel").
/// Sizes are in pixels; <see cref="pixelsPerUnit"/> turns them into world units.
/// </summary>
public sealed class Sprite
{
    public Sprite(string key, int width, int height, float pixelsPerUnit = 100f)
    {
        this.key = key;
        this.width = width;
        this.height = height;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public readonly string key;
    public readonly int width;
    public readonly int height;
    public readonly float pixelsPerUnit;

    public string name => key;

    /// <summary>Size in world units.</summary>
    public Vector2 worldSize => new(width / pixelsPerUnit, height / pixelsPerUnit);

    /// <summary>A sprite of the given size in world units, painted at 100 pixels per unit.</summary>
    public static Sprite Create(string key, float widthUnits = 1f, float heightUnits = 1f) =>
        new(key, Math.Max(1, (int)MathF.Round(widthUnits * 100f)), Math.Max(1, (int)MathF.Round(heightUnits * 100f)));

    public override string ToString() => key;
}
