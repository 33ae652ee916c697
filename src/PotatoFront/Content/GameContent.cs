using System.Runtime.CompilerServices;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Content;

/// <summary>
/// Every data file of the game, read and checked once at start-up. Whoever needs content is handed this
/// object: nobody else opens a content file, and nothing keeps content in a static.
/// </summary>
public sealed class GameContent
{
    readonly ConditionalWeakTable<Engine, Countryball[]> towerTemplates = new();
    readonly Dictionary<string, CountryballRecord> byRefer = new(StringComparer.Ordinal);

    public GameContent(string root, GameConfig config, IReadOnlyList<MapDefinition> maps, RocketCatalog rockets,
        IReadOnlyList<CountryballRecord> countryballs)
    {
        Root = root;
        Config = config;
        Maps = maps;
        Rockets = rockets;
        Countryballs = countryballs;
        foreach (var record in countryballs) byRefer[record.refer] = record;
    }

    /// <summary>The folder the files were read from.</summary>
    public string Root { get; }
    public GameConfig Config { get; }
    public IReadOnlyList<MapDefinition> Maps { get; }
    public RocketCatalog Rockets { get; }
    public IReadOnlyList<CountryballRecord> Countryballs { get; }

    /// <summary>
    /// Reads the whole content folder, or throws the first problem found; it never half-loads. A new kind of
    /// content file gets its loader here, beside the others.
    /// </summary>
    public static GameContent Load(string root)
    {
        if (!Directory.Exists(root))
        {
            throw new ContentException(root, null, null, "the content folder is missing");
        }
        return new GameContent(
            root,
            GameConfig.Load(root),
            MapCatalog.Load(root),
            RocketCatalog.Load(root),
            CountryballCatalogue.Load(root));
    }

    /// <summary>The content of the running game, as its start-up handed it to the engine.</summary>
    public static GameContent Of(Engine engine) =>
        engine.Services.Get<GameContent>() ?? throw new InvalidOperationException("This engine was started without its content");

    public CountryballRecord? Countryball(string refer) => byRefer.GetValueOrDefault(refer);

    public MapDefinition? Map(string scene)
    {
        foreach (var map in Maps)
        {
            if (map.scene == scene) return map;
        }
        return null;
    }

    /// <summary>
    /// The placeable countryballs in catalogue order. Templates live outside every scene, so they are built once
    /// per engine and every match of that engine clones the same set.
    /// </summary>
    public Countryball[] TowerTemplates(Engine engine)
    {
        if (towerTemplates.TryGetValue(engine, out var made)) return made;
        var builder = new TowerTemplateBuilder();
        made = new Countryball[Countryballs.Count];
        for (var i = 0; i < made.Length; i++)
        {
            var record = Countryballs[i];
            made[i] = new Countryball(record.refer, builder.Build(record), record.price);
        }
        towerTemplates.Add(engine, made);
        return made;
    }
}
