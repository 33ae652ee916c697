using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Scenes;

/// <summary>
/// The themed backdrop of the menus: the camera's background colour, the "White stripe" pattern over it and a
/// few drifting motes in both colours, all following the colours the player picked in the shop.
/// </summary>
public static class MenuTheme
{
    public const string StripeKey = "theme/stripes";
    public const int StripeOrder = -90;

    /// <summary>The pattern's colour until the player picks one.</summary>
    public static Color DefaultPattern => Color.FromHex("#5C85C7");

    /// <summary>Adds the pattern, the motes and the theme loader to the scene being built.</summary>
    public static GameObject Dress()
    {
        var stripe = new GameObject("White stripe");
        stripe.transform.position = new Vector3(0, 0, 0);
        var picture = stripe.AddComponent<SpriteRenderer>();
        // Wide enough for any window shape the game allows.
        picture.sprite = Sprite.Create(StripeKey, 40f, 12f);
        picture.color = DefaultPattern;
        picture.sortingOrder = StripeOrder;
        Motes();
        new GameObject("Theme").AddComponent<ThemeLoader>();
        return stripe;
    }

    static void Motes()
    {
        var motes = new GameObject("Theme Motes");
        motes.transform.position = new Vector3(0, -6, 0);
        var particles = motes.AddComponent<ParticleSystem>();
        particles.sprite = Sprite.Create("fx/glow", 1, 1);
        particles.loop = true;
        particles.duration = 4f;
        particles.burstCount = 0;
        particles.emissionRate = 5f;
        particles.startLifetime = 7f;
        particles.startSpeed = 0.9f;
        particles.startSize = 0.35f;
        particles.endSize = 0.1f;
        particles.drag = 0f;
        particles.gravity = -0.25f;
        particles.shapeRadius = 9f;
        particles.endColor = new Color(1, 1, 1, 0);
        particles.sortingOrder = StripeOrder + 1;
        motes.AddComponent<ParticleConfig>();
    }
}
