using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>The daily challenge as the running game holds it: the clock its day is read from and the match under way.</summary>
public sealed class DailyChallengeState
{
    /// <summary>The UTC clock the day is read from; tests set their own.</summary>
    public Func<DateTimeOffset> Now = () => DateTimeOffset.UtcNow;

    /// <summary>The challenge whose match is being played, or null.</summary>
    public DailyChallenge? Playing;

    public static DailyChallengeState Current => Engine.Current.Services.GetOrCreate<DailyChallengeState>();
}
