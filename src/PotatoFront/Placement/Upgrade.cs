namespace PotatoFront.Placement;

/// <summary>One row of a tower's upgrade panel: which stat, by how much, for how much oil.</summary>
public struct Upgrade
{
    public enum Upgradething
    {
        damage = 0,
        range = 1,
        firerate = 2,
    }

    public Upgradething type;
    public float modifier;
    public float price;
}
