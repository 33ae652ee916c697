using PotatoFront.Platform;

namespace PotatoFront.Content;

/// <summary>
/// Every data file of the game, read and checked once at start-up. Whoever needs content is handed this
/// object: nobody else opens a content file, and nothing keeps content in a static.
/// </summary>
public sealed class GameContent
{
    readonly Dictionary<string, CountryballRecord> byRefer = new(StringComparer.Ordinal);
    readonly IReadOnlyList<CountryballRecord> countryballs = [];

    /// <summary>The folder the files were read from.</summary>
    public required string Root { get; init; }
    public required GameConfig Config { get; init; }
    public required IReadOnlyList<MapDefinition> Maps { get; init; }
    public required RocketCatalog Rockets { get; init; }
    public required WaveCatalog Waves { get; init; }

    /// <summary>The achievements' names, short ids and texts; a bundle made by hand for a test may leave them out.</summary>
    public AchievementCatalog AchievementCatalog { get; init; } = AchievementCatalog.Empty;

    /// <summary>The rows of every shooting tower's upgrade panel; a bundle made by hand for a test may leave them out.</summary>
    public IReadOnlyList<Upgrade> Upgrades { get; init; } = [];
    /// <summary>The translated languages; a bundle made by hand for a test may leave them out.</summary>
    public LanguageCatalog Localisation { get; init; } = LanguageCatalog.Empty;

    /// <summary>The story's chapters; a bundle made by hand for a test may leave it empty.</summary>
    public StoryCatalog Story { get; init; } = StoryCatalog.Empty;

    public required IReadOnlyList<CountryballRecord> Countryballs
    {
        get => countryballs;
        init
        {
            countryballs = value;
            byRefer.Clear();
            foreach (var record in value) byRefer[record.refer] = record;
        }
    }

    /// <summary>
    /// Reads the whole content folder, or throws the first problem found; it never half-loads. A new kind of
    /// content file is one more property above and one more line here, beside the others.
    /// </summary>
    public static GameContent Load(string root)
    {
        if (!Directory.Exists(root))
        {
            throw new ContentException(root, null, null, "the content folder is missing");
        }
        var shipped = ShippedFiles.Load(root);
        var countryballs = CountryballCatalogue.Load(root);
        var rockets = RocketCatalog.Load(root);
        var waves = WaveCatalog.Load(root, rockets);
        var achievements = AchievementCatalog.Load(root, countryballs);
        return new GameContent
        {
            Root = root,
            Config = GameConfig.Load(root).CheckAchievements(achievements),
            Maps = MapCatalog.Load(root, shipped),
            Rockets = rockets,
            Waves = waves,
            AchievementCatalog = achievements,
            Upgrades = UpgradeCatalog.Load(root),
            Localisation = LanguageCatalog.Load(root),
            Countryballs = countryballs,
            Story = StoryCatalog.Load(root, shipped, countryballs, rockets, waves),
        };
    }

    /// <summary>The content of the running game, as its start-up handed it to the engine.</summary>
    public static GameContent Of(Engine engine) =>
        engine.Services.Get<GameContent>() ?? throw new InvalidOperationException("This engine was started without its content");

    public CountryballRecord? Countryball(string refer) => byRefer.GetValueOrDefault(refer);

    /// <summary>The map of a scene: a normal map, or the map of a story level or intro.</summary>
    public MapDefinition? Map(string scene)
    {
        foreach (var map in Maps)
        {
            if (map.scene == scene) return map;
        }
        return Story.Find(scene)?.map;
    }
}
