using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>Scales an element of unit size so it covers the screen's longer side, whatever the window's shape.</summary>
public class Resize : Behaviour
{
    public float factorX;

    public override void Update()
    {
        var width = Math.Max(1, Screen.width);
        var height = Math.Max(1, Screen.height);
        factorX = height / width >= 1 ? height : width;
        // The canvas already scales its children to the window, so the cover is measured in its units.
        var scale = factorX / CanvasScaler.Factor();
        transform.localScale = new Vector3(scale, scale, 1);
    }
}
