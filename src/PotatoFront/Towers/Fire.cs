using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>The flame of a flamethrower: burns whatever rocket stands in it, armour or not.</summary>
public class Fire : Behaviour
{
    public float damage;

    public override void OnTriggerStay2D(Collider2D other)
    {
        var rocket = Enemy.From(other);
        if (rocket != null)
        {
            rocket.health -= damage * Time.deltaTime;
        }
    }
}
