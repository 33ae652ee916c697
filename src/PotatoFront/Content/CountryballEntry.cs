namespace PotatoFront.Content;

// countryballs.json as written: every field an author may write, the optional ones nullable. The catalogue checks
// the values and turns each entry into its record.

internal sealed record CountryballsFile(IReadOnlyList<CountryballEntry> countryballs);

internal sealed record CountryballEntry(
    TowerKind kind,
    string refer,
    string @object,
    string ballName,
    string Desc,
    float price,
    int unlockLevel,
    bool naval,
    IReadOnlyList<string> categories,
    FlagEntry flag,
    string? weapon = null,
    ShooterEntry? shooter = null,
    ShotEntry? shot = null,
    ProductionEntry? production = null,
    BankEntry? bank = null,
    HackerEntry? hacker = null,
    BrickEntry? brick = null,
    HealthEntry? health = null);

internal sealed record FlagEntry(string layout, IReadOnlyList<string> colors);

internal sealed record ShooterEntry(
    ShooterType towerType,
    float damage,
    float firerate,
    float range,
    float? innerRange = null,
    bool canPierce = false,
    TargetPreference targetType = TargetPreference.Close,
    int pelletCount = 0);

internal sealed record ShotEntry(
    float? velocity = null,
    float? spread = null,
    float? lifetime = null,
    float? speed = null,
    float? blastRange = null,
    float? duration = null,
    string? color = null,
    bool trail = false);

internal sealed record ProductionEntry(float earnrate, float costRate, bool oil, int? lifetime = null);

internal sealed record BankEntry(float interestRate);

internal sealed record HackerEntry(HackAction action = HackAction.Slow, HackTarget target = HackTarget.Fast);

internal sealed record BrickEntry(float damage, float? fireRate = null, float? range = null);

internal sealed record HealthEntry(float? healthGain = null);
