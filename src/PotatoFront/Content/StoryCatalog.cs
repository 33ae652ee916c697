using System.Globalization;
using System.Text.Json;

namespace PotatoFront.Content;

/// <summary>
/// The story: content/story/chapter*.json in file-name order, five levels to a chapter, on the map layouts of
/// content/story/maps. A bad file loads nothing and names the file, the entry and the field.
/// </summary>
public sealed class StoryCatalog
{
    /// <summary>Every chapter but the last holds this many levels: the story menu's pages show five buttons.</summary>
    public const int LevelsPerChapter = 5;

    /// <summary>Story scenes are told from the normal maps by their name.</summary>
    public static bool IsStoryScene(string scene) => scene.Contains("SMmap", StringComparison.Ordinal);

    public const string Folder = "story";
    public const string MapFolder = "story/maps";
    public const int MaxStages = 10;

    static readonly HashSet<string> ChapterFields = ["title", "intro", "levels"];
    static readonly HashSet<string> LevelFields = ["scene", "name", "blurb", "map", "rewardForStoryMode", "pregameReward", "preplaced", "stages"];
    static readonly HashSet<string> IntroFields = ["scene", "name", "map", "lines"];
    static readonly HashSet<string> StageFields = ["win", "required", "before", "after", "custom"];
    static readonly HashSet<string> LineFields = ["speaker", "text"];
    static readonly HashSet<string> CustomFields = ["wave", "count", "delay", "rocket"];
    static readonly HashSet<string> PlacedFields = ["refer", "column", "row"];

    readonly IReadOnlyDictionary<string, string> names;

    StoryCatalog(IReadOnlyList<StoryChapter> chapters, IReadOnlyDictionary<string, string> names)
    {
        Chapters = chapters;
        this.names = names;
        var levels = new List<StoryLevel>();
        var scenes = new List<StoryLevel>();
        foreach (var chapter in chapters)
        {
            if (chapter.intro is not null) scenes.Add(chapter.intro);
            levels.AddRange(chapter.levels);
            scenes.AddRange(chapter.levels);
        }
        Levels = levels;
        Scenes = scenes;
    }

    public IReadOnlyList<StoryChapter> Chapters { get; }

    /// <summary>The story levels in order; entry i has levelIndex i.</summary>
    public IReadOnlyList<StoryLevel> Levels { get; }

    /// <summary>Every story scene: the intros and the levels.</summary>
    public IReadOnlyList<StoryLevel> Scenes { get; }

    /// <summary>A countryball's name as the story shows it.</summary>
    public string NameOf(string refer) => names.TryGetValue(refer, out var name) ? name : refer;

    public StoryLevel? Find(string scene)
    {
        foreach (var level in Scenes)
        {
            if (level.scene == scene) return level;
        }
        return null;
    }

    /// <summary>A story with no chapters, for bundles made by hand in tests.</summary>
    public static readonly StoryCatalog Empty = new([], new Dictionary<string, string>());

