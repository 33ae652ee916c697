using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>Applies the stored theme colours when a menu scene loads; map scenes keep their own look.</summary>
public class ThemeLoader : Behaviour
{
    public override void Awake()
    {
        if (SceneManager.GetActiveScene().name.ToLowerInvariant().Contains("map")) return;
        if (ThemeColors.TryRead(PrefKeys.PatternColor, out var pattern)
            && GameObject.Find("White stripe")?.GetComponent<SpriteRenderer>() is { } stripe)
        {
            stripe.color = pattern;
        }
        if (ThemeColors.TryRead(PrefKeys.CameraColor, out var background)
            && GameObject.Find("Main Camera")?.GetComponent<Camera>() is { } camera)
        {
            camera.backgroundColor = background;
        }
    }
}
