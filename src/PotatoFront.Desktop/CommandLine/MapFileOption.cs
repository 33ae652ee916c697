using PotatoFront.Content;
using PotatoFront.CustomMaps;

namespace PotatoFront.Desktop.CommandLine;

/// <summary>The map file of --map, read and checked as an imported map is: a fault names the file, the entry and the field.</summary>
internal static class MapFileOption
{
    public static MapDefinition Read(string path)
    {
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > CustomMapFile.MaxBytes)
            {
                throw new ContentException(name, null, null, $"is {info.Length / 1024} KB; a map file is at most {CustomMapFile.MaxBytes / 1024} KB");
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ContentException(name, null, null, $"cannot be read ({e.Message})", e);
        }
        return CustomMapFile.Read(name, bytes);
    }
}
