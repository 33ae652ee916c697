using System.Text;
using PotatoFront.Content;

namespace PotatoFront.CustomMaps;

/// <summary>
/// A player's map file: the shipped map format under the shipped map checks, with a scene name of its own kind and
/// a size a map can really have. Whatever the file came from (the editor, an import, a download), it passes here.
/// </summary>
public static class CustomMapFile
{
    /// <summary>The start of every custom map's scene name, so it can never take a shipped map's place or records.</summary>
    public const string ScenePrefix = "Custom Map ";

    /// <summary>The longest id after the prefix; it also names the map's file.</summary>
    public const int MaxIdLength = 24;

    /// <summary>A map file is about 600 bytes; a long name in another script and a long route stay far below this.</summary>
    public const int MaxBytes = 16 * 1024;

    public static bool IsCustomScene(string scene)
    {
        if (!scene.StartsWith(ScenePrefix, StringComparison.Ordinal)) return false;
        var id = scene.AsSpan(ScenePrefix.Length);
        if (id.Length is 0 or > MaxIdLength) return false;
        foreach (var c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '-') return false;
        }
        return true;
    }

    /// <summary>The id part of a custom scene name, which names its file: only letters, digits and dashes, so it stays in its folder.</summary>
    public static string IdOf(string scene) => scene[ScenePrefix.Length..];

    /// <summary>A fresh scene name; from the system's randomness, never the match's seeded one.</summary>
    public static string NewScene() => ScenePrefix + Guid.NewGuid().ToString("N")[..12];

    /// <summary>Reads a map file's bytes; <paramref name="file"/> names it in the error, as the content loader names its own.</summary>
    public static MapDefinition Read(string file, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            throw new ContentException(file, null, null, $"is {bytes.Length / 1024} KB; a map file is at most {MaxBytes / 1024} KB");
        }
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new ContentException(file, null, null, "is not a text file (it is not UTF-8)");
        }
        return Read(file, text);
    }

    public static MapDefinition Read(string file, string text)
    {
        if (text.Length > MaxBytes)
        {
            throw new ContentException(file, null, null, $"is over {MaxBytes / 1024} KB; a map file is at most {MaxBytes / 1024} KB");
        }
        var map = MapCatalog.Parse(file, text);
        if (!IsCustomScene(map.scene))
        {
            throw new ContentException(file, map.scene, "scene",
                $"a player's map is named '{ScenePrefix}' and up to {MaxIdLength} letters, digits or dashes");
        }
        return map;
    }
}
