using PotatoFront.Backend.Client;

namespace PotatoFront.Backend.Tests;

// Caps on what one account may store or claim: the cloud quota, the game's boards, display names, logout.
public abstract partial class BackendContract<T>
{
    [Fact]
    public async Task An_account_keeps_a_bounded_cloud_save_and_a_full_one_is_refused_whole()
    {
        FreshWindow();
        var session = (await Api.RegisterAsync(NewEmail(), Password)).SessionToken;
        var quota = new StorageQuota();
        await Api.SetUserDataAsync(session, Cloud("57", "4616.5", "999999", string.Join('|', Enumerable.Repeat("countryball", 31))));
        var many = Enumerable.Range(0, quota.MaxKeys - 4).ToDictionary(i => "extra" + i, _ => "v");
        await Api.SetUserDataAsync(session, many);

        var oneMore = await Refused(Api.SetUserDataAsync(session, new Dictionary<string, string> { ["last straw"] = "v" }));
        Assert.Equal("StorageFull", oneMore.Code);
        Assert.Equal($"The cloud save is full: an account keeps at most {quota.MaxKeys} values and {quota.MaxBytes / 1024} KB", oneMore.Message);
        // Overwriting keys it holds is no growth; several large values together pass the size.
        await Api.SetUserDataAsync(session, Cloud("58", "0", "1", ""));
        var big = Enumerable.Range(0, 7).ToDictionary(i => "extra" + i, _ => new string('x', InputRules.DataValueMax));
        Assert.Equal("StorageFull", (await Refused(Api.SetUserDataAsync(session, big))).Code);
        var data = await Api.GetUserDataAsync(session);
        Assert.Equal("58", data["Level"]);
        Assert.Equal("v", data["extra0"]);
    }

    [Theory]
    [InlineData("Kills", 5, "There is no board of that name")]
    [InlineData("Level", int.MaxValue, "Level must be 1 to 10,000")]
    [InlineData("Level", 0, "Level must be 1 to 10,000")]
    [InlineData("Aspect Ratio", -1, "Aspect Ratio must be 0 to 1,000,000")]
    public async Task Only_the_games_boards_exist_and_each_holds_its_range(string statistic, int value, string sentence)
    {
        FreshWindow();
        var player = await Api.RegisterAsync(NewEmail(), Password);
        var error = await Refused(Api.SetStatisticsAsync(player.SessionToken, [new StatisticUpdate("Level", 3), new StatisticUpdate(statistic, value)]));
        Assert.Equal(("InvalidInput", sentence), (error.Code, error.Message));
        if (statistic == "Kills") Assert.Equal(sentence, (await Refused(Api.GetLeaderboardAsync(player.SessionToken, statistic, 0, 8))).Message);
        // Nothing of a refused post is kept.
        Assert.DoesNotContain(await Api.GetLeaderboardAroundPlayerAsync(player.SessionToken, "Level", 8), e => e.AccountId == player.AccountId);
    }

    [Fact]
    public async Task A_level_rises_no_faster_than_the_game_awards_it_from_the_best_one_posted()
    {
        FreshWindow();
        var player = await Api.RegisterAsync(NewEmail(), Password);
        var s = player.SessionToken;
        // Whatever was played before the account existed counts: the first post is free within the range.
        await Api.SetStatisticsAsync(s, [new StatisticUpdate("Level", 40)]);
        var jump = await Refused(Api.SetStatisticsAsync(s, [new StatisticUpdate("Level", 500)]));
        Assert.Equal("Level 500 cannot be reached this soon after 40; it counts once the time played allows it", jump.Message);
        // A minute allows a match's worth of levels; a new device posting level 1 lowers the board, not the best.
        await Api.SetStatisticsAsync(s, [new StatisticUpdate("Level", 45)]);
        await Api.SetStatisticsAsync(s, [new StatisticUpdate("Level", 1)]);
        await Api.SetStatisticsAsync(s, [new StatisticUpdate("Level", 45)]);
        // The same rise is taken once the time it needs has passed.
        target.Time.Advance(TimeSpan.FromSeconds(LevelPace.TotalXp(500) / LevelPace.XpPerSecond));
        await Api.SetStatisticsAsync(s, [new StatisticUpdate("Level", 500)]);
        var mine = (await Api.GetLeaderboardAroundPlayerAsync(s, "Level", 1)).Single();
        Assert.Equal((player.AccountId, 500), (mine.AccountId, mine.StatValue));
    }

    [Theory]
    [InlineData("\u200b\u200b\u200b\u200b", DisplayNames.Invisible)]
    [InlineData("\u202enimda", DisplayNames.Invisible)]
    [InlineData("ab\u2066cd", DisplayNames.Invisible)]
    [InlineData("bell\u0007", DisplayNames.Invisible)]
    [InlineData("\u3164\u3164\u3164\u3164", DisplayNames.Invisible)]
    [InlineData("a\ufe0fbcd", DisplayNames.Invisible)]
    [InlineData("----", DisplayNames.NothingToRead)]
    [InlineData("    ", DisplayNames.NothingToRead)]
    [InlineData("\u2800\u2800\u2800\u2800", DisplayNames.Invisible)]
    public async Task A_display_name_that_hides_or_flips_text_is_refused_with_a_sentence(string name, string sentence)
    {
        FreshWindow();
        var session = (await Api.RegisterAsync(NewEmail(), Password)).SessionToken;
        var error = await Refused(Api.SetDisplayNameAsync(session, name));
        Assert.Equal(("InvalidInput", sentence), (error.Code, error.Message));
    }

    [Theory]
    [InlineData("Cafe\u0301 Ole\u0301", "Caf\u00e9 Ol\u00e9")]
    [InlineData("\u00dcn\u00efc\u00f8d\u00e9", "\u00dcn\u00efc\u00f8d\u00e9")]
    [InlineData("1337", "1337")]
    [InlineData("\u0627\u0644\u0639\u0628", "\u0627\u0644\u0639\u0628")]
    public async Task A_display_name_is_kept_composed(string name, string kept)
    {
        FreshWindow();
        var email = NewEmail();
        var session = (await Api.RegisterAsync(email, Password)).SessionToken;
        Assert.Equal(kept, await Api.SetDisplayNameAsync(session, name));
        Assert.Equal(kept, (await Api.LoginAsync(email, Password)).DisplayName);
    }

    [Fact]
    public async Task Logout_ends_this_session_and_logout_everywhere_ends_them_all()
    {
        FreshWindow();
        var email = NewEmail();
        var first = (await Api.RegisterAsync(email, Password)).SessionToken;
        var second = (await Api.LoginAsync(email, Password)).SessionToken;
        var third = (await Api.LoginAsync(email, Password)).SessionToken;

        await Api.LogoutAsync(first, everywhere: false);
        Assert.Equal("NotLoggedIn", (await Refused(Api.GetUserDataAsync(first))).Code);
        await Api.GetUserDataAsync(second);
        // Ending a session that is already gone is no error.
        await Api.LogoutAsync(first, everywhere: false);

        await Api.LogoutAsync(second, everywhere: true);
        Assert.Equal("NotLoggedIn", (await Refused(Api.GetUserDataAsync(second))).Code);
        Assert.Equal("NotLoggedIn", (await Refused(Api.GetUserDataAsync(third))).Code);
        Assert.Equal("NotLoggedIn", (await Refused(Api.LogoutAsync(third, everywhere: true))).Code);
        await Api.LoginAsync(email, Password);
    }
}
