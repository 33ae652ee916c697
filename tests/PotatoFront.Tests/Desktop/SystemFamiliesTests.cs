using PotatoFront.Desktop.Text;
using SkiaSharp;

namespace PotatoFront.Tests.Desktop;

/// <summary>Each system is asked for its own families first, in order, before any per-letter fallback.</summary>
public sealed class SystemFamiliesTests
{
    [Theory]
    [InlineData("Windows", "Segoe UI, Arial, Nirmala UI, Sylfaen, Tahoma")]
    [InlineData("MacOS", ".AppleSystemUIFont*, Helvetica Neue, Bangla Sangam MN, Helvetica, SF Georgian")]
    [InlineData("Linux", "sans-serif*")]
    public void Each_system_has_its_families_in_order(string system, string expected)
    {
        var names = Array.ConvertAll(SystemFamilies.For(Enum.Parse<FontSystem>(system)), f => f.Alias ? f.Name + "*" : f.Name);
        Assert.Equal(expected, string.Join(", ", names));
    }

    [SkippableFact]
    public void A_family_the_system_lacks_is_passed_over_and_a_named_one_covers_the_letters_the_first_lacks()
    {
        var manager = SKFontManager.Default;
        Skip.IfNot(Has(manager, "DejaVu Sans") && Has(manager, "Lohit Bengali"), "needs DejaVu Sans and Lohit Bengali");
        var fonts = new FontLibrary(_ => { }, manager,
            [new("No Such Family"), new("DejaVu Sans"), new("Lohit Bengali")]);

        var primary = fonts.Primary("", bold: false);

        Assert.Equal("DejaVu Sans", primary.FamilyName);
        Assert.Equal("Lohit Bengali", fonts.Cover(primary, 'ক', bold: false).FamilyName);
        Assert.Same(primary, fonts.Cover(primary, 'A', bold: false));
    }

    static bool Has(SKFontManager manager, string family) =>
        manager.MatchFamily(family)?.FamilyName == family;
}
