using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

public class MainMenuTests
{
    static Button Find(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    // Every entry's screen is in this build now; an entry pointing past the build still says so.
    [Fact]
    public void An_entry_whose_screen_is_not_in_this_build_says_so_and_stays()
    {
        using var host = new TestHost(game: true);
        host.Boot();
        host.Step();
        EngineObject.FindObjectOfType<MainMenu>()!.OpenMenu("Not In This Build");
        host.Step(2);
        Assert.Equal("Main Menu", SceneManager.GetActiveScene().name);
        Assert.Equal(MainMenu.NotAvailable, Toast.Instance!.toastText!.text);
    }

    [Theory]
    [InlineData("Settings Button", "Settings Menu")]
    [InlineData("Encyclopedia Button", "Encyclopedia")]
    [InlineData("Rockets Button", "Rocket Info")]
    [InlineData("Shop Button", "Shop Menu")]
    [InlineData("Achievements Button", "Achievements Menu")]
    [InlineData("Cloud Button", "Cloud Account Menu")]
    public void An_entry_opens_its_screen_and_back_returns_to_the_menu(string button, string scene)
    {
        using var host = new TestHost(game: true);
        host.Boot();
        host.Step();
        host.Click(Find(button));
        host.Step(2);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);

        host.Click(Find("Back"));
        host.Step(2);
        Assert.Equal("Main Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_community_link_shows_its_caution_first_and_the_join_button_opens_it_and_earns_the_achievement()
    {
        using var host = new TestHost(game: true);
        host.Boot();
        host.Step();
        var caution = Find("Community Button").GetComponent<OpenLink>()!.caution!;
        Assert.False(caution.activeSelf);

        host.Click(Find("Community Button"));
        Assert.True(caution.activeSelf);
        Assert.DoesNotContain(host.Logs, l => l.Contains("Open URL"));
        Assert.False(Achievements.IsUnlocked(OpenLink.JoinAchievement));

        host.Click(Find("Join Button"));
        Assert.False(caution.activeSelf);
        Assert.True(Achievements.IsUnlocked(OpenLink.JoinAchievement));
        Assert.Contains(host.Logs, l => l.Contains("Open URL: " + TestContent.Game.Config.links.community));
    }

    [Fact]
    public void A_link_without_a_caution_panel_unlocks_once_and_opens_and_one_that_is_not_a_web_address_is_refused()
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        var link = new GameObject("Link").AddComponent<OpenLink>();
        link.invitePrefix = "https://chat.example/invite/";
        link.link = "HTTPS://chat.example/INVITE/abc";
        link.OpenChannel();
        link.OpenChannel();
        Assert.True(Achievements.IsUnlocked(OpenLink.JoinAchievement));
        Assert.Equal(2, host.Logs.Count(l => l.Contains("Open URL: HTTPS://chat.example/INVITE/abc")));

        link.link = "file:///etc/passwd";
        link.OpenChannel();
        Assert.DoesNotContain(host.Logs, l => l.Contains("Open URL: file:"));
        Assert.Contains(host.Logs, l => l.Contains("Refused to open 'file:///etc/passwd'"));
    }

    [Fact]
    public void The_terms_close_with_the_privacy_flag_written()
    {
        using var host = new TestHost(game: true);
        host.Boot();
        host.Step();
        Prefs.SetInt("PrivacyShown", 7);
        host.Click(Find("Terms Button"));
        var terms = GameObject.Find("Terms")!;
        host.Click(Find("Close Button"));
        Assert.False(terms.activeSelf);
        Assert.Equal(0, Prefs.GetInt("PrivacyShown", -1));
    }

    [Fact]
    public void On_a_phone_the_quit_button_and_the_window_settings_are_gone_from_the_first_frame()
    {
        using var host = new TestHost(game: true, platform: RuntimePlatform.Android);
        host.Boot();
        host.Step();
        Assert.Null(GameObject.Find("Quit Button"));
        Assert.NotNull(GameObject.Find("Settings Button"));

        SceneManager.LoadScene("Settings Menu");
        host.Step(2);
        Assert.Null(GameObject.Find("Window Mode"));
        Assert.Null(GameObject.Find("Resolution"));
        Assert.NotNull(GameObject.Find("Frame Cap"));
    }

    [Theory]
    [InlineData("""{"website": "javascript:alert(1)"}""", "website")]
    [InlineData("""{"community": "http://user@chat.example/invite/x"}""", "community")]
    [InlineData("""{"privacy": "ftp://potatofront.example/"}""", "privacy")]
    public void A_link_setting_that_is_not_a_plain_web_address_stops_the_configuration_loading(string links, string field)
    {
        var json = $$"""{"hash": "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ!?", "links": {{links}}}""";
        var e = Assert.Throws<ContentException>(() => GameConfig.Parse("config.json", json));
        Assert.Equal(field, e.Field);
    }
}
