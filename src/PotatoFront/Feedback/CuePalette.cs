using PotatoFront.Platform;
namespace PotatoFront.Feedback;

/// <summary>
/// The colours that tell one thing from another (can or cannot, healthy or failing, the kinds of message), tuned
/// for the player's colour vision, one setting per engine. Red against green is what protanopia and deuteranopia
/// lose, so there the pair turns blue against orange; tritanopia loses blue against yellow and keeps red against
/// green, so there the good side turns a blue-green no yellow can be taken for. Each cue also has a shape of its
/// own; the palette only keeps the colours from fighting it.
/// </summary>
public static class CuePalette
{
    public static ColourVision Vision
    {
        get => State.Current.vision;
        set => State.Current.vision = Enum.IsDefined(value) ? value : ColourVision.Full;
    }

    /// <summary>Can be done, usable, healthy.</summary>
    public static Color Good => Vision switch
    {
        ColourVision.Protanopia or ColourVision.Deuteranopia => new Color(0.3f, 0.62f, 1f),
        ColourVision.Tritanopia => new Color(0.1f, 0.72f, 0.72f),
        _ => new Color(0.35f, 0.85f, 0.3f),
    };

    /// <summary>Between the two: half gone.</summary>
    public static Color Middling => Vision switch
    {
        ColourVision.Protanopia or ColourVision.Deuteranopia => new Color(0.92f, 0.92f, 0.95f),
        ColourVision.Tritanopia => new Color(0.98f, 0.6f, 0.75f),
        _ => new Color(0.98f, 0.78f, 0.2f),
    };

    /// <summary>Cannot be done, refused, failing.</summary>
    public static Color Bad => Vision switch
    {
        ColourVision.Protanopia => new Color(1f, 0.62f, 0.1f),
        ColourVision.Deuteranopia => new Color(1f, 0.55f, 0.1f),
        ColourVision.Tritanopia => new Color(0.92f, 0.2f, 0.25f),
        _ => new Color(0.92f, 0.3f, 0.22f),
    };

    /// <summary>A price or a count that cannot be paid, on a dark face: lighter than <see cref="Bad"/>.</summary>
    public static Color BadText => Vision switch
    {
        ColourVision.Protanopia or ColourVision.Deuteranopia => new Color(1f, 0.7f, 0.3f),
        ColourVision.Tritanopia => new Color(1f, 0.45f, 0.5f),
        _ => new Color(1f, 0.35f, 0.32f),
    };

    /// <summary>A toast's backdrop: the designed colour, or the palette's where red and green would be confused.</summary>
    public static Color Toast(ToastColor kind, Color designed)
    {
        if (Vision == ColourVision.Full) return designed;
        return kind switch
        {
            ToastColor.Red => Shade(Bad, designed.a),
            ToastColor.Green => Success(designed.a),
            _ => designed,
        };
    }

    /// <summary>Good news, apart from the blue of a notice and the red of a warning in each colour vision.</summary>
    static Color Success(float alpha) => Vision switch
    {
        ColourVision.Protanopia => new Color(0f, 0.6f, 0.5f, alpha),
        ColourVision.Deuteranopia => new Color(0.1f, 0.6f, 0.5f, alpha),
        _ => new Color(0.5f, 0.5f, 0f, alpha),
    };

    /// <summary>A backdrop dark enough for white words, in the palette's hue.</summary>
    static Color Shade(Color c, float alpha) => new(c.r * 0.62f, c.g * 0.62f, c.b * 0.62f, alpha);

    sealed class State
    {
        public ColourVision vision;

        public static State Current => Engine.Current.Services.GetOrCreate<State>();
    }
}
