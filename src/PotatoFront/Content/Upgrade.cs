using System.Text.Json.Serialization;

namespace PotatoFront.Content;

/// <summary>One row of an upgrade panel, as content/upgrades.json lists them: which stat, by how much, for how much oil.</summary>
[Serializable]
public struct Upgrade
{
    public enum Upgradething
    {
        damage = 0,
        range = 1,
        firerate = 2,
    }

    [JsonInclude]
    public Upgradething type;

    /// <summary>The stat is multiplied by 1 + modifier.</summary>
    [JsonInclude]
    public float modifier;

    /// <summary>Cost in oil.</summary>
    [JsonInclude]
    public float price;

    [JsonConstructor]
    public Upgrade(Upgradething type, float modifier, float price)
    {
        this.type = type;
        this.modifier = modifier;
        this.price = price;
    }
}
