using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Scenes;

/// <summary>Every screen in each translated language fits its window as the English one does: translations run longer.</summary>
public sealed class LocalisedLayoutTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    public static TheoryData<string, int, int> LanguagesAndSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var record in TestContent.Game.Localisation.Records)
        {
            foreach (var (w, h) in LayoutWalker.WindowSizes) data.Add(record.code, w, h);
        }
        return data;
    }

    /// <summary>Every language at the two sizes a new screen must fit: the widest common shape and the squarest.</summary>
    public static TheoryData<string, int, int> LanguagesAtBothSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var record in TestContent.Game.Localisation.Records)
        {
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768) }) data.Add(record.code, w, h);
        }
        return data;
    }

    TestHost Host(string code, int width, int height)
    {
        var host = walker.Host(width, height);
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        Prefs.SetString(PrefKeys.Language, code);
        return host;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void Every_scene_of_the_build_fits_its_window_in_each_language(string code, int width, int height)
    {
        var faults = new List<string>();
        foreach (var scene in LayoutWalker.SceneNames())
        {
            using var host = Host(code, width, height);
            host.Boot(scene);
            host.Step(30);
            foreach (var fault in walker.Faults(host)) faults.Add($"{scene}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The narrowest canvases the game offers: 5:4 and 4:3 windows are less wide than the 16:9 layout.</summary>
    public static TheoryData<string, int, int> LanguagesAndNarrowSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var record in TestContent.Game.Localisation.Records)
        {
            foreach (var (w, h) in new[] { (1280, 1024), (1024, 768), (800, 600) }) data.Add(record.code, w, h);
        }
        return data;
    }

    public static readonly string[] MenuScenes =
        [MainMenuScene.Name, SettingsScene.Name, ShopScene.Name, AchievementsScene.Name, StoryMenuScene.Name, LevelRoadScene.Name, EncyclopediaScene.Name,
            RocketInfoScene.Name, LevelSelectorScene.Name, SharedMapsScene.Name, ReplaysScene.Name];

    [Theory]
    [MemberData(nameof(LanguagesAndNarrowSizes))]
    public void The_menu_screens_stay_inside_a_narrow_window_in_each_language(string code, int width, int height)
    {
        var faults = new List<string>();
        foreach (var scene in MenuScenes)
        {
            using var host = Host(code, width, height);
            host.Boot(scene);
            host.Step(30);
            foreach (var fault in walker.Faults(host, inWindow: true)) faults.Add($"{scene}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_screens_over_a_match_fit_their_window_in_each_language(string code, int width, int height)
    {
        var faults = new List<string>();
        foreach (var (name, open) in LayoutTests.MatchScreens)
        {
            using var host = Host(code, width, height);
            host.Boot(TowerTestScene.Name);
            host.Step(10);
            open(host);
            host.Step(10);
            foreach (var fault in walker.Faults(host)) faults.Add($"{name}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_cloud_page_and_the_log_out_question_fit_their_window_in_each_language(string code, int width, int height)
    {
        using var host = Host(code, width, height);
        host.Boot(CloudAccountScene.Name);
        host.Step(5);
        // Laid out as when logged in; the log-out row hides itself only once the manager sees no login.
        var pages = EngineObject.FindObjectOfType<CloudPages>()!;
        pages.accountPage!.SetActive(false);
        pages.cloudPage!.SetActive(true);
        var faults = new List<string>();
        foreach (var prompt in new[] { false, true })
        {
            // The question is walked alone: the page under its veil is dimmed and out of reach.
            pages.cloudPage.SetActive(!prompt);
            pages.logOutPrompt!.SetActive(prompt);
            EngineObject.FindObjectOfType<CloudAccountManager>()!.logOutButtons!.SetActive(true);
            host.Step(2);
            foreach (var fault in walker.Faults(host, inWindow: true)) faults.Add($"{(prompt ? "Log Out Prompt" : "Cloud Page")}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_team_pick_and_its_count_fit_their_window_in_each_language(string code, int width, int height)
    {
        using var host = Host(code, width, height);
        // Far enough along for a team to pick from.
        DataManager.SaveProgress(12, 0);
        Prefs.SetInt(PrefKeys.GameMode, 0);
        host.Boot("Map2");
        host.Step(30);
        Assert.True(GameObject.Find("Roster Count") is { activeInHierarchy: true }, "the team pick is not up");
        var faults = walker.Faults(host);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
