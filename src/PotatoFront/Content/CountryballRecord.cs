using System.Collections.Generic;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Content;

public enum TowerKind
{
    shooter,
    production,
    bank,
    hacker,
    brick,
    health,
}

/// <summary>One countryball as the data file describes it; checked when loaded, never changed after.</summary>
public sealed record CountryballRecord(
    string refer,
    string objectName,
    string ballName,
    string Desc,
    float price,
    int unlockLevel,
    TowerKind kind,
    bool naval,
    IReadOnlyList<string> categories,
    FlagArt flag,
    ShooterStats? shooter = null,
    ShotStyle? shot = null,
    ProductionStats? production = null,
    BankStats? bank = null,
    HackerStats? hacker = null,
    BrickStats? brick = null,
    HealthStats? health = null);

/// <summary>How the painter lays out a flag, with its colours in the order the layout uses them.</summary>
public sealed record FlagArt(string layout, IReadOnlyList<Color> colors)
{
    /// <summary>Every layout the painter knows, with the number of colours it needs.</summary>
    public static readonly IReadOnlyDictionary<string, int> Layouts = new Dictionary<string, int>
    {
        ["h"] = 2,
        ["v"] = 2,
        ["nordic"] = 2,
        ["swiss"] = 2,
        ["georgia"] = 2,
        ["disc"] = 2,
        ["triangle"] = 3,
        ["cuba"] = 3,
        ["union"] = 3,
        ["nz"] = 3,
        ["usa"] = 3,
        ["crescent"] = 2,
        ["pakistan"] = 2,
        ["singapore"] = 2,
        ["saudi"] = 2,
        ["rhombus"] = 3,
        ["india"] = 4,
        ["venezuela"] = 4,
        ["korea"] = 4,
        ["china"] = 2,
        ["israel"] = 2,
    };
}

public sealed record ShooterStats(
    ShooterType towerType,
    float damage,
    float firerate,
    float range,
    float innerRange,
    bool canPierce,
    TargetPreference targetType,
    int pelletCount,
    string weapon);

/// <summary>The look and flight of a shooter's shots; unused values keep their defaults.</summary>
public sealed record ShotStyle(
    float velocity,
    float spread,
    float lifetime,
    float speed,
    float blastRange,
    float duration,
    Color color,
    bool trail);

public sealed record ProductionStats(float earnrate, float costRate, int lifetime, bool oil);

public sealed record BankStats(float interestRate);

public sealed record HackerStats(HackAction action, HackTarget target);

public sealed record BrickStats(float fireRate, float range, float damage);

public sealed record HealthStats(float healthGain);
