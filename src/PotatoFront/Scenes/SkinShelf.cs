using System.Collections.Immutable;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Towers;

namespace PotatoFront.Scenes;

/// <summary>The skins the shop sells, one per countryball, each named for what the ball wears.</summary>
public static class SkinShelf
{
    public const string Prefix = "skin/";

    /// <summary>A skin picture is this many times the ball's size, so a hat can rise above the ball.</summary>
    public const float Scale = 1.5f;

    const float BallSize = 0.8f;

    public static readonly ImmutableArray<(string refer, string name)> Skins =
    [
        ("poland", "Royal Crown"),
        ("brazil", "Match-Day Scarf"),
        ("czechia", "Hockey Helmet"),
        ("spain", "Córdoba Hat"),
        ("germany", "Alpine Hat"),
        ("turkey", "Fez"),
        ("georgia", "Papakha"),
        ("russia", "Ushanka"),
        ("uk", "Guard's Bearskin"),
        ("france", "Beret"),
        ("usa", "Cowboy Hat"),
        ("japan", "Hachimaki"),
        ("india", "Turban"),
        ("italy", "Sunglasses"),
        ("norway", "Knitted Bobble Hat"),
        ("cuba", "Panama Hat"),
    ];

    public static string Key(string refer) => Prefix + refer;

    public static string NameOf(string refer)
    {
        foreach (var (r, name) in Skins)
        {
            if (r == refer) return name;
        }
        return "";
    }

    /// <summary>The skins of a match: each a picture over the ball, kept upright while the tower turns.</summary>
    public static SkinConfig[] Configs()
    {
        var configs = new SkinConfig[Skins.Length];
        for (var i = 0; i < Skins.Length; i++)
        {
            var refer = Skins[i].refer;
            var skin = GameObject.CreateTemplate("Skin " + refer);
            var picture = skin.AddComponent<SpriteRenderer>();
            picture.sprite = Sprite.Create(Key(refer), BallSize * Scale, BallSize * Scale);
            // Over the ball and its hull, under the weapon.
            picture.sortingOrder = Content.TowerArt.BodyOrder + 3;
            skin.AddComponent<UprightBody>();
            configs[i] = new SkinConfig { towerReference = refer, skinPrefab = skin, index = i };
        }
        return configs;
    }
}
