using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>The rocket page's bars: the shown rocket's speed, health and damage among every rocket's.</summary>
public class RocketGauges : Behaviour
{
    [Phrase] public const string Speed = "Speed";
    [Phrase] public const string Health = "Health";
    [Phrase] public const string Damage = "Damage";

    public RocketInfo? info;
    public StatGauges? gauges;

    readonly List<float> speed = new(), health = new(), damage = new();
    (int family, int type) shown = (-1, -1);

    public override void Update()
    {
        if (info?.dropdown is not { } dropdown || gauges is null || info.rocketObjs.Length == 0) return;
        var key = (dropdown.value, info.typeIndex);
        if (key == shown) return;
        if (shown.family < 0) Measure(info.rocketObjs);
        shown = key;
        var family = info.rocketObjs[Math.Clamp(key.Item1, 0, info.rocketObjs.Length - 1)];
        var rocket = family.prefabs.Length == 0 ? null
            : family.prefabs[Math.Clamp(key.Item2, 0, family.prefabs.Length - 1)].GetComponent<Enemy>();
        if (rocket is null)
        {
            gauges.HideFrom(0);
            return;
        }
        gauges.Show(0, Speed, rocket.speed, speed);
        gauges.Show(1, Health, rocket.health, health);
        gauges.Show(2, Damage, rocket.damage, damage);
        gauges.HideFrom(3);
    }

    void Measure(RocketInfo.RocketObj[] families)
    {
        foreach (var family in families)
        {
            foreach (var template in family.prefabs)
            {
                if (template.GetComponent<Enemy>() is not { } rocket) continue;
                speed.Add(rocket.speed);
                health.Add(rocket.health);
                damage.Add(rocket.damage);
            }
        }
        speed.Sort();
        health.Sort();
        damage.Sort();
    }
}
