using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>The root of a scene's screen-space interface; canvases draw in sorting order over the world.</summary>
public sealed class Canvas : Behaviour
{
    /// <summary>
    /// The room a layout drawn for 1920 x 1080 holds unless it says otherwise: as narrow as a 4:3 window, and a little
    /// short of the reference height, which most screens leave to spare.
    /// </summary>
    public static readonly Vector2 DefaultRoom = new(1662, 960);

    /// <summary>The room of a screen whose layout fills the reference height.</summary>
    public static readonly Vector2 FullRoom = new(1662, 1080);

    public int sortingOrder;

    /// <summary>The camera the canvas is seen through; a screen-space canvas draws the same without one.</summary>
    public Camera? worldCamera;

    private Vector2 _room = DefaultRoom;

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