    public static StoryCatalog Load(string root, IReadOnlyList<CountryballRecord> countryballs, RocketCatalog rockets, WaveCatalog waves)
    {
        var folder = Path.Combine(root, Folder);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "chapter*.json") : [];
        Array.Sort(files, StringComparer.Ordinal);
        if (files.Length == 0)
        {
            throw new ContentException(Folder, null, null, "holds no chapter files (chapter1.json, ...)");
        }
        var texts = new List<(string, string)>();
        foreach (var path in files)
        {
            var name = $"{Folder}/{Path.GetFileName(path)}";
            try
            {
                texts.Add((name, File.ReadAllText(path)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new ContentException(name, null, null, $"cannot be read ({e.Message})", e);
            }
        }
        return Parse(texts, MapCatalog.LoadFolder(root, MapFolder), countryballs, rockets, waves);
    }

    /// <summary>Chapter files (name, text) in order, over the given map layouts and countryballs.</summary>
    public static StoryCatalog Parse(IReadOnlyList<(string file, string text)> chapterFiles, IReadOnlyList<MapDefinition> layouts,
        IReadOnlyList<CountryballRecord> countryballs, RocketCatalog rockets, WaveCatalog waves)
    {
        var reader = new StoryReader(layouts, countryballs, rockets, waves);
        var chapters = new List<StoryChapter>();
        for (var i = 0; i < chapterFiles.Count; i++)
        {
            var (file, text) = chapterFiles[i];
            var chapter = reader.Chapter(file, text, i + 1);
            if (i < chapterFiles.Count - 1 && chapter.levels.Count != LevelsPerChapter)
            {
                throw new ContentException(file, null, "levels",
                    $"a chapter before the last needs {LevelsPerChapter} levels, not {chapter.levels.Count}");
            }
            chapters.Add(chapter);
        }
        var names = new Dictionary<string, string>();
        foreach (var ball in countryballs) names[ball.refer] = ball.ballName;
        return new StoryCatalog(chapters, names);
    }

    /// <summary>Reads the chapters; keeps what must be unique across files.</summary>
    sealed class StoryReader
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
            JsonDocument document;
            try
            {
                document = JsonDocument.Parse(text);
            }
            catch (JsonException e)
            {
                throw new ContentException(file, null, null, $"is not valid JSON ({e.Message})", e);
            }
            using (document)
            {
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    throw new ContentException(file, null, null, "expected an object with \"title\" and \"levels\"");
                }
                var root = new JsonEntry(document.RootElement, file, null);
                root.Only(ChapterFields);
                var intro = root.Has("intro") ? Intro(file, document.RootElement.GetProperty("intro"), number) : null;
                var levels = new List<StoryLevel>();
                var index = 0;
                foreach (var item in root.Array("levels"))
                {
                    levels.Add(Level(file, item, index++, number));
                }
                if (levels.Count == 0)
                {
                    throw root.Fail("levels", "a chapter needs at least one level");
                }
                return new StoryChapter(number, root.String("title"), intro, levels);
            }
        }

        StoryLevel Level(string file, JsonElement item, int index, int chapter)
        {
            var e = Entry(file, item, "levels", index);
            e.Only(LevelFields);
            var scene = Scene(e, intro: false);
            var map = Map(e);
            var stages = new List<StoryStage>();
            var i = 0;
            foreach (var stage in e.Array("stages"))
            {
                stages.Add(Stage(e.Item("stages", i++, stage), stage));
            }
            if (stages.Count is 0 or > MaxStages)
            {
                throw e.Fail("stages", $"a level needs 1 to {MaxStages} stages, not {stages.Count}");
            }
            return new StoryLevel(scene, e.String("name"), e.String("blurb"), chapter, nextLevel++, map,
                Reward(e, "rewardForStoryMode"), Reward(e, "pregameReward"), Preplaced(e, map), stages);
        }

        StoryLevel Intro(string file, JsonElement item, int chapter)
        {
            if (item.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(file, "intro", null, "expected an object");
            }
            var e = new JsonEntry(item, file, "intro");
            e.Only(IntroFields);
            var scene = Scene(e, intro: true);
            var lines = Lines(e, "lines");
            if (lines.Count == 0) throw e.Fail("lines", "an intro needs at least one line");
            var stage = new StoryStage(StoryWin.waves, 1, lines, [], null);
            return new StoryLevel(scene, e.String("name"), "", chapter, -1, Map(e), "", "", [], [stage]);
        }

        StoryStage Stage(JsonEntry e, JsonElement item)
        {
            e.Only(StageFields);
            var win = e.Enum<StoryWin>("win");
            var required = win == StoryWin.waves
                ? e.Integer("required", 1, waves.LastFixedWave)
                : e.Integer("required", 1, 100000);
            CustomWave? custom = null;
            if (e.Has("custom"))
            {
                var c = e.Object("custom");
                c.Only(CustomFields);
                var rocket = c.String("rocket");
                if (rockets.Find(rocket) is null)
                {
                    throw c.Fail("rocket", $"\"{rocket}\" is not a rocket kind; the kinds are {rockets.Names}");
                }
                custom = new CustomWave(c.Integer("wave", 1, 1000), c.Integer("count", 1, 1000), c.Number("delay", 0.02f, 10f), rocket);
            }
            return new StoryStage(win, required, Lines(e, "before"), Lines(e, "after"), custom);
        }

        List<StoryLine> Lines(JsonEntry e, string field)
        {
            var lines = new List<StoryLine>();
            if (!e.Has(field)) return lines;
            var i = 0;
            foreach (var item in e.Array(field))
            {
                var line = e.Item(field, i, item);
                line.Only(LineFields);
                var speaker = line.String("speaker");
                if (!balls.TryGetValue(speaker, out var ball))
                {
                    throw line.Fail("speaker", $"\"{speaker}\" is not a countryball of {CountryballCatalogue.FileName}");
                }
                lines.Add(new StoryLine(speaker, ball.ballName, line.String("text")));
                i++;
            }
            return lines;
        }

        string Scene(JsonEntry e, bool intro)
        {
            var scene = e.String("scene");
            if (!IsStoryScene(scene))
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

        MapDefinition Map(JsonEntry e)
        {
            var name = e.String("map");
            foreach (var layout in layouts)
            {
                if (layout.scene == name) return layout with { scene = e.String("scene") };
            }
            throw e.Fail("map", $"\"{name}\" is not a map of {MapFolder}");
        }

        string Reward(JsonEntry e, string field)
        {
            if (!e.Has(field)) return "";
            var refer = e.String(field);
            if (!balls.ContainsKey(refer))
            {
                throw e.Fail(field, $"\"{refer}\" is not a countryball of {CountryballCatalogue.FileName}");
            }
            return refer;
        }

        List<PreplacedBall> Preplaced(JsonEntry e, MapDefinition map)
        {
            var placed = new List<PreplacedBall>();
            if (!e.Has("preplaced")) return placed;
            var i = 0;
            foreach (var item in e.Array("preplaced"))
            {
                var p = e.Item("preplaced", i++, item);
                p.Only(PlacedFields);
                var refer = p.String("refer");
                if (!balls.TryGetValue(refer, out var ball))
                {
                    throw p.Fail("refer", $"\"{refer}\" is not a countryball of {CountryballCatalogue.FileName}");
                }
                var column = p.Integer("column", 0, MapDefinition.Columns - 1);
                var row = p.Integer("row", 0, MapDefinition.Rows - 1);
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

        static JsonEntry Entry(string file, JsonElement item, string list, int index)
        {
            var shown = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("scene", out var s) && s.ValueKind == JsonValueKind.String
                ? s.GetString()!
                : $"{list}[{index.ToString(CultureInfo.InvariantCulture)}]";
            if (item.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(file, shown, null, "expected an object");
            }
            return new JsonEntry(item, file, shown);
        }
    }
}
