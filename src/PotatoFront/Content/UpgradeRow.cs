namespace PotatoFront.Content;

/// <summary>The tower stat an upgrade row raises.</summary>
public enum UpgradeStat
{
    damage = 0,
    range = 1,
    firerate = 2,
}

/// <summary>One row of every shooting tower's upgrade panel: which stat, by how much (times 1 + modifier), for how much oil.</summary>
public sealed record UpgradeRow(UpgradeStat type, float modifier, float price);
