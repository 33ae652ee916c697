using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Progression;

/// <summary>The sandbox's free potatoes and oil earn nothing that lasts, achievements included, and its choice says so.</summary>
public class SandboxAchievementTests
{
    const string KnockKnock = "achievement_knock_knock_its_america";

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Holding_100_oil_earns_Knock_Knock_except_in_the_sandbox(int mode, bool earned)
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.GameMode, mode);
        host.Boot("Map1");
        host.StepSeconds(1);
        Shop.instance!.oil = 150;
        host.StepSeconds(1);

        Assert.Equal(earned, Achievements.IsUnlocked(KnockKnock));

        // Out of the match, achievements are earned again.
        SceneManager.LoadScene("Main Menu");
        host.Step(2);
        Achievements.UnlockOnce("achievement_join_the_gang");
        Assert.True(Achievements.IsUnlocked("achievement_join_the_gang"));
    }

    [Fact]
    public void The_mode_choice_says_the_sandbox_earns_nothing_while_it_is_chosen()
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.GameMode, 0);
        host.Boot("Level Selector");
        host.Step(2);
        var note = EngineObject.FindObjectsOfType<Text>(includeInactive: true).Single(t => t.text == "In the sandbox: no XP, records or achievements");
        Assert.False(note.gameObject.activeInHierarchy);

        var modes = GameObject.Find(GameModeSelection.DropdownName)!.GetComponent<Dropdown>()!;
        modes.value = 2;
        host.Step();
        Assert.True(note.gameObject.activeInHierarchy);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.GameMode));

        modes.value = 1;
        host.Step();
        Assert.False(note.gameObject.activeInHierarchy);
    }
}
