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

    public static StoryCatalog Load(string root, ShippedFiles shipped, IReadOnlyList<CountryballRecord> countryballs, RocketCatalog rockets,
        WaveCatalog waves)
    {
        var files = ShippedFiles.Paths(root, Folder, shipped.chapters, "chapter*.json", "chapters");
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
}
