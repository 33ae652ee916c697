namespace PotatoFront.Platform;

/// <summary>Clips the drawing and the pointer of its children to its rect (a scroll view's viewport).</summary>
public sealed class RectMask2D : Behaviour
{
}
