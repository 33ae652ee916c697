using System.Runtime.Versioning;
using Microsoft.Win32;

namespace PotatoFront.Desktop.Text;

/// <summary>
/// One font file the system lists: the families its entry names ("Nirmala UI &amp; Nirmala UI Semilight") and
/// where it lives.
/// </summary>
internal readonly record struct ListedFont(string[] Names, string Path);

/// <summary>
/// The font files Windows lists in its registry, the machine's first and then the user's own. Wine lists there
/// the fonts of the system it runs on as well, which is how a game under Wine finds any font at all when its
/// DirectWrite finds none.
/// </summary>
internal static class WindowsFontList
{
    private const string Key = @"SOFTWARE\Microsoft\Windows NT\CurrentVersion\Fonts";

    [SupportedOSPlatform("windows")]
    public static List<ListedFont> Read(string fontsFolder)
    {
        var fonts = new List<ListedFont>();
        foreach (var root in new[] { Registry.LocalMachine, Registry.CurrentUser })
        {
            try
            {
                using var key = root.OpenSubKey(Key);
                if (key is null) continue;
                foreach (var entry in key.GetValueNames())
                {
                    if (key.GetValue(entry) is string file && Parse(entry, file, fontsFolder) is ListedFont font) fonts.Add(font);
                }
            }
            catch (Exception e) when (e is System.Security.SecurityException or IOException or UnauthorizedAccessException)
            {
                // A list we may not read is a list without fonts; the game's fonts folder is still searched.
            }
        }
        return fonts;
    }

    /// <summary>
    /// "Segoe UI Bold (TrueType)" = "segoeuib.ttf": a bare file name is in the fonts folder, a full path is kept.
    /// Bitmap fonts (.fon) cannot draw the game's sizes and are left out.
    /// </summary>
    public static ListedFont? Parse(string entry, string file, string fontsFolder)
    {
        if (file.Length == 0 || file.EndsWith(".fon", StringComparison.OrdinalIgnoreCase)) return null;
        var kind = entry.LastIndexOf(" (", StringComparison.Ordinal);
        var names = kind > 0 ? entry[..kind] : entry;
        var path = Path.IsPathRooted(file) ? file : Path.Combine(fontsFolder, file);
        return new ListedFont(names.Split(" & ", StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries), path);
    }
}
