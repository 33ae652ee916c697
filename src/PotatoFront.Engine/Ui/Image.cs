namespace PotatoFront.Platform;

/// <summary>A picture on a canvas: a sprite (or a plain rectangle without one), stretched, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    public bool preserveAspect;
    [SerializeField] private float fill = 1f;

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    internal override void Draw(IRenderer renderer)
    {
        var c = DrawColor;
        if (c.a <= 0f) return;
        var rect = PixelRect(out var pivot, out var rotation);
        renderer.DrawImage(new ImageDraw(rect, pivot, rotation, sprite, c, type, fillMethod, fill, preserveAspect));
    }
}
