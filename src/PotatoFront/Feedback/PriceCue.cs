using PotatoFront.Platform;
namespace PotatoFront.Feedback;

/// <summary>
/// A price the player cannot pay strikes out its currency's icon as well as turning its figure the palette's
/// warning colour: the figure's colour alone said it, and red against white is lost in some colour visions.
/// </summary>
public static class PriceCue
{
    /// <summary>What a struck-out icon is called: its own picture's name with this after it.</summary>
    public const string ShortSuffix = "-short";

    /// <summary>Shows the icon struck out while the price cannot be paid and whole otherwise; no icon, no change.</summary>
    public static void Show(Image? icon, bool cannotPay)
    {
        if (icon?.sprite is not { } now) return;
        var struck = now.key.EndsWith(ShortSuffix, StringComparison.Ordinal);
        if (struck == cannotPay) return;
        var key = cannotPay ? now.key + ShortSuffix : now.key[..^ShortSuffix.Length];
        icon.sprite = new Sprite(key, now.width, now.height, now.pixelsPerUnit);
    }

    /// <summary>
    /// The figure's colour: its own while it can be paid; otherwise the designed warning colour in full colour vision
    /// and the palette's where that red would be lost.
    /// </summary>
    public static Color Figure(bool cannotPay, Color payable, Color designedShort)
    {
        if (!cannotPay) return payable;
        return CuePalette.Vision == ColourVision.Full ? designedShort : CuePalette.BadText;
    }
}
