using PotatoFront.Content;

namespace PotatoFront.Tests.Content;

/// <summary>An author breaks one data file; start-up refuses the whole content and says where, in the author's words.</summary>
public sealed class BrokenContentTests : IDisposable
{
    const string Rockets = "rockets.json";
    const string Balls = "countryballs.json";
    const string Config = "config.json";
    const string Map = "maps/map1.json";
    const string Waves = "waves.json";
    const string Upgrades = "upgrades.json";
    const string Medals = "achievements.json";
    const string Story = "story/chapter1.json";

    readonly string root = Path.Combine(Path.GetTempPath(), "pf-content-" + Guid.NewGuid().ToString("N"));

    public BrokenContentTests() => Copy(TestContent.Root, root);

    public void Dispose() => Directory.Delete(root, true);

    public static TheoryData<string, string, string, string> Faults => new()
    {
        // file, text in the shipped file, what the author wrote instead, what the message must say
        { Config, "{", "{ \"hashh\": \"x\",", "config.json, field 'hashh': is not a field this file knows" },
        // An empty "from" stands for the whole file.
        { Config, "", "{ \"hash\": 5 }", "config.json, field 'hash': expected a text, not the number 5" },
        { Config, "", "{ \"hash\": null }", "config.json, field 'hash': must have a value, not null" },
        { Config, "", "{ }", "config.json, field 'hash': missing" },
        { Config, "", "{ \"hash\": \"short\" }", "config.json, field 'hash': must be 64 printable" },
        { Config, "", "null", "config.json: holds null where an object is expected" },
        { Rockets, "", "{ \"rockets\": [ 5 ] }", "rockets.json, entry 'item 1': expected an object, not the number 5" },
        { Rockets, "\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": 20, \"speed\": 1.1,",
            "\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": 20,", "rockets.json, entry 'blue', field 'speed': missing" },
        { Rockets, "\"kind\": \"blue\", \"name\": \"Blue Rocket\",", "\"kind\": \"blue\", \"nmae\": \"x\", \"name\": \"Blue Rocket\",",
            "rockets.json, entry 'blue', field 'nmae': is not a field this file knows" },
        { Rockets, "\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": 20", "\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": \"twenty\"",
            "rockets.json, entry 'blue', field 'health': expected a number, not the text \"twenty\"" },
        { Rockets, "\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": 20", "\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": null",
            "rockets.json, entry 'blue', field 'health': expected a number, not null" },
        { Rockets, "\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": 20", "\"kind\": \"blue\", \"name\": \"Blue Rocket\", \"health\": -1",
            "rockets.json, entry 'blue', field 'health': must be a number above 0" },
        { Rockets, "\"kind\": \"gold\"", "\"kind\": \"silver\"", "rockets.json, entry 'silver', field 'family': 'gold' is not a plain rocket kind" },
        { Rockets, "\"look\": \"Protected\", \"family\": \"grey\"", "\"look\": \"Armoured\", \"family\": \"grey\"",
            "rockets.json, entry 'protectedgrey', field 'look': expected one of Plain, TripleExhaust, Protected, not the text \"Armoured\"" },
        { Rockets, "\"look\": \"Protected\", \"family\": \"grey\"", "\"look\": \"Protected\", \"family\": \"pink\"", "rockets.json, entry 'protectedgrey', field 'family': 'pink' is not a plain rocket kind" },
        { Waves, "\"wave\": 3,", "\"wave\": 4,", "waves.json, entry 'wave 3', field 'wave': must be 3, not 4" },
        { Waves, "\"white\": 7, \"blue\": 1", "\"white\": 7, \"bleu\": 1", "waves.json, entry 'wave 3', field 'rockets.bleu': 'bleu' is not a rocket kind" },
        { Waves, "\"white\": 7, \"blue\": 1", "\"white\": 7, \"blue\": -1", "waves.json, entry 'wave 3', field 'rockets.blue': must be 0 or more" },
        { Waves, "\"white\": 7, \"blue\": 1", "\"white\": 7, \"blue\": 1.5", "waves.json, entry 'wave 3', field 'rockets.blue': expected a whole number" },
        { Waves, "\"interval\": 0.3,", "\"interval\": 0,", "waves.json, entry 'wave 1', field 'interval': must be a number of seconds above 0" },
        { Waves, "\"interval\": 0.3,", "\"intervall\": 0.3,", "waves.json, entry 'wave 1', field 'intervall': is not a field this file knows" },
        { Waves, "{\"wave\": 2, \"rockets\": {\"white\": 7}}", "{\"wave\": 2}", "waves.json, entry 'wave 2', field 'rockets': missing" },
        { Upgrades, "\"type\": \"range\"", "\"type\": \"armour\"", "upgrades.json, entry 'item 3', field 'type': expected one of damage, range, firerate" },
        { Upgrades, "\"price\": 140", "\"price\": -140", "upgrades.json, entry 'item 2', field 'price': must be a number of 0 or more" },
        { Upgrades, "\"price\": 140", "\"price\": 140.5", "upgrades.json, entry 'item 2', field 'price': 140.5 is not a whole number" },
        { Upgrades, "\"modifier\": 0.25", "\"modifier\": 0", "upgrades.json, entry 'item 3', field 'modifier': must be a number above 0" },
        { Upgrades, "\"modifier\": 0.25, ", "", "upgrades.json, entry 'item 3', field 'modifier': missing" },
        { Upgrades, "", "{ \"upgrades\": [] }", "upgrades.json, field 'upgrades': must list at least one upgrade row" },
        { Medals, "\"shortId\": \"Trader\"", "\"shortId\": \"Recruit\"", "achievements.json, entry 'achievement_trader', field 'shortId': 'Recruit' is another" },
        { Medals, "\"flag\": \"poland\"", "\"flag\": \"atlantis\"", "achievements.json, entry 'achievement_recruit', field 'flag': 'atlantis' is not a countryball" },
        { Medals, "\"title\": \"First Stripes\"", "\"title\": \"\"", "achievements.json, entry 'achievement_recruit', field 'title': must not be empty" },
        { Medals, "\"howTo\": \"Survive", "\"how\": \"Survive", "achievements.json, entry 'achievement_recruit', field 'how': is not a field this file knows" },
        { Medals, "\"name\": \"achievement_trader\"", "\"name\": \"achievement_recruit\"", "achievements.json, entry 'achievement_recruit', field 'name': appears twice" },
        { Medals, "\"names\": [\"farm_bng\"]", "\"names\": [\" \"]", "achievements.json, entry 'achievement_gangladesh', field 'rule.names': must not hold an empty name" },
        { Medals, "\"count\": 10}", "\"count\": -1}", "achievements.json, entry 'achievement_germany', field 'rule.count': must be 0 or more" },
        { Medals, "\"count\": 10}", "\"cont\": 10}", "achievements.json, entry 'achievement_germany', field 'rule.cont': is not a field this file knows" },
        { Config, "\"achievement_germany\":", "\"achievement_germania\":", "config.json, entry 'achievement_germania', field 'achievements': is not an achievement of achievements.json" },
        { Story, "\"lines\": [", "\"lnes\": [", "story/chapter1.json, entry 'intro', field 'lnes': is not a field this file knows" },
        { Story, "\"win\": \"waves\", \"required\": 3,", "\"win\": \"waves\", \"required\": \"three\",",
            "story/chapter1.json, entry 'SMmap1', field 'stages[0].required': expected a whole number, not the text \"three\"" },
        { Story, "\"win\": \"waves\", \"required\": 3,", "\"win\": \"waves\", \"required\": 300,", "story/chapter1.json, entry 'SMmap1', field 'stages[0].required': 300 is outside 1..45" },
        { Story, "\"win\": \"waves\"", "\"win\": \"time\"", "story/chapter1.json, entry 'SMmap1', field 'stages[0].win': expected one of waves, kills" },
        { Waves, "\"growth\": 0.012", "\"growth\": -1", "waves.json, entry 'beyond', field 'growth': must be a number of 0 or more" },
        { Map, "\"theme\": \"meadow\",", "", "maps/map1.json, entry 'Map1', field 'theme': missing" },
        { Map, "\"grid\"", "\"grids\"", "maps/map1.json, entry 'Map1', field 'grids': is not a field this file knows" },
        { Map, "\"potato\": 250", "\"potato\": \"lots\"", "maps/map1.json, entry 'Map1', field 'potato': expected a number, not the text \"lots\"" },
        { Map, "\"potato\": 250", "\"potato\": null", "maps/map1.json, entry 'Map1', field 'potato': expected a number, not null" },
        { Map, "\"health\": 100", "\"health\": 0", "maps/map1.json, entry 'Map1', field 'health': must be between 1" },
        { Map, "\"theme\": \"meadow\"", "\"theme\": \"jungle\"", "maps/map1.json, entry 'Map1', field 'theme': 'jungle' is not one of" },
        { Balls, "\"price\": 25,", "", "countryballs.json, entry '0 (poland)', field 'price': missing" },
        { Balls, "\"price\": 25,", "\"price\": 25, \"pricee\": 30,", "countryballs.json, entry '0 (poland)', field 'pricee': is not a field this file knows" },
        { Balls, "\"price\": 25,", "\"price\": \"cheap\",", "countryballs.json, entry '0 (poland)', field 'price': expected a number, not the text \"cheap\"" },
        { Balls, "\"price\": 25,", "\"price\": null,", "countryballs.json, entry '0 (poland)', field 'price': expected a number, not null" },
        { Balls, "\"price\": 25,", "\"price\": 24.99,", "countryballs.json, entry '0 (poland)', field 'price': 24.99 is not a whole number" },
        { Balls, "\"price\": 25,", "\"price\": -25,", "countryballs.json, entry '0 (poland)', field 'price': -25 is outside 0..100000" },
        { Balls, "\"weapon\": \"smg\"", "\"weapon\": \"laser\"", "countryballs.json, entry '0 (poland)', field 'weapon': \"laser\" is not one of" },
        { Balls, "\"weapon\": \"smg\"", "\"bank\": { \"interestRate\": 1 }, \"weapon\": \"smg\"", "countryballs.json, entry '0 (poland)', field 'bank': is not a field this file knows" },
        { Balls, "\"kind\": \"shooter\"", "\"kind\": 0", "countryballs.json, entry '0 (poland)', field 'kind': expected one of shooter, production" },
        { Balls, "\"weapon\": \"smg\",", "", "countryballs.json, entry '0 (poland)', field 'weapon': missing" },
        { Balls, "\"range\": 3.0 }", "\"range\": 3.0, \"rnage\": 4 }", "countryballs.json, entry '0 (poland)', field 'shooter.rnage': is not a field" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_any_file_stops_start_up_naming_file_entry_and_field(string file, string from, string to, string expected)
    {
        var path = Path.Combine(root, file);
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        File.WriteAllText(path, ReplaceFirst(text, from, to));

        var error = Assert.Throws<ContentException>(() => GameContent.Load(root));

        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain("System.", error.Message);
        Assert.DoesNotContain("$.", error.Message);
    }

    [Theory]
    [InlineData(Config)]
    [InlineData(Rockets)]
    [InlineData(Balls)]
    [InlineData(Map)]
    [InlineData(Waves)]
    [InlineData(Upgrades)]
    [InlineData(Medals)]
    public void An_empty_or_mangled_file_stops_start_up(string file)
    {
        var path = Path.Combine(root, file);
        File.WriteAllText(path, "");
        Assert.Equal(file + ": is empty", Assert.Throws<ContentException>(() => GameContent.Load(root)).Message);

        File.WriteAllText(path, "{ \"oops\": [1, 2 }");
        Assert.StartsWith(file + ": is not valid JSON", Assert.Throws<ContentException>(() => GameContent.Load(root)).Message);
    }

    [Theory]
    [InlineData("binary", "localisation/ru.txt, line 2: holds bytes that are not UTF-8 text")]
    [InlineData("nul", "localisation/ru.txt, line 2: holds a NUL character")]
    [InlineData("empty", "localisation/ru.txt: is empty")]
    [InlineData("huge", "localisation/ru.txt: is 5,242,880 bytes, over the limit of 4,194,304")]
    [InlineData("cut", "localisation/ru.txt, line 1, column 1: this key has no closing '}'")]
    public void A_damaged_empty_or_huge_translation_table_stops_start_up(string damage, string expected)
    {
        var path = Path.Combine(root, "localisation/ru.txt");
        byte[] bytes = damage switch
        {
            "binary" => [.. "key: {Play} value: {a} \n"u8, 0xC3, 0x28, 0xFF, 0xFE],
            "nul" => [.. "key: {Play} value: {a} \n"u8, 0, 0, 0],
            "empty" => [],
            "huge" => new byte[5 << 20],
            _ => File.ReadAllBytes(path)[..8],
        };
        File.WriteAllBytes(path, bytes);
        Assert.StartsWith(expected, Assert.Throws<ContentException>(() => GameContent.Load(root)).Message);
    }

    [Theory]
    [InlineData("maps/map3.json", "maps/map3.json: is missing; files.json lists it in \"maps\"")]
    [InlineData("story/chapter2.json", "story/chapter2.json: is missing; files.json lists it in \"chapters\"")]
    public void A_shipped_map_or_chapter_that_is_gone_stops_start_up(string file, string expected)
    {
        File.Delete(Path.Combine(root, file));
        Assert.StartsWith(expected, Assert.Throws<ContentException>(() => GameContent.Load(root)).Message);
    }

    [Theory]
    [InlineData("maps/map9.json", "maps/map1.json", "maps/map9.json: is not listed in files.json: add it to \"maps\"")]
    [InlineData("story/chapter3.json", "story/chapter2.json", "story/chapter3.json: is not listed in files.json: add it to \"chapters\"")]
    public void A_map_or_chapter_the_list_does_not_name_stops_start_up(string file, string copyOf, string expected)
    {
        File.Copy(Path.Combine(root, copyOf), Path.Combine(root, file));
        Assert.StartsWith(expected, Assert.Throws<ContentException>(() => GameContent.Load(root)).Message);
    }

    [Fact]
    public void A_missing_file_or_folder_is_named()
    {
        File.Delete(Path.Combine(root, Rockets));
        Assert.StartsWith("rockets.json: cannot be read", Assert.Throws<ContentException>(() => GameContent.Load(root)).Message);
        Assert.Contains("the content folder is missing",
            Assert.Throws<ContentException>(() => GameContent.Load(Path.Combine(root, "nowhere"))).Message);
    }

    static string ReplaceFirst(string text, string from, string to)
    {
        if (from.Length == 0) return to;
        var at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
