using System.Text;
using PotatoFront.Content;
using PotatoFront.Platform;

namespace PotatoFront.CustomMaps;

/// <summary>
/// A map as one file to hand to someone else, and a file handed over taken in. An imported file goes through the
/// very checks of the shipped maps; a fault is a <see cref="ContentException"/> naming the file, entry and field.
/// </summary>
public static class CustomMapTransfer
{
    public const string ExportFolderName = "Exported Maps";

    public static string ExportFolder => Path.Combine(Application.persistentDataPath, ExportFolderName);

    /// <summary>Writes the map to the export folder under its name; the path written, or null with the reason the policy gave.</summary>
    public static string Export(MapDefinition map, out bool written)
    {
        var path = Path.Combine(ExportFolder, FileNameOf(map));
        written = Engine.Current.Files.WriteText(path, MapWriter.Write(map));
        return path;
    }

    /// <summary>The map's name as a file name: letters and digits of any script kept, the rest made dashes, so it stays in its folder.</summary>
    public static string FileNameOf(MapDefinition map)
    {
        var safe = new StringBuilder();
        foreach (var c in map.name.Trim())
        {
            safe.Append(char.IsLetterOrDigit(c) ? c : c is ' ' or '-' or '_' ? c : '-');
        }
        var name = safe.ToString().Trim(' ', '-', '.');
        return (name.Length == 0 ? CustomMapFile.IdOf(map.scene) : name) + ".json";
    }

    /// <summary>
    /// Reads, checks and keeps the map file at <paramref name="path"/>. The same map again changes nothing; another
    /// map that happens to share a stored map's scene name comes in as a copy under a new one, so nothing is lost.
    /// </summary>
    public static CustomMap Import(string path, CustomMapStore store)
    {
        // A path that ends in a folder's separator has no file name to say: the whole path is said instead.
        var name = Path.GetFileName(path) is { Length: > 0 } file ? file : path;
        return Import(name, ReadFile(path, name), store);
    }

    /// <summary>A map file's bytes from anywhere (a file, a download), named <paramref name="name"/> in a fault; kept as <see cref="Import(string, CustomMapStore)"/> keeps a file.</summary>
    public static CustomMap Import(string name, ReadOnlySpan<byte> bytes, CustomMapStore store)
    {
        var map = CustomMapFile.Read(name, bytes);
        if (store.Find(map.scene) is { } stored)
        {
            if (MapWriter.Write(stored.map) == MapWriter.Write(map)) return stored;
            map = map with { scene = CustomMapFile.NewScene() };
        }
        store.Save(map);
        return store.Find(map.scene)!;
    }

    static byte[] ReadFile(string path, string name)
    {
        try
        {
            var fs = Engine.Current.Files.FileSystem;
            if (fs.DirectoryExists(path)) throw new ContentException(name, null, null, "is a folder, not a map file");
            if (!fs.FileExists(path)) throw new ContentException(name, null, null, "does not exist");
            var length = fs.Length(path);
            if (length > CustomMapFile.MaxBytes)
            {
                throw new ContentException(name, null, null, $"is {length / 1024} KB; a map file is at most {CustomMapFile.MaxBytes / 1024} KB");
            }
            return fs.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ContentException(name, null, null, $"cannot be read ({e.Message})", e);
        }
    }
}
