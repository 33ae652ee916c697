using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>Tints a particle effect with the theme: each particle a blend of the background and pattern colours.</summary>
public class ParticleConfig : Behaviour
{
    ParticleSystem? settings;
    public SpriteRenderer? pattern;

    public override void Start()
    {
        settings = GetComponent<ParticleSystem>();
        if (pattern is null && SceneManager.GetActiveScene().name.ToLowerInvariant().Contains("menu"))
        {
            pattern = GameObject.Find("White stripe")?.GetComponent<SpriteRenderer>();
        }
        // The lookup by name serves this tint too, so a menu's motes follow the theme from the first start.
        if (settings is null || pattern is null || !pattern.gameObject.activeInHierarchy) return;
        settings.startColor = Camera.main?.backgroundColor ?? settings.startColor;
        settings.startColorMax = pattern.color;
    }
}
