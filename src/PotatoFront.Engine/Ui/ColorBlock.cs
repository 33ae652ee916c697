namespace PotatoFront.Platform;

/// <summary>
/// The tints a widget gives its graphic in each state. The game's one look: under the pointer a widget brightens
/// (tints above 1 lift its colour towards white), pressed it darkens, and disabled it turns grey and faint.
/// </summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(1.22f, 1.22f, 1.22f),
        pressedColor = new Color(0.68f, 0.68f, 0.72f),
        disabledColor = new Color(0.55f, 0.56f, 0.6f, 0.55f),
    };
}
