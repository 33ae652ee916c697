using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// Shrinks a row laid out for 16:9 so it fits a narrower window (4:3, 5:4), whose canvas is less wide than the
/// row; in a wide enough window it keeps its own size.
/// </summary>
public class FitToCanvasWidth : Behaviour
{
    /// <summary>The row's width in canvas units, with the room it keeps from either edge.</summary>
    public float width;

    public override void Update()
    {
        var scale = width <= 0 ? 1 : MathF.Min(1, CanvasScaler.ReferenceSize().X / width);
        if (transform.localScale.X != scale) transform.localScale = new Vector3(scale, scale, 1);
    }
}
