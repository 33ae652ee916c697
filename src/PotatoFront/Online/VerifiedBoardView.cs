using System.Globalization;
using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// A verified board on screen: today's challenge or a map's, its top rows, the player's own place when logged in,
/// and the replay behind any row handed to <see cref="watch"/>, which plays it.
/// </summary>
public class VerifiedBoardView : Behaviour
{
    [Phrase] public const string TodayHeading = "Today's challenge";
    [Phrase] public const string MapHeading = "Best on {0}";
    [Phrase] public const string Loading = "Loading the board...";
    [Phrase] public const string Empty = "No verified score yet. Be the first!";
    [Phrase] public const string OwnPlace = "Your place: {0} (wave {1}, {2} kills)";
    [Phrase] public const string NotOnBoard = "You have no verified score here yet";
    [Phrase] public const string LogInToRank = "Log in at Main Menu > Cloud Account to send scores and see your place";
    [Phrase] public const string FetchingReplay = "Fetching the replay...";
    [Phrase] public const string NoBoards = "This server keeps no verified boards";

    public const int Rows = 8;

    public List<VerifiedScoreRow> rows = new();
    public Text? heading;
    public Text? own;
    public Text? status;

    /// <summary>Plays a replay fetched from a row; the scene sets it to the replay player.</summary>
    public Action<byte[]>? watch;

    /// <summary>Opens on today's board; a board shown for one map only is told which when it opens.</summary>
    public bool todayFirst = true;

    string day = "";
    string? map;
    int asked;

    public override void Start()
    {
        if (todayFirst) ShowToday();
    }

    public void ShowToday()
    {
        map = null;
        day = DailyChallengeStart.Today().DayText;
        Ask(Localised.Text(TodayHeading), (c, ok, fail) => c.GetDailyScores(day, 0, Rows, ok, fail));
    }

    public void ShowMap(string scene)
    {
        map = scene;
        var name = GameContent.Of(Engine.Current).Map(scene)?.name ?? scene;
        Ask(Localised.Format(MapHeading, Localised.Text(name)), (c, ok, fail) => c.GetMapScores(scene, 0, Rows, ok, fail));
    }

    /// <summary>A shared map's board, by the id it is shared under.</summary>
    public void ShowSharedMap(string id, string name)
    {
        map = id;
        Ask(Localised.Format(MapHeading, name), (c, ok, fail) => c.GetSharedMapScores(id, 0, Rows, ok, fail));
    }

    /// <summary>The board on show, as the backend names it: a day (yyyy-MM-dd) or a map's scene.</summary>
    public string Showing => map ?? day;

    void Ask(string title, Action<IScoreClient, Action<ScoreBoardPage>, Action<BackendError>> call)
    {
        if (heading is not null) heading.text = title;
        foreach (var row in rows) row.Show(null, null);
        if (GameBackend.Client is not IScoreClient scores)
        {
            Say(NoBoards);
            return;
        }
        Say(Loading);
        // Only the last board asked for is shown, whichever answer comes first.
        var ticket = ++asked;
        call(scores, page =>
        {
            if (IsAlive(this) && ticket == asked) Fill(page);
        }, error =>
        {
            // The backend's sentences are the game's own, with entries in the translation tables.
            if (IsAlive(this) && ticket == asked) SayText(Localised.Text(error.ErrorReport));
        });
    }

    void Fill(ScoreBoardPage page)
    {
        var account = GameBackend.Client.LoggedInAccountId;
        for (var i = 0; i < rows.Count; i++) rows[i].Show(i < page.Entries.Count ? page.Entries[i] : null, account);
        Say(page.Entries.Count == 0 ? Empty : "");
        if (own is null) return;
        own.text = page.Own is { } o
            ? Localised.Format(OwnPlace, (o.Position + 1).ToString(CultureInfo.InvariantCulture), o.Wave, o.Kills)
            : Localised.Text(GameBackend.Client.IsClientLoggedIn() ? NotOnBoard : LogInToRank);
    }

    public void Watch(string replayId)
    {
        if (GameBackend.Client is not IScoreClient scores) return;
        Say(FetchingReplay);
        scores.GetScoreReplay(replayId, bytes =>
        {
            if (!IsAlive(this)) return;
            Say("");
            watch?.Invoke(bytes);
        }, error =>
        {
            if (IsAlive(this)) SayText(Localised.Text(error.ErrorReport));
        });
    }

    void Say(string english) => SayText(english.Length == 0 ? "" : Localised.Text(english));

    void SayText(string text)
    {
        if (status is not null) status.text = text;
    }
}
