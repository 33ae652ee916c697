using System.Collections;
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

    // Every bullet waits the same moment before it flies; the wait holds no state of its own.
    private static readonly WaitForSeconds aimingPause = new(0.01f);

    public override void Awake()
    {
        spread = Random.Range(-spread, spread);
    }

    public override void Update()
    {
        if (!hasRotated)
        {
            transform.rotation = spread + (Route2D.Angle(transform.position, translation) - 90);
            StartCoroutine(EndAiming());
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

    private IEnumerator EndAiming()
    {
        yield return aimingPause;
        hasRotated = true;
    }
}
