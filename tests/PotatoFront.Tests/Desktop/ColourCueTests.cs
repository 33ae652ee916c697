using PotatoFront.Desktop.Art;
using PotatoFront.Feedback;
using PotatoFront.Online;
using PotatoFront.Placement;
using PotatoFront.Platform;
using SkiaSharp;
using Xunit;
using static PotatoFront.Tests.Desktop.ColourVisionSight;

namespace PotatoFront.Tests.Desktop;

/// <summary>
/// The cues that tell one state from another, painted side by side as the game draws them, written out as a
/// screenshot, read back and seen through each colour-vision deficiency: the colours the palette picks for that
/// vision stay apart, and the shapes that go with them stay apart with no colour at all.
/// </summary>
public sealed class ColourCueTests : IDisposable
{
    const int Cell = 96;

    /// <summary>Two colours this far apart in CIELAB are told apart at a glance.</summary>
    const float Apart = 20;

    /// <summary>Two pictures whose lightness differs this much on average show different shapes.</summary>
    const float Shaped = 4;

    static readonly List<ISpritePainter> Painters = PainterRegistry.Discover<ISpritePainter>(TestContent.Game);
    static readonly SKColor Grass = new(109, 178, 72);

    readonly string folder = Directory.CreateTempSubdirectory("pf-cues").FullName;
    readonly TestHost host = new();

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    static readonly Color[] Toasts = new Toast().co;

    /// <summary>The pairs a colour alone once told apart, as the palette colours them now.</summary>
    static List<(string name, Color one, Color other)> ColourPairs()
    {
        var kinds = new[] { ToastColor.Dark, ToastColor.Red, ToastColor.Green, ToastColor.Blue };
        var pairs = new List<(string, Color, Color)>
        {
            ("health: healthy and half", CuePalette.Good, CuePalette.Middling),
            ("health: half and failing", CuePalette.Middling, CuePalette.Bad),
            ("health: healthy and failing", CuePalette.Good, CuePalette.Bad),
            ("price: payable and not", Color.white, PriceCue.Figure(true, Color.white, Color.red)),
            ("leaderboard: own row and others", CloudAccountManager.OwnRowShown, CloudAccountManager.OtherRowColor),
        };
        for (var i = 0; i < kinds.Length; i++)
        {
            for (var j = i + 1; j < kinds.Length; j++)
            {
                pairs.Add(($"toast: {kinds[i]} and {kinds[j]}", CuePalette.Toast(kinds[i], Toasts[(int)kinds[i]]),
                    CuePalette.Toast(kinds[j], Toasts[(int)kinds[j]])));
            }
        }
        return pairs;
    }

    /// <summary>The pictures that carry the second cue, each against the one it is told from, with the tint the game gives each.</summary>
    static readonly (string name, string one, Color oneTint, string other, Color otherTint)[] ShapePairs =
    [
        ("tile: open and closed", "tile/land", Color.white, "tile/land" + PlacementCue.BlockedSuffix, PlacementCue.Unusable),
        // The hatching alone, with no difference of tint to help it.
        ("tile: closed by its pattern alone", "tile/land", PlacementCue.Unusable, "tile/land" + PlacementCue.BlockedSuffix, PlacementCue.Unusable),
        ("water tile: open and closed", "tile/water", Color.white, "tile/water" + PlacementCue.BlockedSuffix, PlacementCue.Unusable),
        ("potato price: payable and not", "hud/potato", Color.white, "hud/potato" + PriceCue.ShortSuffix, Color.white),
        ("oil price: payable and not", "hud/oil", Color.white, "hud/oil" + PriceCue.ShortSuffix, Color.white),
        ("toast: warning and done", "toast/warning", Color.white, "toast/done", Color.white),
        ("toast: info and note", "toast/info", Color.white, "toast/note", Color.white),
        ("toast: done and info", "toast/done", Color.white, "toast/info", Color.white),
    ];

    public static TheoryData<Deficiency> Deficiencies() => [Deficiency.Protanopia, Deficiency.Deuteranopia, Deficiency.Tritanopia];

