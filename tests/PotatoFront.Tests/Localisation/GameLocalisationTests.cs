using System.Text.RegularExpressions;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Localisation;

public sealed class GameLocalisationTests
{
    [Fact]
    public void The_key_list_holds_each_label_text_once_and_no_one_letter_labels()
    {
        using var host = new TestHost();
        host.LoadScene(_ =>
        {
            foreach (var text in new[] { "Play", "+", "Shop", "Play", "x", "", "Two\nlines" })
            {
                new GameObject("Label", ui: true).AddComponent<Text>().text = text;
            }
        });
        GameLocalisation.TryTear();

        var written = File.ReadAllText(Path.Combine(host.DataFolder, "Localisation.txt"));
        var entry = "} value: {translation goes here} \n\n\n" + Environment.NewLine;
        Assert.Equal("key: {Play" + entry + "key: {Shop" + entry + "key: {Two\nlines" + entry, written);
        Assert.Contains("done!" + host.DataFolder, host.Logs);
        // What the tool writes, the game reads.
        Assert.Equal(3, TranslationTable.Parse("Localisation.txt", written).Entries.Count);
    }

    /// <summary>
    /// Every label and dropdown option a scene's builder puts up, in every scene of the build, has an entry in every
    /// table, so no new label ships untranslated. Texts without a letter (counts, prices, sizes) need none.
    /// </summary>
    [Fact]
    public void Every_label_of_every_scene_has_an_entry_in_every_table()
    {
        using var host = new TestHost(game: true);
        var writer = new StringWriter();
        GameLocalisation.TearEveryScene(host.Engine, writer);
        var keys = Regex.Matches(writer.ToString(), @"key: \{(.*?)\} value: \{translation goes here\}", RegexOptions.Singleline)
            .Select(m => m.Groups[1].Value).ToList();
        Assert.Contains("Settings", keys);

        var missing = new List<string>();
        var catalog = TestContent.Game.Localisation;
        for (var i = 0; i < catalog.Records.Count; i++)
        {
            foreach (var key in keys)
            {
                if (key.Any(char.IsLetter) && !catalog.Tables[i].Entries.ContainsKey(key))
                {
                    missing.Add($"{catalog.Records[i].table}: {key.ReplaceLineEndings("\\n")}");
                }
            }
        }
        Assert.True(missing.Count == 0, "Labels with no entry (run --write-localisation FILE for the list):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_settings_offer_every_language_in_its_own_script_and_a_press_switches_to_it()
    {
        using var host = new TestHost(game: true);
        host.Boot(SettingsScene.Name);
        host.Step(2);
        var names = (IEnumerable<string>)EngineObject.FindObjectsOfType<PotatoFront.Ui.LanguageButton>().Select(b => b.GetComponentInChildren<Text>()!.text);
        Assert.Equal(["English", "বাংলা", "ქართული", "Русский"], names);

        host.Click(GameObject.Find("Русский Button")!.GetComponent<Button>()!);
        host.Step(2);
        Assert.Equal("ru", Prefs.GetString("Language"));
        Assert.Equal("Настройки", FindText("Настройки"));

        host.Click(GameObject.Find("English Button")!.GetComponent<Button>()!);
        host.Step(3);
        Assert.Equal("en", Prefs.GetString("Language"));
        Assert.Equal("Settings", FindText("Settings"));
    }

    static string? FindText(string text) =>
        EngineObject.FindObjectsOfType<Text>().Select(t => t.text).FirstOrDefault(t => t == text);

    [Fact]
    public void The_game_content_gives_every_language_a_font_and_a_table_that_translates()
    {
        var catalog = TestContent.Game.Localisation;
        Assert.Equal(["bn", "ge", "ru"], catalog.Records.Select(r => r.code));
        Assert.Equal("Настройки", TranslationLookup.Find(catalog.Tables[2].Text, "Settings"));
        Assert.Equal("პარამეტრები", TranslationLookup.Find(catalog.Tables[1].Text, "Settings"));
        Assert.Equal("সেটিংস", TranslationLookup.Find(catalog.Tables[0].Text, "Settings"));
    }
}
