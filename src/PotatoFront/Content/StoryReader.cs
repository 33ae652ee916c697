using System.Text.Json;

namespace PotatoFront.Content;

/// <summary>Reads the chapters in order; keeps what must be unique across files and numbers the levels.</summary>
internal sealed class StoryReader
{
    readonly IReadOnlyList<MapDefinition> layouts;
    readonly RocketCatalog rockets;
    readonly WaveCatalog waves;
    readonly Dictionary<string, CountryballRecord> balls = new();
    readonly HashSet<string> scenes = new();
    int nextLevel;

    public StoryReader(IReadOnlyList<MapDefinition> layouts, IReadOnlyList<CountryballRecord> countryballs, RocketCatalog rockets,
        WaveCatalog waves)
    {
        this.layouts = layouts;
        this.rockets = rockets;
        this.waves = waves;
        foreach (var ball in countryballs) balls[ball.refer] = ball;
    }

    public StoryChapter Chapter(string file, string text, int number)
    {
        var chapter = ContentFile.Parse<ChapterFile>(file, text, Entries);
        var root = new EntryCheck(file, null);
        var intro = chapter.intro is { } i ? Intro(i, new EntryCheck(file, "intro"), number) : null;
        var levels = new List<StoryLevel>();
        for (var l = 0; l < chapter.levels.Count; l++)
        {
            var level = chapter.levels[l];
            levels.Add(Level(level, new EntryCheck(file, EntryName(l, level.scene)), number));
        }
        if (levels.Count == 0)
        {
            throw root.Fail("levels", "a chapter needs at least one level");
        }
        return new StoryChapter(number, root.Text("title", chapter.title), intro, levels);
    }

    /// <summary>A level is known by its scene, the intro as "intro".</summary>
    static (string?, int)? Entries(JsonElement root, IReadOnlyList<object> path)
    {
        if (path.Count >= 1 && path[0] is "intro") return ("intro", 1);
        if (path.Count < 2 || path[0] is not "levels" || path[1] is not int index) return null;
        var scene = JsonFault.TryStep(root, "levels", out var list) && JsonFault.TryStep(list, index, out var item)
            && item.ValueKind == JsonValueKind.Object && item.TryGetProperty("scene", out var s) && s.ValueKind == JsonValueKind.String
            ? s.GetString()
            : null;
        return (EntryName(index, scene), 2);
    }

    static string EntryName(int index, string? scene) => string.IsNullOrWhiteSpace(scene) ? $"levels[{index}]" : scene;

    StoryLevel Level(LevelEntry level, EntryCheck e, int chapter)
    {
        var scene = Scene(level.scene, e, intro: false);
        var map = Map(level.map, scene, e);
        var stages = new List<StoryStage>();
        for (var i = 0; i < level.stages.Count; i++)
        {
            stages.Add(Stage(level.stages[i], e.In($"stages[{i}]")));
        }
        if (stages.Count is 0 or > StoryCatalog.MaxStages)
        {
            throw e.Fail("stages", $"a level needs 1 to {StoryCatalog.MaxStages} stages, not {stages.Count}");
        }
        return new StoryLevel(scene, e.Text("name", level.name), e.Text("blurb", level.blurb), chapter, nextLevel++, map,
            Reward(level.rewardForStoryMode, "rewardForStoryMode", e), Reward(level.pregameReward, "pregameReward", e),
            Preplaced(level.preplaced, map, e), stages);
    }

    StoryLevel Intro(IntroEntry intro, EntryCheck e, int chapter)
    {
        var scene = Scene(intro.scene, e, intro: true);
        var lines = Lines(intro.lines, "lines", e);
        if (lines.Count == 0) throw e.Fail("lines", "an intro needs at least one line");
        var stage = new StoryStage(StoryWin.waves, 1, lines, [], null);
        return new StoryLevel(scene, e.Text("name", intro.name), "", chapter, -1, Map(intro.map, scene, e), "", "", [], [stage]);
    }

