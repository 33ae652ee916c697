using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A shot that passes through rockets, hurting each one it enters, for five seconds.</summary>
public class Projectile : Behaviour
{
    public float damage_ = 4;
    public float speed = 8;
    public bool canPierce;
    public TowerA? tower;

    public override void Start()
    {
        Destroy(gameObject, 5);
    }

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
        ShotHit.Land(rocket, damage_, canPierce, tower);
    }
}
