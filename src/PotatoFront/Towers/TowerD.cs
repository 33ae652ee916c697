using System.Collections.Generic;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

using Random = PotatoFront.Platform.Random;

namespace PotatoFront.Towers;

/// <summary>The hacker: at its own rate it slows a rocket or sends it back, once four or more are on the map.</summary>
public class TowerD : Behaviour, ISavedTower
{
    public enum Action
    {
        Slow = 0,
        WrongWay = 1,
    }

    public enum Target
    {
        Fast = 0,
        Strong = 1,
        Random = 2,
    }

    public Action action;
    public Target target;
    public float delay;
    public float rate = 15;
    public Enemy? enemy;

    private readonly List<Enemy> present = new();

    public override void Update()
    {
        delay -= Time.deltaTime;
        if (delay <= 0)
        {
            Search();
            Hack();
        }
    }

    public void SetAction(int value)
    {
        action = value != 0 ? Action.WrongWay : Action.Slow;
        rate = value != 0 ? 25 : 40;
    }

    public void SetTarget(int value)
    {
        if (value >= 0 && value < 3)
        {
            target = (Target)value;
        }
    }

    private void Search()
    {
        FindObjectsOfType(present);
        if (present.Count <= 3)
        {
            return;
        }
        if (target == Target.Random)
        {
            enemy = present[Random.Range(0, present.Count)];
            return;
        }
        float best = 0;
        foreach (var rocket in present)
        {
            float value = target == Target.Fast ? rocket.speed : rocket.health;
            if (value > best && !rocket.isHacked)
            {
                enemy = rocket;
                best = value;
            }
        }
    }

    private void Hack()
    {
        if (!IsAlive(enemy))
        {
            enemy = null;
            return;
        }
        Achievements.UnlockOnce("achievement_hello_world");
        if (action == Action.WrongWay)
        {
            enemy!.WrongWay();
        }
        else
        {
            enemy!.SlowDown();
        }
        delay = Mathf.Max(0, delay) + 60 / rate;
        enemy = null;
    }

    public void SaveInto(TowerSave save)
    {
        save.target = (int)target;
        save.action = (int)action;
        save.delay = delay;
    }

    public void RestoreFrom(TowerSave save)
    {
        SetAction(save.action);
        SetTarget(save.target);
        delay = save.delay;
    }
}