    StoryStage Stage(StageEntry stage, EntryCheck e)
    {
        var required = stage.win == StoryWin.waves
            ? e.Range("required", stage.required, 1, waves.LastFixedWave)
            : e.Range("required", stage.required, 1, 100000);
        CustomWave? custom = null;
        if (stage.custom is { } c)
        {
            var check = e.In("custom");
            var rocket = check.Text("rocket", c.rocket);
            if (rockets.Find(rocket) is null)
            {
                throw check.Fail("rocket", $"\"{rocket}\" is not a rocket kind; the kinds are {rockets.Names}");
            }
            custom = new CustomWave(check.Range("wave", c.wave, 1, 1000), check.Range("count", c.count, 1, 1000),
                check.Range("delay", c.delay, 0.02f, 10f), rocket);
        }
        return new StoryStage(stage.win, required, Lines(stage.before, "before", e), Lines(stage.after, "after", e), custom);
    }

    List<StoryLine> Lines(IReadOnlyList<LineEntry>? written, string field, EntryCheck e)
    {
        var lines = new List<StoryLine>();
        if (written is null) return lines;
        for (var i = 0; i < written.Count; i++)
        {
            var line = e.In($"{field}[{i}]");
            var speaker = line.Text("speaker", written[i].speaker);
            if (!balls.TryGetValue(speaker, out var ball))
            {
                throw line.Fail("speaker", $"\"{speaker}\" is not a countryball of {CountryballCatalogue.FileName}");
            }
            lines.Add(new StoryLine(speaker, ball.ballName, line.Text("text", written[i].text)));
        }
        return lines;
    }

    string Scene(string written, EntryCheck e, bool intro)
    {
        var scene = e.Text("scene", written);
        if (!StoryCatalog.IsStoryScene(scene))
        {
            throw e.Fail("scene", $"\"{scene}\": a story scene's name contains SMmap");
        }
        if (scene.Contains("intro", StringComparison.Ordinal) != intro)
        {
            throw e.Fail("scene", intro ? $"\"{scene}\": an intro's scene name contains intro" : $"\"{scene}\": only an intro's scene name contains intro");
        }
        if (!scenes.Add(scene))
        {
            throw e.Fail("scene", $"\"{scene}\" is used by another story scene");
        }
        return scene;
    }

    MapDefinition Map(string written, string scene, EntryCheck e)
    {
        var name = e.Text("map", written);
        foreach (var layout in layouts)
        {
            if (layout.scene == name) return layout with { scene = scene };
        }
        throw e.Fail("map", $"\"{name}\" is not a map of {StoryCatalog.MapFolder}");
    }

    string Reward(string? refer, string field, EntryCheck e)
    {
        if (refer is null) return "";
        if (!balls.ContainsKey(e.Text(field, refer)))
        {
            throw e.Fail(field, $"\"{refer}\" is not a countryball of {CountryballCatalogue.FileName}");
        }
        return refer;
    }

    List<PreplacedBall> Preplaced(IReadOnlyList<PlacedEntry>? written, MapDefinition map, EntryCheck e)
    {
        var placed = new List<PreplacedBall>();
        if (written is null) return placed;
        for (var i = 0; i < written.Count; i++)
        {
            var p = e.In($"preplaced[{i}]");
            var refer = p.Text("refer", written[i].refer);
            if (!balls.TryGetValue(refer, out var ball))
            {
                throw p.Fail("refer", $"\"{refer}\" is not a countryball of {CountryballCatalogue.FileName}");
            }
            var column = p.Range("column", written[i].column, 0, MapDefinition.Columns - 1);
            var row = p.Range("row", written[i].row, 0, MapDefinition.Rows - 1);
            var cell = map[column, row];
            if (!MapDefinition.IsTile(cell) || MapDefinition.IsWater(cell) != ball.naval)
            {
                throw p.Fail("column", $"({column}, {row}) is not a free {(ball.naval ? "water" : "land")} tile of the map");
            }
            if (placed.Exists(b => b.column == column && b.row == row))
            {
                throw p.Fail("column", $"({column}, {row}) already holds a countryball");
            }
            placed.Add(new PreplacedBall(refer, column, row));
        }
        return placed;
    }
}
