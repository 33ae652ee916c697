using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// Opens the day's match: its mode, direction and roster go into the preferences the match reads (so its replay
/// carries them), its seed into the randomness, and the player's own mode and direction come back once it is over.
/// </summary>
public static class DailyChallengeStart
{
    const string PlayerMode = "DailyPlayerMode";
    const string PlayerReverse = "DailyPlayerReverse";

    public static void Play(DailyChallenge challenge)
    {
        Restore();
        Prefs.SetInt(PlayerMode, Prefs.GetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault));
        Prefs.SetInt(PlayerReverse, Prefs.GetInt(PrefKeys.ReverseMode, PrefKeys.ReverseModeDefault));
        Prefs.SetInt(PrefKeys.GameMode, challenge.Mode);
        Prefs.SetInt(PrefKeys.ReverseMode, challenge.Reverse ? 1 : 0);
        Prefs.SetString(DailyRoster.Key, string.Join(',', challenge.Roster));
        DailyChallengeState.Current.Playing = challenge;
        SceneManager.LoadScene(challenge.Map);
    }

    /// <summary>
    /// As the day's map is built, before its replay notes how the randomness stands: every player's match, and the
    /// server's play of it, starts from the day's seed.
    /// </summary>
    public static void Seed(string scene)
    {
        if (DailyChallengeState.Current.Playing is { } challenge && challenge.Map == scene && DailyRoster.Active)
        {
            Platform.Random.InitState(challenge.Seed);
        }
    }

    /// <summary>Back from a daily match (or after a game that closed during one): the player's own settings again.</summary>
    public static void Restore()
    {
        DailyChallengeState.Current.Playing = null;
        if (!Prefs.HasKey(DailyRoster.Key)) return;
        Prefs.DeleteKey(DailyRoster.Key);
        if (Prefs.HasKey(PlayerMode)) Prefs.SetInt(PrefKeys.GameMode, Prefs.GetInt(PlayerMode, PrefKeys.GameModeDefault));
        if (Prefs.HasKey(PlayerReverse)) Prefs.SetInt(PrefKeys.ReverseMode, Prefs.GetInt(PlayerReverse, PrefKeys.ReverseModeDefault));
        Prefs.DeleteKey(PlayerMode);
        Prefs.DeleteKey(PlayerReverse);
    }

    /// <summary>The day's challenge by the game's UTC clock.</summary>
    public static DailyChallenge Today() =>
        DailyChallenge.Today(GameContent.Of(Engine.Current), DailyChallengeState.Current.Now());
}
