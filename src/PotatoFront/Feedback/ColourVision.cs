namespace PotatoFront.Feedback;

/// <summary>The colour-vision deficiency the palette is tuned for; stored under its number.</summary>
public enum ColourVision
{
    Full = 0,
    Protanopia = 1,
    Deuteranopia = 2,
    Tritanopia = 3,
}
