using PotatoFront.Backend.Client;

namespace PotatoFront.Backend.Tests;

// Statistics, both board views, and hostile input in every field.
public abstract partial class BackendContract<T>
{
    /// <summary>Players on a board of their own, each posting the value given, in order.</summary>
    async Task<(string Board, List<SessionReply> Players)> Board(params int[] values)
    {
        FreshWindow();
        var board = target.NewBoard();
        var players = new List<SessionReply>();
        foreach (var v in values)
        {
            if (players.Count % 8 == 7) FreshWindow();
            var p = await Api.RegisterAsync(NewEmail(), Password);
            await Api.SetDisplayNameAsync(p.SessionToken, "Player" + players.Count);
            await Api.SetStatisticsAsync(p.SessionToken, [new StatisticUpdate(board, v), new StatisticUpdate("Aspect Ratio", 178)]);
            players.Add(p);
            target.Time.Advance(TimeSpan.FromSeconds(1));
        }
        return (board, players);
    }

    [Fact]
    public async Task The_top_orders_by_value_and_a_tie_goes_to_whoever_reached_it_first()
    {
        var (board, p) = await Board(5, 9, 5, 7);
        // A repeated post of the same value keeps its place in the tie.
        await Api.SetStatisticsAsync(p[0].SessionToken, [new StatisticUpdate(board, 5)]);
        var top = await Api.GetLeaderboardAsync(p[0].SessionToken, board, 0, 8);
        Assert.Equal([p[1].AccountId, p[3].AccountId, p[0].AccountId, p[2].AccountId], top.Select(e => e.AccountId));
        Assert.Equal([0, 1, 2, 3], top.Select(e => e.Position));
        Assert.Equal([9, 7, 5, 5], top.Select(e => e.StatValue));
        Assert.Equal("Player1", top[0].DisplayName);

        var fromSecond = await Api.GetLeaderboardAsync(p[0].SessionToken, board, 1, 2);
        Assert.Equal([1, 2], fromSecond.Select(e => e.Position));
    }

    [Theory]
    [InlineData(12, 0, 0)]   // the leader sees the top eight
    [InlineData(12, 6, 2)]   // the middle: four above
    [InlineData(12, 11, 4)]  // the last: the window slides to stay full
    [InlineData(3, 2, 0)]    // fewer than eight players: all of them
    public async Task Around_the_player_shows_up_to_eight_with_the_player_among_them(int players, int rank, int firstShown)
    {
        var values = Enumerable.Range(0, players).Select(i => 100 - i).ToArray();
        var (board, p) = await Board(values);
        var around = await Api.GetLeaderboardAroundPlayerAsync(p[rank].SessionToken, board, 8);
        Assert.Equal(Math.Min(8, players), around.Count);
        Assert.Equal(firstShown, around[0].Position);
        Assert.Equal(rank, around.Single(e => e.AccountId == p[rank].AccountId).Position);
        Assert.Equal(Enumerable.Range(firstShown, around.Count), around.Select(e => e.Position));
    }

    [Fact]
    public async Task Quotes_and_sql_in_every_field_are_kept_as_plain_text()
    {
        FreshWindow();
        const string sly = "x'); DROP TABLE accounts;--";
        var email = "o'brien\";--@example.org";
        var p = await Api.RegisterAsync(email, sly + "pw");
        Assert.Equal("'); DROP--", await Api.SetDisplayNameAsync(p.SessionToken, "'); DROP--"));
        await Api.SetUserDataAsync(p.SessionToken, new Dictionary<string, string> { [sly] = sly, ["Skins"] = "a'|b\"|c;" });
        Assert.Equal("InvalidInput", (await Refused(Api.SetStatisticsAsync(p.SessionToken, [new StatisticUpdate("Level' OR '1'='1", 3)]))).Code);
        var board = target.NewBoard();
        await Api.SetStatisticsAsync(p.SessionToken, [new StatisticUpdate(board, 3)]);

        var again = await Api.LoginAsync(email, sly + "pw");
        Assert.Equal("'); DROP--", again.DisplayName);
        var data = await Api.GetUserDataAsync(again.SessionToken);
        Assert.Equal(sly, data[sly]);
        Assert.Equal("a'|b\"|c;", data["Skins"]);
        Assert.Equal(p.AccountId, Assert.Single(await Api.GetLeaderboardAsync(again.SessionToken, board, 0, 8)).AccountId);
        await Refused(Api.LoginAsync("' OR '1'='1'--@example.org", "' OR '1'='1"));
    }

    [Theory]
    [InlineData("email", "Enter a valid e-mail address")]
    [InlineData("password", "The password must be 6 to 100 characters long")]
    [InlineData("short password", "The password must be 6 to 100 characters long")]
    [InlineData("display name 17", "The display name must be 4 to 16 characters long")]
    [InlineData("display name 3", "The display name must be 4 to 16 characters long")]
    [InlineData("data key", "A data key must be 1 to 64 characters long")]
    [InlineData("data value", "A data value must be at most 10000 characters long")]
    [InlineData("statistic name", "A statistic name must be 1 to 64 characters long")]
    [InlineData("board size", "Ask for 1 to 10 board entries")]
    [InlineData("around size", "Ask for 1 to 10 board entries")]
    [InlineData("deep page", "Only the top 100 of a board can be read")]
    [InlineData("negative page", "The board position must not be negative")]
    public async Task Input_past_its_limit_is_refused_with_a_sentence(string field, string sentence)
    {
        FreshWindow();
        var p = await Api.RegisterAsync(NewEmail(), Password);
        var s = p.SessionToken;
        Task call = field switch
        {
            "email" => Api.RegisterAsync(new string('a', 250) + "@example.org", Password),
            "password" => Api.RegisterAsync(NewEmail(), new string('p', 101)),
            "short password" => Api.RegisterAsync(NewEmail(), "12345"),
            "display name 17" => Api.SetDisplayNameAsync(s, new string('n', 17)),
            "display name 3" => Api.SetDisplayNameAsync(s, "abc"),
            "data key" => Api.SetUserDataAsync(s, new Dictionary<string, string> { [new string('k', 65)] = "v" }),
            "data value" => Api.SetUserDataAsync(s, new Dictionary<string, string> { ["Skins"] = new string('v', 10_001) }),
            "statistic name" => Api.SetStatisticsAsync(s, [new StatisticUpdate(new string('s', 65), 1)]),
            "board size" => Api.GetLeaderboardAsync(s, "Level", 0, 11),
            "around size" => Api.GetLeaderboardAroundPlayerAsync(s, "Level", 11),
            "deep page" => Api.GetLeaderboardAsync(s, "Level", 10_000_000, 8),
            _ => Api.GetLeaderboardAsync(s, "Level", -1, 8),
        };
        var error = await Refused(call);
        Assert.Equal("InvalidInput", error.Code);
        Assert.Equal(sentence, error.Message);
        // The longest allowed values go through.
        await Api.SetDisplayNameAsync(s, new string('n', 16));
        await Api.SetDisplayNameAsync(s, "abcd");
    }
}
