using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Simulation;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Match;

/// <summary>
/// A translated scene makes the next one load twice (its labels must start from English): the Continue pressed
/// before the first load must still hold for the second.
/// </summary>
public class ContinueInEveryLanguageTests
{
    static readonly Lazy<string> FiveWaves = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-five-" + Guid.NewGuid().ToString("N"));
        using (var runner = new MatchRunner(TestContent.Game, "Map1", new GreedyBot(), 5, 1, folder))
        {
            runner.Run();
        }
        return folder;
    });

    static TestHost HostIn(string language)
    {
        // The bot's match runs on an engine of its own, so it is played before this test's engine is made.
        var saves = Path.Combine(FiveWaves.Value, "Save Data");
        var host = new TestHost(game: true);
        var target = Path.Combine(host.DataFolder, "Save Data");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(saves))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        Prefs.SetString(LanguageKeys.FirstTime, LanguageKeys.FirstTimeDone);
        Prefs.SetString(LanguageKeys.Language, language);
        Prefs.SetInt(PrefKeys.GameMode, 0);
        return host;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("bn")]
    [InlineData("ge")]
    public void Continue_resumes_the_saved_wave_and_potatoes_in_every_language_and_keeps_the_save(string language)
    {
        using var host = HostIn(language);
        host.Boot("Level Selector");
        host.Step(2);
        var path = MatchSaveFile.PathOf("Map1");
        var before = File.ReadAllText(path);
        var saved = MatchSaveFile.Load("Map1")!;
        var card = GameObject.Find("Canvas")!.GetComponentsInChildren<MatchCardSave>(includeInactive: true)
            .Single(c => c.gameObject.name == "Map1");

        host.Click(card.continueButton!.GetComponent<Button>()!);
        host.Step(6);

        Assert.Equal("Map1", SceneManager.GetActiveScene().name);
        Assert.Equal(language == "en" ? null : language, LocalisationLoader.ChosenCode());
        // The map's labels are in the language, not English left over from a load that was thrown away.
        Assert.Equal(language != "en", !english.isSetEnglish);
        Assert.True(EngineObject.FindObjectOfType<PotatoFront.Saving.MatchAutosave>()!.resumed, language);
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        Assert.Equal(saved.wave, spawner.wave);
        Assert.Equal(saved.potato, Shop.instance!.potato);
        Assert.Equal(saved.health, HealthManager.instance!.playerHealth);
        Assert.Equal(saved.towers.Count, EngineObject.FindObjectsOfType<TowerSelection>().Length);
        Assert.Equal(before, File.ReadAllText(path));

        spawner.WaveEnd();
        Assert.Equal(saved.wave + 1, MatchSaveFile.Load("Map1")!.wave);
    }

    [Fact]
    public void A_message_waiting_for_a_toast_is_shown_by_the_scene_that_stays()
    {
        using var host = HostIn("ru");
        host.Boot("Level Selector");
        host.Step(2);
        SceneManager.LoadScene("Main Menu");
        PotatoFront.Feedback.Toast.Instance = null;
        PotatoFront.Feedback.Toast.ShowWhenReady("Test note 42", 2, PotatoFront.Feedback.ToastColor.Red);
        host.Step(4);

        Assert.Equal("Main Menu", SceneManager.GetActiveScene().name);
        var toast = PotatoFront.Feedback.Toast.Instance!;
        Assert.True(toast._isToasting);
        Assert.Contains("Test note 42", toast.toastText!.text);
    }
}
