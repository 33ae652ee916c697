using System.Globalization;
using PotatoFront.Backend.Store;

namespace PotatoFront.Backend;

/// <summary>Refuses statistics the game does not post, values outside their range and levels that rise too fast.</summary>
internal sealed class StatisticChecks(IBackendStore store, IReadOnlyList<StatisticRule> rules)
{
    public StatisticRule RuleOf(string name)
    {
        foreach (var r in rules)
            if (r.Name == name) return r;
        throw BackendException.Invalid("There is no board of that name");
    }

    public async Task CheckAsync(string accountId, IReadOnlyList<StatisticValue> statistics, long now)
    {
        foreach (var s in statistics)
        {
            var rule = RuleOf(s.Name);
            if (s.Value < rule.Min || s.Value > rule.Max)
                throw BackendException.Invalid($"{rule.Name} must be {Number(rule.Min)} to {Number(rule.Max)}");
            if (!rule.GrowsLikeLevel || await store.FindPeakAsync(accountId, rule.Name) is not { } peak) continue;
            if (!LevelPace.CanReach(peak.Value, s.Value, TimeSpan.FromMilliseconds(now - peak.ReachedAt)))
                throw BackendException.Invalid($"{rule.Name} {Number(s.Value)} cannot be reached this soon after {Number(peak.Value)}; it counts once the time played allows it");
        }
    }

    public async Task RecordPeaksAsync(string accountId, IReadOnlyList<StatisticValue> statistics, long now)
    {
        foreach (var s in statistics)
            if (RuleOf(s.Name).GrowsLikeLevel) await store.RaisePeakAsync(accountId, s.Name, s.Value, now);
    }

    private static string Number(int n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
