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
/// Files are the family's usual files in the Windows fonts folder, read when the system's font service has no
/// answer.
/// </summary>
internal readonly record struct SystemFamily(string Name, bool Alias = false, string[]? Files = null);

/// <summary>
/// The families each system ships for the game's text, in the order they are tried: first for the Latin letters
/// of a label that names no font, then for the letters that one lacks (Bengali, Georgian) before the system's own
/// per-letter fallback, which finds nothing on some systems. Tahoma comes last on Windows: every Windows has it,
/// and so does Wine.
/// </summary>
internal static class SystemFamilies
{
    public static FontSystem Current =>
        OperatingSystem.IsWindows() ? FontSystem.Windows : OperatingSystem.IsMacOS() ? FontSystem.MacOS : FontSystem.Linux;

    public static SystemFamily[] For(FontSystem system) => system switch
    {
        FontSystem.Windows =>
        [
            new("Segoe UI", Files: ["segoeui.ttf", "segoeuib.ttf"]), new("Arial", Files: ["arial.ttf", "arialbd.ttf"]),
            new("Nirmala UI", Files: ["Nirmala.ttc", "Nirmala.ttf", "NirmalaB.ttf"]), new("Sylfaen", Files: ["sylfaen.ttf"]),
            new("Tahoma", Files: ["tahoma.ttf", "tahomabd.ttf"]),
        ],
        // The system UI font has a hidden name that the system may answer with its current face.
        FontSystem.MacOS =>
        [
            new(".AppleSystemUIFont", Alias: true), new("Helvetica Neue"), new("Bangla Sangam MN"), new("Helvetica"),
            new("SF Georgian"),
        ],
        _ => [new("sans-serif", Alias: true)],
    };
}
