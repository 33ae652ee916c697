using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Online;

// The level leaderboard: posting the player's level and showing the top and the part around the player.
public partial class CloudAccountManager
{
    [Phrase] public const string LeaderboardNeedsLogin = "Login/Create account at Main Menu > Cloud Account to see and participate in leaderboards.";

    public const string LevelStatistic = "Level";
    public const string AspectRatioStatistic = "Aspect Ratio";
    public const int BoardRows = 8;

    public static readonly Color OwnRowColor = new(0, 1, 0, 1);
    public static readonly Color OtherRowColor = new(1, 235f / 255f, 4f / 255f, 1);

    /// <summary>The frame and arrow on the player's own row, after its three labels.</summary>
    public const string OwnRowMark = "Own Row Mark";

    /// <summary>The own row's colour: the designed green, or the palette's where green and the others' yellow run together.</summary>
    public static Color OwnRowShown => CuePalette.Vision == ColourVision.Full ? OwnRowColor : new Color(0.55f, 0.8f, 1f);

    public void SendLeaderboardLevel()
    {
        foreach (var excluded in GameContent.Of(Engine.Current).Config.excludedAccounts)
        {
            if (string.Equals(excluded, accountId, StringComparison.OrdinalIgnoreCase)) return;
        }
        var progress = DataManager.LoadProgress();
        if (progress is null) return;
        Client.UpdatePlayerStatistics(
        [
            new StatisticUpdate(LevelStatistic, progress.level),
            new StatisticUpdate(AspectRatioStatistic, AspectRatio(Screen.width, Screen.height)),
        ], OnLeaderboardUpdate, OnFail);
    }

    /// <summary>Width over height, times 100, rounded half to even: 1920 x 1080 gives 178.</summary>
    public static int AspectRatio(int width, int height) =>
        height <= 0 ? 0 : (int)Math.Round(width * 100.0 / height, MidpointRounding.ToEven);

    public void GetLeaderboardLevel()
    {
        if (!BoardAllowed()) return;
        Client.GetLeaderboard(LevelStatistic, 0, BoardRows, OnLeaderboardGet, OnFail);
    }

    public void GetLeaderboardAroundPlayerLevel()
    {
        if (!BoardAllowed()) return;
        Client.GetLeaderboardAroundPlayer(LevelStatistic, BoardRows, OnLeaderboardAroundPlayerGet, OnFail);
    }

    bool BoardAllowed()
    {
        if (Client.IsClientLoggedIn()) return true;
        Say(LeaderboardNeedsLogin, 2, ToastColor.Dark);
        return false;
    }

    // The board opens filled: once the player's own level is in, the top of the board is asked for.
    void OnLeaderboardUpdate()
    {
        if (IsAlive(this) && Client.IsClientLoggedIn())
        {
            Client.GetLeaderboard(LevelStatistic, 0, BoardRows, OnLeaderboardGet, OnFail);
        }
    }

    void OnLeaderboardGet(IReadOnlyList<BoardEntry> entries) => ShowBoard(entries);

    void OnLeaderboardAroundPlayerGet(IReadOnlyList<BoardEntry> entries) => ShowBoard(entries);

    /// <summary>Rows after the parent's first child; rows are added as needed and never removed.</summary>
    void ShowBoard(IReadOnlyList<BoardEntry> entries)
    {
        if (!IsAlive(this) || !IsAlive(leaderboardsParentLvl) || leaderboardItem is null) return;
        var parent = leaderboardsParentLvl!;
        while (parent.childCount < entries.Count + 1)
        {
            Instantiate(leaderboardItem, parent);
        }
        for (var k = 0; k < entries.Count; k++)
        {
            var entry = entries[k];
            var row = parent.GetChild(k + 1);
            var own = entry.AccountId == accountId;
            var colour = own ? OwnRowShown : OtherRowColor;
            row.Find(OwnRowMark)?.gameObject.SetActive(own);
            SetLabel(row, 0, (entry.Position + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), colour);
            SetLabel(row, 1, entry.DisplayName ?? "", colour);
            SetLabel(row, 2, entry.StatValue.ToString(System.Globalization.CultureInfo.InvariantCulture), colour);
        }
    }

    static void SetLabel(Transform row, int index, string text, Color colour)
    {
        if (row.childCount <= index || row.GetChild(index).gameObject.GetComponent<Text>() is not { } label) return;
        label.text = text;
        label.color = colour;
    }
}
