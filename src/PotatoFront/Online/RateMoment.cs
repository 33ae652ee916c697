using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// When the rating invitation may come at all: only to a player who has finished a match, only while the pointer
/// and keys have rested a while (nobody is reaching for a button), and once a session at most.
/// </summary>
public sealed class RateMoment
{
    /// <summary>Seconds without a move of the pointer, a press or the wheel before the invitation may come.</summary>
    public const float StillSeconds = 3f;

    bool shown;

    /// <summary>The session's rule: it lasts as long as the engine, across scenes.</summary>
    public static RateMoment Current => Engine.Current.Services.GetOrCreate<RateMoment>();

    /// <summary>A match was won or lost: from now on the player has something to rate.</summary>
    public static void MatchFinished() => Prefs.SetInt(PrefKeys.MatchFinished, 1);

    public bool Allows(float stillFor) =>
        !shown && stillFor >= StillSeconds && Prefs.GetInt(PrefKeys.MatchFinished, 0) == 1;

    public void Shown() => shown = true;
}
