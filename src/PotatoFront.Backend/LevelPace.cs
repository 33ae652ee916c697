namespace PotatoFront.Backend;

/// <summary>
/// How fast a level can rise. Passing level L takes L × (L + 24) XP, and a destroyed rocket awards at most
/// 25 XP and one level. The greedy bot earns about 58 XP a second of match time (37 levels in a nine-minute match),
/// so at double speed a player earns about 120 XP a second; the pace allowed here is eight times that, and a minute
/// more of it on every rise, so a real player is never refused for good: a level reached on another device that
/// never posted waits until the time since the best value covers it (a minute for 60 levels, under an hour for 200).
/// </summary>
public static class LevelPace
{
    public const double XpPerSecond = 1_000;
    public static readonly TimeSpan Slack = TimeSpan.FromMinutes(1);

    /// <summary>XP from level 1 to the start of <paramref name="level"/>: the sum of k × (k + 24) for k below it.</summary>
    public static double TotalXp(int level)
    {
        double n = Math.Max(level, 1) - 1;
        return n * (n + 1) * (2 * n + 1) / 6 + 12 * n * (n + 1);
    }

    /// <summary>Whether <paramref name="to"/> can follow <paramref name="from"/> after <paramref name="elapsed"/> of play.</summary>
    public static bool CanReach(int from, int to, TimeSpan elapsed) =>
        to <= from || TotalXp(to) - TotalXp(from) <= XpPerSecond * (Math.Max(elapsed.TotalSeconds, 0) + Slack.TotalSeconds);
}
