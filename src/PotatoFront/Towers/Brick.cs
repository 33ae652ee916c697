using PotatoFront.Match;
using PotatoFront.Platform;

using Random = PotatoFront.Platform.Random;

namespace PotatoFront.Towers;

/// <summary>A brick lying on the path until a rocket runs into it; it goes through armour.</summary>
public class Brick : Behaviour
{
    public Sprite[] sprites = [];
    public float damage;
    public TowerE? tower;

    private bool spent;

    public override void Start()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null && sprites.Length > 0)
        {
            renderer.sprite = sprites[Random.Range(0, sprites.Length)];
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var rocket = spent ? null : Enemy.From(other);
        if (rocket == null)
        {
            return;
        }
        spent = true;
        rocket.TakeDamage(damage, true, IsAlive(tower) ? TowerTally.Of(tower!) : null);
        if (IsAlive(tower))
        {
            tower!.count -= 1;
        }
        Destroy(gameObject);
    }
}
