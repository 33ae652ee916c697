namespace PotatoFront.Desktop.Text;

internal enum FontSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// A family to ask the system for. An alias is a name the system answers with a family of its own choosing
/// (fontconfig's "sans-serif"), so any answer counts; any other name counts only when the system has that family.
/// </summary>
internal readonly record struct SystemFamily(string Name, bool Alias = false);

/// <summary>
/// The families each system ships for the game's text, in the order they are tried: first for the Latin letters
/// of a label that names no font, then for the letters that one lacks (Bengali, Georgian) before the system's own
/// per-letter fallback, which finds nothing on some systems.
/// </summary>
internal static class SystemFamilies
{
    public static FontSystem Current =>
        OperatingSystem.IsWindows() ? FontSystem.Windows : OperatingSystem.IsMacOS() ? FontSystem.MacOS : FontSystem.Linux;

    public static SystemFamily[] For(FontSystem system) => system switch
    {
        FontSystem.Windows => [new("Segoe UI"), new("Arial"), new("Nirmala UI"), new("Sylfaen")],
        // The system UI font has a hidden name that the system may answer with its current face.
        FontSystem.MacOS =>
        [
            new(".AppleSystemUIFont", Alias: true), new("Helvetica Neue"), new("Bangla Sangam MN"), new("Helvetica"),
            new("SF Georgian"),
        ],
        _ => [new("sans-serif", Alias: true)],
    };
}
