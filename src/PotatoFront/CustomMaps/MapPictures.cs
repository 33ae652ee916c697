using PotatoFront.Content;
using PotatoFront.Platform;

namespace PotatoFront.CustomMaps;

/// <summary>
/// The maps the painters draw besides the shipped ones (a player's maps, the editor's test play), by picture name.
/// A picture name carries a digest of the map, so an edited map is painted afresh rather than found as it was.
/// </summary>
public sealed class MapPictures
{
    /// <summary>Between a map's scene name and its digest in a picture name; no shipped map's name holds it.</summary>
    public const char DigestMark = '~';

    /// <summary>Whether a sprite key is a picture of one of these maps (a player's map, at one moment of its editing).</summary>
    public static bool IsPictureKey(string key) => key.Contains(DigestMark, StringComparison.Ordinal);

    readonly Dictionary<string, MapDefinition> maps = new(StringComparer.Ordinal);

    public static MapPictures Of(Engine engine) => engine.Services.GetOrCreate<MapPictures>();

    public MapDefinition? Find(string picture) => maps.GetValueOrDefault(picture);

    /// <summary>The map as the painters know it: its scene name is its picture's name, which stands in the sprite keys.</summary>
    public MapDefinition Add(MapDefinition map)
    {
        var picture = map with { scene = PictureName(map) };
        maps[picture.scene] = picture;
        return picture;
    }

    /// <summary>The scene name and a digest of the whole file, without the '/' that splits a sprite key.</summary>
    public static string PictureName(MapDefinition map)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in MapWriter.Write(map))
        {
            hash = unchecked((hash ^ c) * 1099511628211UL);
        }
        return $"{map.scene.Replace('/', '_').Replace(DigestMark, '_')}{DigestMark}{hash:x16}";
    }
}
