using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>Where a button counts as being when a tap is tested against the interface.</summary>
public sealed class rectPos : Behaviour
{
    /// <summary>
    /// The button's screen position taken into the world through the main camera, then through the button's own
    /// local-to-world mapping. Taps near this point are taken as taps on the interface.
    /// </summary>
    public Vector3 position()
    {
        var world = transform.position;
        var cam = Camera.main;
        if (cam is not null) world = cam.ScreenToWorldPoint(world);
        return transform.TransformPoint(world);
    }
}