    [Theory]
    [MemberData(nameof(Deficiencies))]
    public void The_paired_cues_stay_apart_in_the_palette_for_each_deficiency(Deficiency deficiency)
    {
        CuePalette.Vision = deficiency switch
        {
            Deficiency.Protanopia => ColourVision.Protanopia,
            Deficiency.Deuteranopia => ColourVision.Deuteranopia,
            _ => ColourVision.Tritanopia,
        };
        var colours = ColourPairs();
        using var seen = Seen(colours, deficiency);
        var faults = new List<string>();
        for (var i = 0; i < colours.Count; i++)
        {
            var gap = Distance(MeanLab(seen, Swatch(i, 0)), MeanLab(seen, Swatch(i, 1)));
            if (gap < Apart) faults.Add($"{colours[i].name}: {gap:0.0} apart");
        }
        for (var i = 0; i < ShapePairs.Length; i++)
        {
            var gap = LightnessGap(seen, Picture(i, 0), Picture(i, 1));
            if (gap < Shaped) faults.Add($"{ShapePairs[i].name}: shapes {gap:0.0} apart");
        }
        Assert.True(faults.Count == 0, $"{deficiency}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Without_the_palette_red_and_green_run_together_for_deuteranopia()
    {
        // What the palette is for: the designed colours alone fail the same measure.
        CuePalette.Vision = ColourVision.Full;
        var colours = ColourPairs();
        using var seen = Seen(colours, Deficiency.Deuteranopia);
        var health = colours.FindIndex(p => p.name == "health: healthy and failing");
        var toast = colours.FindIndex(p => p.name == "toast: Red and Green");
        Assert.True(Distance(MeanLab(seen, Swatch(health, 0)), MeanLab(seen, Swatch(health, 1))) < Apart);
        Assert.True(Distance(MeanLab(seen, Swatch(toast, 0)), MeanLab(seen, Swatch(toast, 1))) < Apart + 5);
    }

    /// <summary>The sheet painted, written as a screenshot, read back and seen through the deficiency.</summary>
    SKBitmap Seen(List<(string name, Color one, Color other)> colours, Deficiency deficiency)
    {
        var rows = Math.Max(colours.Count, ShapePairs.Length);
        using var sheet = new SKBitmap(Cell * 4, Cell * rows);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(30, 34, 44));
            for (var i = 0; i < colours.Count; i++)
            {
                Fill(canvas, Swatch(i, 0), colours[i].one);
                Fill(canvas, Swatch(i, 1), colours[i].other);
            }
            for (var i = 0; i < ShapePairs.Length; i++)
            {
                var (_, one, oneTint, other, otherTint) = ShapePairs[i];
                Sprite(canvas, Picture(i, 0), one, oneTint);
                Sprite(canvas, Picture(i, 1), other, otherTint);
            }
        }
        var path = Path.Combine(folder, $"cues-{deficiency}.png");
        using (var data = sheet.Encode(SKEncodedImageFormat.Png, 100)) File.WriteAllBytes(path, data.ToArray());
        using var shot = SKBitmap.Decode(path);
        return Simulate(shot, deficiency);
    }

    static SKRectI Swatch(int row, int side) => SKRectI.Create(side * Cell, row * Cell, Cell, Cell);

    static SKRectI Picture(int row, int side) => SKRectI.Create((2 + side) * Cell, row * Cell, Cell, Cell);

    static void Fill(SKCanvas canvas, SKRectI where, Color colour)
    {
        using var paint = new SKPaint { Color = Sk(colour) };
        canvas.DrawRect(where, paint);
    }

    /// <summary>A sprite over the grass, tinted as the game's renderer tints it: every channel multiplied.</summary>
    static void Sprite(SKCanvas canvas, SKRectI where, string key, Color tint)
    {
        var painter = PainterRegistry.Find(Painters, p => p.CanPaint(key));
        Assert.True(painter != null, $"nothing paints {key}");
        using var picture = new SKBitmap(Cell, Cell);
        using (var c = new SKCanvas(picture))
        {
            c.Clear(SKColors.Transparent);
            painter.Paint(c, key, Cell, Cell);
        }
        using var ground = new SKPaint { Color = Grass };
        canvas.DrawRect(where, ground);
        using var tinted = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Sk(tint), SKBlendMode.Modulate) };
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, where.Left, where.Top, SKSamplingOptions.Default, tinted);
    }

    static SKColor Sk(Color c) => new((byte)(Math.Clamp(c.r, 0, 1) * 255), (byte)(Math.Clamp(c.g, 0, 1) * 255),
        (byte)(Math.Clamp(c.b, 0, 1) * 255), (byte)(Math.Clamp(c.a, 0, 1) * 255));
}
