using PotatoFront.Backend.Client;
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// A shared map on this machine: read again with the player's-map rules (the server's word is not taken for it),
/// kept in the data folder with the player's own maps under a scene name made from its shared id, so a second
/// download replaces the first, and painted for its thumbnail.
/// </summary>
public static class SharedMapDownloads
{
    /// <summary>The start of a downloaded map's id, after the custom-map prefix; the player's own maps never have it.</summary>
    public const string IdPrefix = "shared-";

    public static string SceneOf(SharedMap shared) => CustomMapFile.ScenePrefix + IdPrefix + shared.Id.ToLowerInvariant();

    public static bool IsDownload(string scene) => scene.StartsWith(CustomMapFile.ScenePrefix + IdPrefix, StringComparison.Ordinal);

    /// <summary>The shared id a downloaded map's scene name was made from.</summary>
    public static string IdOf(string scene) => scene[(CustomMapFile.ScenePrefix.Length + IdPrefix.Length)..].ToUpperInvariant();

    /// <summary>The map as its file says, or null (logged) when the file is not one the game can play.</summary>
    public static MapDefinition? Read(SharedMap shared)
    {
        try
        {
            return CustomMapFile.Read(SharedMapCheck.FileName, shared.MapFile) with { scene = SceneOf(shared) };
        }
        catch (ContentException e)
        {
            Debug.LogError($"The shared map {shared.Id} cannot be played: {e.Message}");
            return null;
        }
    }

    public static bool IsKept(SharedMap shared) => CustomMapStore.Of(Engine.Current).Find(SceneOf(shared)) is not null;

    /// <summary>Keeps the map with the player's own; its scene name, or null when the file cannot be played.</summary>
    public static string? Keep(SharedMap shared)
    {
        if (Read(shared) is not { } map) return null;
        // A failed write has told the player through the file policy and is retried; the map plays all the same.
        CustomMapStore.Of(Engine.Current).Save(map);
        return map.scene;
    }

    /// <summary>The map's picture as the map cards paint one, or null when the file cannot be read.</summary>
    public static Sprite? Preview(SharedMap shared) =>
        Read(shared) is { } map ? Sprite.Create($"map/{MapPictures.Of(Engine.Current).Add(map).scene}/preview", 3.6f, 2f) : null;
}
