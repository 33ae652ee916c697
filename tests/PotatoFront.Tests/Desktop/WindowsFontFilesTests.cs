using PotatoFront.Desktop.Text;
using SkiaSharp;

namespace PotatoFront.Tests.Desktop;

/// <summary>
/// Where the system's font service has no answer (Wine's DirectWrite), the families come from their files: the
/// fonts folder's usual names, the files the system lists, and the first listed file with a letter.
/// </summary>
public sealed class WindowsFontFilesTests
{
    const string WineFonts = "/usr/share/wine/fonts";
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    const string Lohit = "/usr/share/fonts/truetype/lohit-bengali/Lohit-Bengali.ttf";

    [Theory]
    [InlineData("Segoe UI Bold (TrueType)", "segoeuib.ttf", "Segoe UI Bold", "segoeuib.ttf")]
    [InlineData("Nirmala UI & Nirmala UI Semilight (TrueType)", "Nirmala.ttc", "Nirmala UI|Nirmala UI Semilight", "Nirmala.ttc")]
    [InlineData("Bahnschrift (OpenType)", "/fonts/elsewhere/bahnschrift.ttf", "Bahnschrift", "/fonts/elsewhere/bahnschrift.ttf")]
    [InlineData("Courier", "coure.fon", null, null)]
    [InlineData("Empty (TrueType)", "", null, null)]
    public void A_listed_entry_names_its_families_and_its_file(string entry, string file, string? names, string? path)
    {
        var folder = Path.Combine(Path.GetTempPath(), "fonts");
        var parsed = WindowsFontList.Parse(entry, file, folder);

        Assert.Equal(names, parsed is { } p ? string.Join("|", p.Names) : null);
        // A full path stays as listed (on this system a path from its root); a bare name is in the fonts folder.
        Assert.Equal(path is null ? null : Path.IsPathRooted(path) ? path : Path.Combine(folder, path), parsed?.Path);
    }

    [SkippableFact]
    public void A_family_the_font_service_lacks_is_read_from_its_files_in_the_fonts_folder_in_both_weights()
    {
        Skip.IfNot(File.Exists(Path.Combine(WineFonts, "tahomabd.ttf")), "needs Wine's Tahoma (fonts-wine)");
        Skip.If(SKFontManager.Default.MatchFamily("Tahoma")?.FamilyName == "Tahoma", "the font service has Tahoma itself");
        var files = new WindowsFontFiles(WineFonts, []);
        var fonts = new FontLibrary(_ => { }, SKFontManager.Default,
            [new("Segoe UI", Files: ["segoeui.ttf"]), new("Tahoma", Files: ["tahoma.ttf", "tahomabd.ttf"])], files);

        Assert.True(fonts.HasSystemFont);
        Assert.Equal("Tahoma", fonts.Primary("", bold: false).FamilyName);
        Assert.Equal(400, fonts.Primary("", bold: false).FontWeight);
        Assert.Equal(700, fonts.Primary("", bold: true).FontWeight);
        Assert.Equal($"Tahoma ({Path.Combine(WineFonts, "tahoma.ttf")}), bold Tahoma ({Path.Combine(WineFonts, "tahomabd.ttf")})",
            fonts.SystemFontDescription);
    }

    [SkippableFact]
    public void A_letter_no_family_covers_is_found_in_the_first_listed_file_that_has_it_in_the_weight_asked_for()
    {
        Skip.IfNot(File.Exists(DejaVuBold) && File.Exists(Lohit), "needs DejaVu Sans and Lohit Bengali");
        var files = new WindowsFontFiles(Path.GetTempPath(),
        [
            new(["Missing"], Path.Combine(Path.GetTempPath(), "no-such-font.ttf")),
            new(["DejaVu Sans"], DejaVu), new(["DejaVu Sans Bold"], DejaVuBold), new(["Lohit Bengali"], Lohit),
        ]);
        bool Has(SKTypeface face, int letter) { using var font = new SKFont(face); return font.ContainsGlyph(letter); }

        Assert.Equal("DejaVu Sans", files.FirstCovering(f => Has(f, 'A'), bold: false)?.FamilyName);
        Assert.Equal(700, files.FirstCovering(f => Has(f, 'A'), bold: true)?.FontWeight);
        Assert.Equal("Lohit Bengali", files.FirstCovering(f => Has(f, 'ক'), bold: false)?.FamilyName);
        Assert.Null(files.FirstCovering(f => Has(f, 0x1F9A9), bold: false));
        Assert.Equal("DejaVu Sans", files.Find("DejaVu Sans", [], bold: true)?.FamilyName);
        Assert.Null(files.Find("Missing", [], bold: false));
    }
}
