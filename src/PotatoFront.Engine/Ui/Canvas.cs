using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>The root of a scene's screen-space interface; canvases draw in sorting order over the world.</summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The smallest window, in canvas units, a layout drawn for 1920 x 1080 is known to hold: 4:3 at its full height.</summary>
    public static readonly Vector2 FullRoom = new(1662, 1080);

    public int sortingOrder;

    /// <summary>The camera the canvas is seen through; a screen-space canvas draws the same without one.</summary>
    public Camera? worldCamera;

    private Vector2 _room = FullRoom;

    /// <summary>
    /// The fewest canvas units its layout needs to lie clear and whole; a larger interface scale grows the canvas's
    /// contents only as far as this much room stays in the window.
    /// </summary>
    public Vector2 room
    {
        get => _room;
        set
        {
            if (_room == value) return;
            _room = value;
            _go?.engine.TouchLayout();
        }
    }
}
