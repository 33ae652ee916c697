using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A bolt that stops every rocket it touches for a while and hurts none.</summary>
public class ShockProjectile : Behaviour
{
    public float speed;
    public float duration;

    public override void Update()
    {
        transform.position += transform.right * (speed * Time.deltaTime);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var rocket = Enemy.From(other);
        if (rocket == null)
        {
            return;
        }
        rocket.Shock(duration);
    }
}
