using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Online;

public class LeaderboardTests
{
    static List<BoardEntry> Entries(int count, string? own = null, int ownAt = -1) =>
        Enumerable.Range(0, count).Select(i => new BoardEntry("P" + i, i == ownAt ? own! : "00000000000000" + i.ToString("D2"), i + 10, 50 - i)).ToList();

    static string[] Row(Transform parent, int row) =>
        Enumerable.Range(0, 3).Select(i => parent.GetChild(row).GetChild(i).gameObject.GetComponent<Text>()!.text).ToArray();

    static Color RowColour(Transform parent, int row) => parent.GetChild(row).GetChild(1).gameObject.GetComponent<Text>()!.color;

    [Fact]
    public void A_shorter_result_rewrites_its_rows_and_leaves_the_later_ones_as_they_were()
    {
        using var f = new CloudFixture();
        var id = f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.LogIn();
        var rows = f.Manager.leaderboardsParentLvl!;
        var header = Row(rows, 0);

        f.Fake.NextBoard = Entries(8, id, 2);
        f.Manager.GetLeaderboardLevel();
        f.Host.Step(2);
        Assert.Equal(9, rows.childCount);
        Assert.Equal(["11", "P0", "50"], Row(rows, 1));
        Assert.Equal(CloudAccountManager.OwnRowColor, RowColour(rows, 3));
        Assert.Equal(CloudAccountManager.OtherRowColor, RowColour(rows, 1));

        f.Fake.NextBoard = [new("Me", id, 40, 7), new("X", "AAAAAAAAAAAAAAAA", 41, 6), new("", "BBBBBBBBBBBBBBBB", 42, 6)];
        f.Manager.GetLeaderboardAroundPlayerLevel();
        f.Host.Step(2);
        Assert.Equal(9, rows.childCount);
        Assert.Equal(["41", "Me", "7"], Row(rows, 1));
        Assert.Equal(CloudAccountManager.OwnRowColor, RowColour(rows, 1));
        Assert.Equal(["43", "", "6"], Row(rows, 3));
        Assert.Equal(CloudAccountManager.OtherRowColor, RowColour(rows, 3));
        Assert.Equal(["14", "P3", "47"], Row(rows, 4));
        Assert.Equal(["18", "P7", "43"], Row(rows, 8));
        Assert.Equal(header, Row(rows, 0));
    }

    [Fact]
    public void Logged_out_the_boards_say_where_to_log_in_and_ask_nothing()
    {
        using var f = new CloudFixture();
        f.Manager.GetLeaderboardLevel();
        f.Manager.GetLeaderboardAroundPlayerLevel();
        f.Host.Step();
        Assert.Equal("Login/Create account at Main Menu > Cloud Account to see and participate in leaderboards.", f.ToastText);
        Assert.Equal(f.ColourOf(ToastColor.Dark), f.ToastBackdrop);
        Assert.Equal(0, f.Fake.CallsOf("top") + f.Fake.CallsOf("around"));
    }

    [Fact]
    public void An_excluded_account_posts_nothing_but_still_reads_both_views()
    {
        using var f = new CloudFixture();
        var id = f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        var game = GameContent.Of(f.Host.Engine);
        f.Host.Engine.Services.Register(new GameContent
        {
            Root = game.Root,
            Config = new GameConfig { hash = game.Config.hash, titleId = game.Config.titleId, excludedAccounts = [id.ToLowerInvariant()] },
            Maps = game.Maps,
            Rockets = game.Rockets,
            Waves = game.Waves,
            Countryballs = game.Countryballs,
        });
        f.LogIn();
        Assert.True(f.OnCloudPage);
        Assert.Empty(f.Fake.Posted);
        f.Fake.NextBoard = Entries(2);
        f.Manager.GetLeaderboardLevel();
        f.Manager.GetLeaderboardAroundPlayerLevel();
        f.Host.Step(2);
        Assert.Equal(1, f.Fake.CallsOf("top"));
        Assert.Equal(1, f.Fake.CallsOf("around"));
        Assert.Equal(3, f.Manager.leaderboardsParentLvl!.childCount);

        // Back in the menu later, still logged in: the scene's new behaviour knows the account, and still posts nothing.
        SceneManager.LoadScene(PotatoFront.Scenes.CloudAccountScene.Name);
        f.Host.Step(3);
        Assert.Equal(id, f.Manager.accountId);
        Assert.Empty(f.Fake.Posted);
    }

    [Fact]
    public void Enabling_the_page_while_logged_in_posts_the_level_again()
    {
        using var f = new CloudFixture();
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.LogIn();
        DataManager.SaveProgress(6, 0);
        f.Manager.enabled = false;
        f.Manager.enabled = true;
        Assert.Equal(2, f.Fake.Posted.Count);
        Assert.Equal(6, f.Fake.Posted[1].Stats[0].Value);
    }
}
