namespace PotatoFront.Icon;

/// <summary>Writes the icon in the shape each platform installs it.</summary>
public static class IconExport
{
    public const string Name = "potato-front";

    /// <summary>The sizes of the freedesktop icon theme's "hicolor" folders that menus and docks look in.</summary>
    public static readonly int[] LinuxSides = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Explorer's small, medium, large and extra large views, and the title bar at 125 % and 150 %.</summary>
    public static readonly int[] WindowsSides = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    /// <summary>
    /// Into <paramref name="folder"/>: hicolor/NxN/apps/potato-front.png for Linux, potato-front.ico for Windows,
    /// potato-front.icns for macOS. Returns the files written.
    /// </summary>
    public static List<string> Write(string folder)
    {
        var icons = new IconSet();
        var written = new List<string>();
        foreach (var side in LinuxSides)
        {
            var apps = Path.Combine(folder, "hicolor", $"{side}x{side}", "apps");
            Directory.CreateDirectory(apps);
            written.Add(Save(Path.Combine(apps, Name + ".png"), icons.Png(side)));
        }

        var ico = new List<(int, byte[])>();
        foreach (var side in WindowsSides)
        {
            ico.Add((side, icons.Png(side)));
        }

        written.Add(Save(Path.Combine(folder, Name + ".ico"), IcoWriter.Write(ico)));

        var icns = new List<(string, byte[])>();
        foreach (var (type, side) in IcnsWriter.Types)
        {
            icns.Add((type, icons.Png(side)));
        }

        written.Add(Save(Path.Combine(folder, Name + ".icns"), IcnsWriter.Write(icns)));
        return written;
    }

    private static string Save(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
