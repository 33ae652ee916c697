using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>Marks a colour swatch that must be bought (2 coins) before it can be picked.</summary>
public class ColorBuyManager : Behaviour
{
    public const int Price = 2;
}
