using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>One of the five stars on a map's page: gold up to the player's rating, pressed to rate with its number.</summary>
public sealed class SharedMapStar : Behaviour
{
    public static readonly Color Lit = new(1f, 0.84f, 0.35f);
    public static readonly Color Unlit = new(0.36f, 0.4f, 0.47f);

    public int stars;
    public SharedMapView? view;

    public void Press() => view?.Rate(stars);

    public void Light(int rating)
    {
        if (GetComponent<Image>() is { } image) image.color = stars <= rating ? Lit : Unlit;
    }
}
