using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// The health bar over a rocket, drawn in the world: it keeps upright above the rocket whichever way
/// the rocket flies, and shows only once the rocket has been hit. Its length says what is left; its colour, in
/// the player's palette, says it again.
/// </summary>
public class RocketHealthBar : Behaviour
{
    public const float Width = 0.6f;
    public const float Thickness = 0.08f;
    public const float Above = 0.34f;

    public SpriteRenderer? back;
    public SpriteRenderer? fill;

    /// <summary>Notches at the bar's quarters, shown with it.</summary>
    public SpriteRenderer? ticks;

    /// <summary>An armoured rocket's shield beside the bar, shown with it.</summary>
    public SpriteRenderer? armour;

    Enemy? rocket;

    public override void Awake() => rocket = GetComponentInParent<Enemy>();

    public override void LateUpdate()
    {
        if (rocket == null || back == null || fill == null)
        {
            return;
        }
        var parent = rocket.transform.position;
        transform.position = new Vector3(parent.X, parent.Y + Above, 0);
        transform.rotation = 0;
        var share = rocket.startingHealth > 0 ? Mathf.Clamp01(rocket.health / rocket.startingHealth) : 1;
        var hurt = share < 1;
        back.enabled = hurt;
        fill.enabled = hurt;
        fill.transform.localScale = new Vector3(share, 1, 1);
        fill.transform.localPosition = new Vector3(-Width * (1 - share) / 2, 0, 0);
        if (ticks != null) ticks.enabled = hurt;
        if (armour != null) armour.enabled = hurt;
        fill.color = share > 0.5f ? CuePalette.Good : share > 0.25f ? CuePalette.Middling : CuePalette.Bad;
    }
}
