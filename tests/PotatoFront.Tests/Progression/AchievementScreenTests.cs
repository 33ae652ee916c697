using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Progression;

public class AchievementScreenTests
{
    [Fact]
    public void An_unlock_in_a_match_slides_a_banner_in_clear_of_the_roster_and_the_speed_controls_and_out_again()
    {
        using var host = new TestHost(game: true);
        host.Boot("Map1");
        host.Step(3);
        var banner = EngineObject.FindObjectOfType<AchievementBanner>()!;
        Assert.Equal(0, banner.progress);

        Achievements.UnlockOnce("achievement_recruit");
        Achievements.UnlockOnce("achievement_trader");
        host.StepSeconds(1f);
        Assert.Equal(1, banner.progress);
        Assert.Equal("First Stripes", banner.title!.text);
        Assert.Equal("achievement/achievement_recruit", banner.picture!.sprite!.key);
        var card = ((RectTransform)banner.transform).ScreenRect;
        foreach (var name in new[] { "Roster", "Play Button", "Speed Button", "Pause Button", "Next Wave" })
        {
            var other = ((RectTransform)GameObject.Find(name)!.transform).ScreenRect;
            Assert.False(card.x < other.xMax && other.x < card.xMax && card.y < other.yMax && other.y < card.yMax, $"the banner covers {name}");
        }

        host.StepSeconds(5f);
        Assert.Equal("Cash on Delivery", banner.title.text);
        host.StepSeconds(5f);
        Assert.Equal(0, banner.progress);
    }

    [Fact]
    public void The_achievements_screen_lists_all_twenty_with_the_count_and_the_date_of_each_unlock()
    {
        using var host = new TestHost(game: true);
        host.Boot("Demo");
        Achievements.UnlockOnce("achievement_vamos");
        host.Engine.RequestLoad(host.Engine.Scenes.IndexOf(PotatoFront.Scenes.AchievementsScene.Name));
        host.Step(3);

        var cards = EngineObject.FindObjectsOfType<AchievementCard>();
        Assert.Equal(20, cards.Length);
        Assert.Equal("1 of 20", GameObject.Find("Count Text")!.GetComponent<Text>()!.text);
        var vamos = Array.Find(cards, c => c.achievement == "achievement_vamos")!;
        Assert.True(vamos.Unlocked);
        Assert.False(vamos.padlock!.activeSelf);
        Assert.StartsWith("Unlocked ", vamos.date!.text);
        var trader = Array.Find(cards, c => c.achievement == "achievement_trader")!;
        Assert.Equal("Locked", trader.date!.text);
        Assert.True(trader.padlock!.activeSelf);

        Achievements.UnlockOnce("achievement_trader");
        host.Step();
        Assert.Equal("2 of 20", GameObject.Find("Count Text")!.GetComponent<Text>()!.text);
        Assert.False(trader.padlock.activeSelf);
    }

    [Fact]
    public void Every_achievement_has_its_own_short_id_and_platform_identifier_and_the_table_rejects_strangers()
    {
        var ids = GameConfig.Parse("config.json", File.ReadAllText(TestContent.PathOf("config.json"))).achievements;
        Assert.Equal(20, TestContent.Game.AchievementCatalog.All.Count);
        Assert.Equal(20, new HashSet<string>(TestContent.Game.AchievementCatalog.All.Select(a => a.shortId)).Count);
        foreach (var a in TestContent.Game.AchievementCatalog.All) Assert.True(ids.ContainsKey(a.name), a.name);
        Assert.Equal(20, new HashSet<string>(ids.Values).Count);
        Assert.Equal("achievement_song_line", TestContent.Game.AchievementCatalog.ByShortId("SongLine")!.name);

        const string hash = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ!?";
        foreach (var (achievements, entry) in new[]
        {
            ("""{"achievement_nope": "X"}""", "achievement_nope"),
            ("""{"achievement_trader": " "}""", "achievement_trader"),
            ("""{"achievement_trader": "X", "achievement_recruit": "X"}""", "achievement_recruit"),
        })
        {
            var e = Assert.Throws<ContentException>(() => GameConfig.Parse("config.json", $$"""{"hash": "{{hash}}", "achievements": {{achievements}}}""")
                .CheckAchievements(TestContent.Game.AchievementCatalog));
            Assert.Equal(entry, e.Entry);
            Assert.Equal("achievements", e.Field);
        }
    }
}
