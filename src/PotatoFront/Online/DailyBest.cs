using System.Globalization;
using PotatoFront.Backend.Client;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>The player's best attempt at a day's challenge on this device, verified or not; retries keep the better one.</summary>
public static class DailyBest
{
    static string Key(string day) => "Daily " + day + " Best";

    public static ScoreClaim? Of(string day)
    {
        var parts = Prefs.GetString(Key(day), "").Split(',');
        if (parts.Length != 3) return null;
        var c = CultureInfo.InvariantCulture;
        return int.TryParse(parts[0], NumberStyles.Integer, c, out var w) && int.TryParse(parts[1], NumberStyles.Integer, c, out var k)
            && long.TryParse(parts[2], NumberStyles.Integer, c, out var f)
            ? new ScoreClaim(w, k, f)
            : null;
    }

    /// <summary>Keeps the attempt when it beats the best so far; true when it did.</summary>
    public static bool Offer(string day, ScoreClaim attempt)
    {
        if (Of(day) is { } best && !Beats(attempt, best)) return false;
        Prefs.SetString(Key(day), string.Create(CultureInfo.InvariantCulture, $"{attempt.Wave},{attempt.Kills},{attempt.Frames}"));
        return true;
    }

    /// <summary>The boards' order: the higher wave, then more kills, then the shorter match.</summary>
    public static bool Beats(ScoreClaim a, ScoreClaim b) =>
        a.Wave != b.Wave ? a.Wave > b.Wave : a.Kills != b.Kills ? a.Kills > b.Kills : a.Frames < b.Frames;
}
