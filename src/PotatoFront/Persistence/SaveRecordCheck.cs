using System.Globalization;

namespace PotatoFront.Persistence;

/// <summary>
/// The values a coin or progress record can hold when the game wrote it. A record outside them (negative coins, a
/// level below 1, XP that is negative or not a number) was edited or damaged: it reads as a damaged save, which
/// start-up keeps aside rather than showing it as the player's progress.
/// </summary>
public static class SaveRecordCheck
{
    public const int MaxCoins = 1_000_000_000;

    /// <summary>Far above any level the game's XP takes a player to, and below where the XP a level needs would overflow.</summary>
    public const int MaxLevel = 10_000;

    /// <summary>XP within one level stays below that level's requirement, which at <see cref="MaxLevel"/> is about this.</summary>
    public const float MaxXp = 1e9f;

    /// <summary>The record as it was read; throws <see cref="InvalidDataException"/> naming the field outside its range.</summary>
    public static T Checked<T>(T record) where T : class
    {
        var problem = record switch
        {
            CoinData c => Problem(c),
            ProgressData p => Problem(p),
            _ => null,
        };
        return problem is null ? record : throw new InvalidDataException(problem);
    }

    public static string? Problem(CoinData record) =>
        record.coins is < 0 or > MaxCoins ? $"coins {record.coins} is outside 0..{MaxCoins}" : null;

    public static string? Problem(ProgressData record)
    {
        if (record.level is < 1 or > MaxLevel) return $"level {record.level} is outside 1..{MaxLevel}";
        if (!float.IsFinite(record.xp) || record.xp < 0 || record.xp > MaxXp)
        {
            return $"xp {record.xp.ToString(CultureInfo.InvariantCulture)} is outside 0..{MaxXp.ToString(CultureInfo.InvariantCulture)}";
        }
        return null;
    }
}
