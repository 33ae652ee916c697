using PotatoFront.Icon;

const string usage = """
    Usage: PotatoFront.Icon --out DIR

    Paints the game's icon and writes it into DIR at the sizes each platform installs:
      DIR/hicolor/NxN/apps/potato-front.png   Linux (16 to 512 pixels)
      DIR/potato-front.ico                    Windows (16 to 256 pixels)
      DIR/potato-front.icns                   macOS (16 to 1024 pixels)
    """;

if (args is ["--help" or "-h"])
{
    Console.WriteLine(usage);
    return 0;
}

if (args is not ["--out", var folder] || string.IsNullOrWhiteSpace(folder))
{
    Console.Error.WriteLine("PotatoFront.Icon: give the folder to write into with --out DIR");
    Console.Error.WriteLine();
    Console.Error.WriteLine(usage);
    return 2;
}

try
{
    foreach (var file in IconExport.Write(Path.GetFullPath(folder)))
    {
        Console.WriteLine(file);
    }

    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"PotatoFront.Icon: cannot write the icons into {folder}: {e.Message}");
    return 1;
}
