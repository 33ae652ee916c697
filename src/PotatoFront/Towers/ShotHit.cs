using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>
/// A shot or a blast landing on one rocket, the same for every weapon: the kill is judged before the damage
/// lands, credited to the tower if it still stands, and the damage goes through the rocket's own armour rule and onto
/// the tower's tally.
/// </summary>
public static class ShotHit
{
    public static void Land(Enemy rocket, float damage, bool canPierce, TowerA? tower) =>
        Land(rocket, damage, canPierce, canPierce, tower);

    /// <summary>
    /// The heli gun judges the kill by its tower's piercing, yet its rounds never ignore armour; every other shot
    /// passes one flag for both.
    /// </summary>
    public static void Land(Enemy rocket, float damage, bool canPierce, bool piercing, TowerA? tower)
    {
        if (Lethal.Test(damage, rocket, canPierce) && EngineObject.IsAlive(tower))
        {
            tower!.IncreaseKills();
        }
        rocket.TakeDamage(damage, piercing, EngineObject.IsAlive(tower) ? tower!.Tally : null);
    }
}
