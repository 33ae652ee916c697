using System.Collections.Generic;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>A spinning blade that hits a rocket and chains to the nearest one it has not hit, five times at most.</summary>
public class Shuriken : Behaviour
{
    public Enemy? _enemy;
    public List<Enemy> hitEnemies = new();
    public GameObject? child;
    public float speed;
    public float damage;
    public bool canPierce;
    public int targetIndex;
    public TowerA? tower;

    public override void Start()
    {
        child = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
    }

    public override void Update()
    {
        if (IsAlive(_enemy))
        {
            var goal = _enemy!.transform.position;
            transform.position = Route2D.MoveTowards(transform.position, goal, speed * Time.deltaTime);
            if (Route2D.Distance(transform.position, goal) <= 0.003f)
            {
                Strike(_enemy);
            }
        }
        else
        {
            _enemy = null;
        }
        if (IsAlive(child))
        {
            child!.transform.localRotation += -500 * Time.deltaTime;
        }
        if (_enemy == null)
        {
            Destroy(gameObject);
        }
    }

    private void Strike(Enemy rocket)
    {
        ShotHit.Land(rocket, damage, canPierce, tower);
        NextTarget(rocket);
    }

    private void NextTarget(Enemy justHit)
    {
        hitEnemies.Add(justHit);
        _enemy = null;
        var present = RocketScratch.Current.bladeTargets;
        FindObjectsOfType(present);
        float best = float.PositiveInfinity;
        foreach (var rocket in present)
        {
            if (rocket == justHit || hitEnemies.Contains(rocket))
            {
                continue;
            }
            float d = Route2D.Distance(transform.position, rocket.transform.position);
            if (d < best)
            {
                best = d;
                _enemy = rocket;
            }
        }
        targetIndex += 1;
        if (targetIndex >= 5)
        {
            Destroy(gameObject);
        }
    }
}
