namespace PotatoFront.Desktop.Text;

internal enum TextHAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Everything that changes the shape of a painted label. Colour is not part of it: labels are painted
/// white and tinted when drawn, so a fading label never repaints.
/// </summary>
internal readonly record struct TextStyle(string Font, int SizePx, bool Bold, TextHAlign Align, int WrapWidthPx, bool Italic = false);
