namespace PotatoFront.Platform;

/// <summary>The root of a scene's screen-space interface; canvases draw in sorting order over the world.</summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;

    /// <summary>The camera the canvas is seen through; a screen-space canvas draws the same without one.</summary>
    public Camera? worldCamera;
}
