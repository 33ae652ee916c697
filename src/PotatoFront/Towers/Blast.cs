using System.Collections.Generic;
using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>The area hit shared by grenades, mortar shells and missiles.</summary>
internal static class Blast
{
    /// <summary>Hits every rocket present whose distance to the centre is within the radius, in creation order.</summary>
    public static void Strike(Vector3 centre, float radius, float damage, bool canPierce, TowerA? tower)
    {
        var everyone = RocketScratch.Current.blast;
        EngineObject.FindObjectsOfType(everyone);
        foreach (var rocket in everyone)
        {
            if (Route2D.Distance(centre, rocket.transform.position) <= radius)
            {
                ShotHit.Land(rocket, damage, canPierce, tower);
            }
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
