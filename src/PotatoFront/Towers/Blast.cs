using System.Collections.Generic;
using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>The area hit shared by grenades, mortar shells and missiles.</summary>
internal static class Blast
{
    private static readonly List<Enemy> Everyone = new();

    /// <summary>Every rocket present whose distance to the centre is within the radius.</summary>
    public static void Collect(Vector3 centre, float radius, List<Enemy> into)
    {
        into.Clear();
        EngineObject.FindObjectsOfType(Everyone);
        foreach (var rocket in Everyone)
        {
            if (Route2D.Distance(centre, rocket.transform.position) <= radius)
            {
                into.Add(rocket);
            }
        }
    }

    public static void HitAll(List<Enemy> set, float damage, bool canPierce, TowerA? tower)
    {
        foreach (var rocket in set)
        {
            ShotHit.Land(rocket, damage, canPierce, tower);
        }
    }

    /// <summary>An explosion effect lives as long as its animation.</summary>
    public static void SpawnEffect(GameObject? fx, Vector3 position, float rotation)
    {
        if (fx == null)
        {
            return;
        }
        var effect = EngineObject.Instantiate(fx, position, rotation);
        var animator = effect.GetComponent<Animator>();
        float life = animator != null ? animator.GetCurrentAnimatorStateInfo().length : 1f;
        EngineObject.Destroy(effect, life);
    }
}
