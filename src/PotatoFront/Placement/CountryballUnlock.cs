namespace PotatoFront.Placement;

/// <summary>A countryball as guidance names it: its reference, its display name and the level that unlocks it.</summary>
public sealed record CountryballUnlock(string refer, string ballName, int level)
{
    /// <summary>The countryball that unlocks first above <paramref name="level"/> (the earlier listed on a tie), or none.</summary>
    public static CountryballUnlock? NextAbove(IReadOnlyList<CountryballUnlock> unlocks, int level)
    {
        CountryballUnlock? next = null;
        foreach (var unlock in unlocks)
        {
            if (unlock.level > level && (next is null || unlock.level < next.level)) next = unlock;
        }
        return next;
    }
}
