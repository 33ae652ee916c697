namespace PotatoFront.Placement;

/// <summary>One row of an upgrade panel: which stat, by how much, for how much oil.</summary>
[Serializable]
public struct Upgrade
{
    public enum Upgradething
    {
        damage = 0,
        range = 1,
        firerate = 2,
    }

    public Upgradething type;

    /// <summary>The stat is multiplied by 1 + modifier.</summary>
    public float modifier;

    /// <summary>Cost in oil.</summary>
    public float price;

    public Upgrade(Upgradething type, float modifier, float price)
    {
        this.type = type;
        this.modifier = modifier;
        this.price = price;
    }
}
