using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;

using Random = PotatoFront.Platform.Random;

namespace PotatoFront.Towers;

/// <summary>A straight shot: aims once at where the rocket was, flies briefly, and is spent on its first hit.</summary>
public class Bullet : Behaviour
{
    public float velocity;
    public float damage_;
    public Vector3 translation;
    public bool canPierce;
    public bool hasRotated;
    public float spread;
    public float lifetime = 0.125f;
    public TowerA? tower;

    private bool removalScheduled;
    private bool spent;
    private bool aiming;
    private double aimEndsAt;

    // Every bullet waits the same moment of game time before it flies.
    private const float AimingPause = 0.01f;

    public override void Awake()
    {
        spread = Random.Range(-spread, spread);
    }

    public override void Update()
    {
        if (!hasRotated)
        {
            transform.rotation = spread + (Route2D.Angle(transform.position, translation) - 90);
            Aim();
            return;
        }
        if (!removalScheduled)
        {
            removalScheduled = true;
            Destroy(gameObject, lifetime);
        }
        transform.position += transform.up * (velocity * Time.deltaTime);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var rocket = spent ? null : Enemy.From(other);
        if (rocket == null)
        {
            return;
        }
        // Several rockets may be touched in one physics step; the bullet is spent on the first.
        spent = true;
        ShotHit.Land(rocket, damage_, canPierce, tower);
        Destroy(gameObject);
    }

    /// <summary>
    /// The pause is counted from the first aiming frame and ends in the first frame whose game time reaches it, as a
    /// timed wait would; the bullet flies from the frame after. Kept as a field rather than a routine a frame, which
    /// made two objects for every bullet in flight while it aimed.
    /// </summary>
    private void Aim()
    {
        if (!aiming)
        {
            aiming = true;
            aimEndsAt = Time.timeAsDouble + AimingPause;
        }
        if (Time.timeAsDouble >= aimEndsAt) hasRotated = true;
    }
}
