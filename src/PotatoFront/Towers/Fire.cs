using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>The flame of a flamethrower: burns whatever rocket stands in it, armour or not.</summary>
public class Fire : Behaviour
{
    public float damage;

    private TowerA? tower;

    // The flame is part of its flamethrower's own object tree.
    public override void Awake() => tower = GetComponentInParent<TowerA>();

    public override void OnTriggerStay2D(Collider2D other)
    {
        var rocket = Enemy.From(other);
        if (rocket != null)
        {
            rocket.Hurt(damage * Time.deltaTime, IsAlive(tower) ? tower!.Tally : null);
        }
    }
}
