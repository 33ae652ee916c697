using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// Today's challenge on its screen: the map, mode, direction and roster rule, the player's best attempt today,
/// Play, and yesterday's winner with the replay of the winning match.
/// </summary>
public class DailyChallengePanel : Behaviour
{
    [Phrase] public const string DayLine = "{0} (UTC)";
    [Phrase] public const string Tactical = "Choose up to ten of the roster";
    [Phrase] public const string AllOfThem = "The whole roster at once";
    [Phrase] public const string Forwards = "Rockets come the usual way";
    [Phrase] public const string Reversed = "Rockets come the other way round";
    [Phrase] public const string BestToday = "Your best today: wave {0}, {1} kills, {2}";
    [Phrase] public const string NoAttempt = "No attempt yet today. Retries are allowed: your best one counts.";
    [Phrase] public const string Winner = "Yesterday's winner: {0}, wave {1}, {2} kills";
    [Phrase] public const string NoWinner = "Nobody finished yesterday's challenge";
    [Phrase] public const string WinnerUnknown = "Yesterday's winner is shown once the server can be reached";

    public Text? day;
    public Text? map;
    public Text? mode;
    public Text? direction;
    public Text? rule;
    public Text? best;
    public Text? winner;
    public Button? watchWinner;
    public VerifiedBoardView? board;

    DailyChallenge? today;
    string winnerReplay = "";

    public DailyChallenge Today => today ??= DailyChallengeStart.Today();

    public override void Start()
    {
        var c = Today;
        Set(day, Localised.Format(DayLine, c.DayText));
        Set(map, Localised.Text(GameContent.Of(Engine.Current).Map(c.Map)?.name ?? c.Map));
        Set(mode, Localised.Text(c.Mode == 0 ? Tactical : AllOfThem));
        Set(direction, Localised.Text(c.Reverse ? Reversed : Forwards));
        Set(rule, Localised.Text(c.RuleText));
        Set(best, DailyBest.Of(c.DayText) is { } b
            ? Localised.Format(BestToday, b.Wave, b.Kills, VerifiedScoreRow.MatchTime(b.Frames))
            : Localised.Text(NoAttempt));
        AskWinner(DailyChallenge.TextOf(c.Day.AddDays(-1)));
    }

    public void Play() => DailyChallengeStart.Play(Today);

    public void WatchWinner()
    {
        if (winnerReplay.Length > 0) board?.Watch(winnerReplay);
    }

    void AskWinner(string yesterday)
    {
        // Offered only beside a winner: there is nothing to watch until one is known.
        ShowWatch(false);
        if (GameBackend.Client is not IScoreClient scores)
        {
            Set(winner, Localised.Text(WinnerUnknown));
            return;
        }
        scores.GetDailyScores(yesterday, 0, 1, page =>
        {
            if (!IsAlive(this)) return;
            if (page.Entries.Count == 0)
            {
                Set(winner, Localised.Text(NoWinner));
                return;
            }
            var top = page.Entries[0];
            winnerReplay = top.ReplayId;
            Set(winner, Localised.Format(Winner, string.IsNullOrEmpty(top.DisplayName) ? "-" : top.DisplayName, top.Wave, top.Kills));
            ShowWatch(true);
        }, _ =>
        {
            if (IsAlive(this)) Set(winner, Localised.Text(WinnerUnknown));
        });
    }

    void ShowWatch(bool shown)
    {
        if (watchWinner is null) return;
        watchWinner.interactable = shown;
        watchWinner.gameObject.SetActive(shown);
    }

    static void Set(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
