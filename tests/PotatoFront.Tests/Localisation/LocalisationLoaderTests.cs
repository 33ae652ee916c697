using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Localisation;

/// <summary>A two-scene build whose scenes carry three labels and a loader with Russian and Bengali tables.</summary>
sealed class LanguageFixture : IDisposable
{
    public static readonly Font Bengali = new("Lohit Bengali");
    public static readonly Font Cyrillic = new("DejaVu Sans");

    const string Russian = "key: {Play} value: {Играть} \n\n\n\nkey: {Play Story} value: {Сюжет} \n\n\n\n" +
        "key: {Quit} value: {} \n\n\n\nkey: {Shop} value: {Магазин 10} \n\n\n\n";
    const string Bangla = "key: {Play} value: {খেলুন} \n\n\n\nkey: {Shop} value: {দোকান} \n\n\n\n";

    public LanguageFixture(SystemLanguage system = SystemLanguage.English, Action? before = null)
    {
        Host.Engine.App.systemLanguage = system;
        Host.Engine.Scenes.Add("Room", _ => Build());
        Host.Engine.Scenes.Add("Hall", _ => Build());
        before?.Invoke();
        Host.Boot("Room");
        Host.Step();
    }

    public TestHost Host { get; } = new();

    public int Builds { get; private set; }

    /// <summary>The label first built with <paramref name="english"/>, in the scene now loaded.</summary>
    public Text Label(string english) => GameObject.Find(english)!.GetComponent<Text>()!;

    void Build()
    {
        Builds++;
        // "10" is in the Russian table only inside a translation; the plain search must not take it for a key.
        foreach (var text in new[] { "Play", "Quit", "Shop", "10" })
        {
            new GameObject(text, ui: true).AddComponent<Text>().text = text;
        }
        var loader = new GameObject("Loader").AddComponent<LocalisationLoader>();
        loader.Languages =
        [
            new Language { code = "ru", language = SystemLanguage.Russian, local = Russian },
            new Language { code = "bn", language = SystemLanguage.Bengali, local = Bangla },
        ];
        loader.ruFont = Cyrillic;
        loader.bnFont = Bengali;
    }

    public void Choose(string code)
    {
        EngineObject.FindObjectOfType<LocalisationLoader>()!.ChangeLanguage(code);
        Host.Step(2);
    }

    public string[] Texts() => [Label("Play").text, Label("Quit").text, Label("Shop").text, Label("10").text];

    public void Dispose() => Host.Dispose();
}

public sealed class LocalisationLoaderTests
{
    [Theory]
    [InlineData(SystemLanguage.Other)]
    [InlineData(SystemLanguage.Unknown)]
    [InlineData(SystemLanguage.English)]
    public void A_first_start_on_a_machine_in_no_listed_language_stays_in_English_without_a_reload(SystemLanguage system)
    {
        using var game = new LanguageFixture(system);
        game.Host.Step(3);
        Assert.Equal("en", Prefs.GetString(PrefKeys.Language));
        Assert.Equal(PrefKeys.FirstTimeDone, Prefs.GetString(PrefKeys.FirstTime));
        Assert.Equal(1, game.Builds);
        Assert.Equal(["Play", "Quit", "Shop", "10"], game.Texts());
        Assert.True(english.isEnglish && english.isSetEnglish);
    }

    [Fact]
    public void A_first_start_on_a_Russian_machine_chooses_Russian_and_a_later_start_keeps_the_stored_choice()
    {
        using (var game = new LanguageFixture(SystemLanguage.Russian))
        {
            Assert.Equal("ru", Prefs.GetString(PrefKeys.Language));
            Assert.Equal("Играть", game.Label("Play").text);
        }
        using var again = new LanguageFixture(SystemLanguage.Bengali, before: () =>
        {
            Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
            Prefs.SetString(PrefKeys.Language, "en");
        });
        Assert.Equal("en", Prefs.GetString(PrefKeys.Language));
        Assert.Equal("Play", again.Label("Play").text);
    }

    [Fact]
    public void Russian_from_English_translates_in_place_with_the_Russian_font()
    {
        using var game = new LanguageFixture();
        var play = game.Label("Play");
        game.Choose("ru");

        Assert.Equal(1, game.Builds);
        Assert.True(EngineObject.IsAlive(play));
        // An empty translation leaves its label alone; "10" is no key, only part of a translation.
        Assert.Equal(["Играть", "Quit", "Магазин 10", "10"], game.Texts());
        Assert.Same(LanguageFixture.Cyrillic, play.font);
        Assert.Equal("ru", Prefs.GetString(PrefKeys.Language));
        Assert.False(english.isEnglish || english.isSetEnglish);
    }

    [Fact]
    public void Bengali_after_Russian_reloads_the_scene_then_translates_it_with_the_Bengali_font()
    {
        using var game = new LanguageFixture();
        game.Choose("ru");
        var russian = game.Label("Play");
        game.Choose("bn");

        Assert.Equal(2, game.Builds);
        Assert.False(EngineObject.IsAlive(russian));
        Assert.Equal(["খেলুন", "Quit", "দোকান", "10"], game.Texts());
        Assert.Same(LanguageFixture.Bengali, game.Label("Shop").font);
        Assert.Equal("bn", Prefs.GetString(PrefKeys.Language));
        Assert.False(english.isEnglish || english.isSetEnglish);
    }

    [Fact]
    public void English_from_a_translation_reloads_the_scene_in_English()
    {
        using var game = new LanguageFixture();
        game.Choose("ru");
        game.Choose("en");

        Assert.Equal(2, game.Builds);
        Assert.Equal(["Play", "Quit", "Shop", "10"], game.Texts());
        Assert.Null(game.Label("Play").font);
        Assert.Equal("en", Prefs.GetString(PrefKeys.Language));
        Assert.True(english.isEnglish && english.isSetEnglish);
    }

    [Fact]
    public void A_scene_opened_while_a_translation_is_chosen_is_loaded_once_more_and_then_translated()
    {
        using var game = new LanguageFixture();
        game.Choose("ru");
        SceneManager.LoadScene("Hall");
        game.Host.Step(3);

        Assert.Equal(3, game.Builds);
        Assert.Equal("Hall", SceneManager.GetActiveScene().name);
        Assert.Equal("Играть", game.Label("Play").text);
    }

    [Fact]
    public void A_stored_code_that_no_language_has_translates_nothing()
    {
        using var game = new LanguageFixture(before: () =>
        {
            Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
            Prefs.SetString(PrefKeys.Language, "xx");
        });
        Assert.Equal(["Play", "Quit", "Shop", "10"], game.Texts());
        Assert.Null(game.Label("Play").font);
        Assert.Equal(1, game.Builds);
    }

    [Fact]
    public void A_text_written_while_the_scene_runs_follows_the_scene_language()
    {
        using var game = new LanguageFixture();
        Assert.Equal("Play", LocalisationLoader.Translate("Play"));
        game.Choose("ru");
        Assert.Equal(["Играть", "Quit", "10"], new[] { "Play", "Quit", "10" }.Select(LocalisationLoader.Translate));
        game.Choose("en");
        Assert.Equal("Play", LocalisationLoader.Translate("Play"));
    }
}
