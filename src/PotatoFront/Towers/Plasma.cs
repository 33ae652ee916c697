using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A beam from the muzzle to one rocket, hurting it in ticks of 0.05 s.</summary>
public class Plasma : Behaviour
{
    public Enemy? enemy;
    public float damage;
    public float timer;
    public TowerA? tower;

    public override void Update()
    {
        timer = Mathf.Max(0, timer - Time.deltaTime);
        if (!IsAlive(enemy))
        {
            Destroy(gameObject);
            return;
        }
        float length = Route2D.Distance(transform.position, enemy!.transform.position);
        transform.localScale = new Vector3(length * 0.5f, transform.localScale.Y, 0);
        if (timer <= 0)
        {
            enemy.Hurt(damage, IsAlive(tower) ? tower!.Tally : null);
            timer += 0.05f;
        }
    }
}
