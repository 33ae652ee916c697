using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Tests.Match;

namespace PotatoFront.Tests.Progression;

public class xpManagerTests
{
    [Theory]
    [InlineData(1, 25)]
    [InlineData(2, 52)]
    [InlineData(3, 81)]
    [InlineData(5, 145)]
    [InlineData(10, 340)]
    [InlineData(20, 880)]
    [InlineData(57, 4617)]
    public void Requirement_follows_the_level_curve(int level, int needed) => Assert.Equal(needed, xpManager.Requirement(level));

    [Fact]
    public void Total_xp_to_reach_level_57_is_98420()
    {
        var total = 0;
        for (var l = 1; l < 57; l++) total += xpManager.Requirement(l);
        Assert.Equal(98420, total);
    }

    [Theory]
    [InlineData(1, 20f, 5f, 2, 0f)]
    [InlineData(1, 20f, 100f, 2, 0f)]
    [InlineData(3, 80f, 0.5f, 3, 80.5f)]
    [InlineData(10, 0f, 339f, 10, 339f)]
    public void Award_raises_at_most_one_level_and_drops_the_surplus(int level, float xp, float award, int newLevel, float newXp)
    {
        using var host = new TestHost();
        DataManager.SaveProgress(level, xp);
        Award(award);
        var p = DataManager.LoadProgress()!;
        Assert.Equal((newLevel, newXp), (p.level, p.xp));
        Assert.Equal(level, xpManager.lvl);
        Assert.Equal(xpManager.Requirement(level), xpManager.nextXp);
    }

    [Fact]
    public void Level_up_names_the_new_level()
    {
        using var host = new TestHost();
        DataManager.SaveProgress(1, 20);
        Award(5);
        Assert.Contains(host.Logs, l => l.Contains("You have reached level 2!"));
    }

    [Theory]
    // level, xp, award, "Old Hand" unlocked
    [InlineData(49, 0f, 1f, false)]
    [InlineData(49, 3570f, 10f, true)]
    [InlineData(62, 0f, 1f, true)]
    public void Old_Hand_comes_with_the_level_its_rule_names_or_any_award_past_it(int level, float xp, float award, bool unlocked)
    {
        using var host = new TestHost(game: true);
        DataManager.SaveProgress(level, xp);
        Award(award);
        Assert.Equal(unlocked, Achievements.IsUnlocked("achievement_expirenced"));
    }

    [Fact]
    public void Unreadable_save_is_left_alone()
    {
        using var host = new TestHost();
        Directory.CreateDirectory(DataManager.save_Directory);
        var path = DataManager.save_Directory + "/Progress.qdx";
        File.WriteAllText(path, "not a save");
        Award(50);
        Assert.Equal("not a save", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("listening", 1f)]
    [InlineData("destroyed", 0f)]
    [InlineData("inactive", 0f)]
    public void A_kill_pays_only_a_manager_still_in_the_scene(string manager, float paid)
    {
        xpManager xp = null!;
        using var match = new MatchFixture(extra: managers => xp = new GameObject("xp").AddComponent<xpManager>());
        DataManager.SaveProgress(4, 0);
        if (manager == "destroyed") EngineObject.DestroyImmediate(xp);
        if (manager == "inactive") xp.gameObject.SetActive(false);
        var rocket = match.Spawn(MatchFixture.Rocket("r", health: 12, speed: 1));
        match.Host.Step();
        rocket.health = 0;
        match.Host.Step();
        Assert.Equal(paid, DataManager.LoadProgress()!.xp);
    }

    static void Award(float xp)
    {
        var go = new GameObject("xp");
        go.AddComponent<xpManager>().CheckXp(xp);
    }
}
