using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.CustomMaps;

/// <summary>
/// The player's own maps: one file each in the data folder's "Maps" folder, in the shipped map format, read at
/// start-up through the same checks as the shipped maps and written through the game's file policy. A file that
/// fails them is kept aside with a ".bad" suffix and the player is told; it never stops the game.
/// </summary>
public sealed class CustomMapStore
{
    public const string FolderName = "Maps";

    [Phrase] public const string SetAside = "The map file {0} could not be used ({1}). It was kept as {2}.";

    readonly List<CustomMap> maps = new();
    bool loaded;

    public static CustomMapStore Of(Engine engine) => engine.Services.GetOrCreate<CustomMapStore>();

    public static string Folder => Path.Combine(Application.persistentDataPath, FolderName);

    static FileWritePolicy Files => Engine.Current.Files;

    /// <summary>The maps, in the order they were made (file-name order at start-up, then as saved).</summary>
    public IReadOnlyList<CustomMap> Maps
    {
        get
        {
            Load();
            return maps;
        }
    }

    public CustomMap? Find(string scene)
    {
        foreach (var map in Maps)
        {
            if (map.scene == scene) return map;
        }
        return null;
    }

    /// <summary>Writes the map and keeps it; false when the write failed (the policy has told the player and will try again).</summary>
    public bool Save(MapDefinition map)
    {
        if (!CustomMapFile.IsCustomScene(map.scene))
        {
            throw new ArgumentException($"'{map.scene}' is not a custom map's scene name", nameof(map));
        }
        Load();
        var kept = new CustomMap(map, CustomMapFile.IdOf(map.scene) + ".json");
        var index = maps.FindIndex(m => m.scene == map.scene);
        if (index >= 0) maps[index] = kept;
        else maps.Add(kept);
        return Files.WriteText(Path.Combine(Folder, kept.fileName), MapWriter.Write(map));
    }

    public void Delete(string scene)
    {
        var index = maps.FindIndex(m => m.scene == scene);
        if (index < 0) return;
        Files.Delete(Path.Combine(Folder, maps[index].fileName));
        maps.RemoveAt(index);
    }

    /// <summary>The file's text as it stands in the folder (the same text <see cref="MapWriter"/> makes of the map).</summary>
    public static string TextOf(CustomMap map) => MapWriter.Write(map.map);

    void Load()
    {
        if (loaded) return;
        loaded = true;
        var fs = Files.FileSystem;
        if (!fs.DirectoryExists(Folder)) return;
        var files = fs.Files(Folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var shipped = Engine.Current.Services.Get<GameContent>();
        foreach (var path in files)
        {
            var name = Path.GetFileName(path);
            var read = Files.Read(path, CustomMapFile.MaxBytes);
            try
            {
                var map = read.Status switch
                {
                    FileReadStatus.Loaded => CustomMapFile.Read($"{FolderName}/{name}", read.Bytes),
                    FileReadStatus.TooLarge => throw new ContentException($"{FolderName}/{name}", null, null, read.Problem!),
                    _ => null,
                };
                if (map is null)
                {
                    Debug.LogError($"Map file {name} could not be opened ({read.Problem}); it was left as it is.");
                    continue;
                }
                if (maps.Exists(m => m.scene == map.scene) || shipped?.Map(map.scene) is not null)
                {
                    throw new ContentException($"{FolderName}/{name}", map.scene, "scene", "another map file uses this scene name");
                }
                maps.Add(new CustomMap(map, name));
            }
            catch (ContentException e)
            {
                Aside(path, e.Message);
            }
        }
    }

    static void Aside(string path, string problem)
    {
        var name = Path.GetFileName(path);
        try
        {
            var aside = Path.GetFileName(Files.Atomic.KeepAside(path));
            Debug.LogError($"Map file {name} could not be used ({problem}); kept as {aside}.");
            Toast.ShowWhenReady(Localised.Format(SetAside, name, problem, aside), 8, ToastColor.Red);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Map file {name} could not be used ({problem}) nor moved aside ({e.Message}); it was left as it is.");
        }
    }
}
