using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>The airstrike's plane: flies right for ten seconds, firing ahead of itself.</summary>
public class Airstriker : Behaviour
{
    public const float Speed = 16;
    public const float Lifetime = 10;

    public GameObject? bullet;
    public float fireRate = 0.1f;
    public GameObject? shootPoint;

    private int fired;

    public override void Start()
    {
        Destroy(gameObject, Lifetime);
        InvokeRepeating(nameof(Fire), 0, fireRate);
        GetComponent<AudioSource>()?.Play();
    }

    public override void Update()
    {
        transform.position += transform.right * (Speed * Time.deltaTime);
    }

    public void Fire()
    {
        // The call due at the very end of its ten seconds lands in the frame the plane goes: ten a second
        // for ten seconds is a hundred, never the hundred and first.
        if (bullet == null || fired >= (int)MathF.Round(Lifetime / fireRate))
        {
            return;
        }
        fired++;
        var from = shootPoint != null ? shootPoint.transform.position : transform.position;
        var shot = Instantiate(bullet, from, 0).GetComponent<Bullet>();
        if (shot == null)
        {
            return;
        }
        shot.damage_ = 2;
        shot.canPierce = true;
        shot.translation = transform.position + new Vector3(100, 0, 0);
        // No tower: what the plane destroys is nobody's kill.
        shot.tower = null;
    }
}
