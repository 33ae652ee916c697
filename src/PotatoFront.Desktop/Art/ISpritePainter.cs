using SkiaSharp;

namespace PotatoFront.Desktop.Art;

/// <summary>
/// Paints the pictures of some sprite keys. Any class in this assembly that implements it and has a
/// parameterless constructor is found at start-up, so a new picture is a new file under Art/.
/// </summary>
public interface ISpritePainter
{
    bool CanPaint(string key);

    /// <summary>Paint the whole picture into a canvas of the given size (cleared to transparent).</summary>
    void Paint(SKCanvas canvas, string key, int widthPx, int heightPx);

    /// <summary>
    /// For pictures stretched over boxes of any size (panels, buttons): the fraction of the side at
    /// each edge that keeps its size while the middle stretches. 0 stretches the whole picture.
    /// </summary>
    float SliceFraction(string key) => 0f;
}
