using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>
/// The health bar over a rocket, drawn in the world: it keeps upright above the rocket whichever way
/// the rocket flies, and shows only once the rocket has been hit.
/// </summary>
public class RocketHealthBar : Behaviour
{
    public const float Width = 0.6f;
    public const float Thickness = 0.08f;
    public const float Above = 0.34f;

    public SpriteRenderer? back;
    public SpriteRenderer? fill;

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
        fill.color = share > 0.5f ? new Color(0.35f, 0.85f, 0.3f) : share > 0.25f ? new Color(0.98f, 0.78f, 0.2f) : new Color(0.92f, 0.3f, 0.22f);
    }
}
