using PotatoFront.Match;

namespace PotatoFront.Towers;

/// <summary>
/// Whether a hit will kill: judged before the damage lands, so a protected rocket finished off by a
/// halved hit never counts for the tower.
/// </summary>
internal static class Lethal
{
    public static bool Test(float damage, Enemy rocket, bool canPierce) =>
        damage >= rocket.health && (!rocket.isProtected || canPierce);
}
