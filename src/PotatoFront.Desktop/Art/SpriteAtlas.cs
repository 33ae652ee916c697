using PotatoFront.Desktop.Textures;
using Raylib_cs;
using SkiaSharp;

namespace PotatoFront.Desktop.Art;

/// <summary>Where a painted picture sits in the atlas.</summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source, float SliceFraction);

/// <summary>
/// Paints sprites on first use at a resolution that suits the size they are drawn at and packs them
/// into shared atlas pages, so a frame binds few textures.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int Gap = 2;
    private const int MinSide = 16;
    private const int MaxSide = 1024;

    private readonly List<ISpritePainter> painters;
    private readonly Action<string> log;
    private readonly List<(Texture2D Texture, ShelfPacker Packer)> pages = new();
    private readonly Dictionary<(string Key, int W, int H), AtlasRegion> regions = new();
    private readonly Dictionary<string, ISpritePainter?> painterByKey = new(StringComparer.Ordinal);
    private readonly AtlasCache? cache;
    private List<CachedPicture>? kept;
    private Task<string?>? saving;

    private bool cacheTaken;

    /// <param name="cache">Pictures painted by an earlier start, and where this start keeps its own; null for none.
    /// Taken with the first picture asked for, when the game's log is open for what the cache has to say.</param>
    public SpriteAtlas(List<ISpritePainter> painters, Action<string> log, AtlasCache? cache = null)
    {
        this.painters = painters;
        this.log = log;
        this.cache = cache;
        cacheTaken = cache is null;
    }

    public int PageCount => pages.Count;

    /// <summary>The picture of <paramref name="key"/>, at least <paramref name="drawnPx"/> on its longer side.</summary>
    public AtlasRegion Get(string key, float aspect, float drawnPx)
    {
        var (w, h) = PaintSize(aspect, drawnPx);
        return Get(key, w, h);
    }

    public AtlasRegion Get(string key, int width, int height)
    {
        if (!cacheTaken) TakeCache();
        if (regions.TryGetValue((key, width, height), out var region))
        {
            return region;
        }

        region = PaintInto(key, width, height);
        regions[(key, width, height)] = region;
        return region;
    }

    public float SliceFraction(string key) => PainterFor(key)?.SliceFraction(key) ?? 0f;

    /// <summary>Rounds up to a power of two so a sprite that grows or shrinks repaints only a few times.</summary>
    public static (int W, int H) PaintSize(float aspect, float drawnPx)
    {
        // The longer side becomes a power of two from 16 to 1024: drawnPx 100 with aspect 2 gives
        // 128 by 64, and drawnPx 1500 stops at 1024.
        var side = (int)Math.Clamp(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, MathF.Ceiling(drawnPx))), MinSide, MaxSide);
        // Keeps the division below away from zero. The shorter side is then held to at least 2
        // pixels, as 16 / 64 would round to 0.
        aspect = Math.Clamp(aspect, 1f / 64, 64f);
        return aspect >= 1
            ? (side, Math.Max(2, (int)MathF.Round(side / aspect)))
            : (Math.Max(2, (int)MathF.Round(side * aspect)), side);
    }

    private ISpritePainter? PainterFor(string key)
    {
        if (!painterByKey.TryGetValue(key, out var painter))
        {
            painter = PainterRegistry.Find(painters, p => p.CanPaint(key));
            painterByKey[key] = painter;
            if (painter is null)
            {
                log($"No painter for sprite '{key}'; drawing the missing-art picture.");
            }
        }

        return painter;
    }

    private void TakeCache()
    {
        cacheTaken = true;
        using var composed = cache!.Take();
        // Only what this start paints is held for the cache; what it read stays in the file, read again to be kept.
        kept = [];
        if (composed is not null) Preload(composed);
    }

    /// <summary>
    /// Uploads the cached pictures a page at a time, laid out while the window opened, instead of painting and
    /// uploading each picture as a frame first asks for it.
    /// </summary>
    private void Preload(ComposedAtlas composed)
    {
        var first = pages.Count;
        for (var page = 0; page < composed.Packers.Count; page++)
        {
            pages.Add((Gpu.Upload(composed.Page(page), PageSize, PageSize), composed.Packers[page]));
        }

        foreach (var (picture, page, x, y) in composed.Placed)
        {
            regions[(picture.Key, picture.Width, picture.Height)] = new AtlasRegion(pages[first + page].Texture,
                new Rectangle(x + 1, y + 1, picture.Width, picture.Height), picture.SliceFraction);
        }
    }

    /// <summary>
    /// Once the first screen is drawn: its pictures go to disk for the next start, if any had to be painted, and the
    /// copies kept for that are let go. Written off the main thread.
    /// </summary>
    public void KeepOnDisk()
    {
        if (cache is null || kept is null) return;
        var pictures = kept;
        kept = null;
        if (pictures.Count > 0) saving = Task.Run(() => cache.Save(pictures));
    }

    private AtlasRegion PaintInto(string key, int width, int height)
    {
        var painter = PainterFor(key);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (painter is null)
            {
                MissingPicture.Paint(canvas, width, height);
            }
            else
            {
                painter.Paint(canvas, key, width, height);
            }
        }

        using var framed = Framed(bitmap);
        var (texture, x, y) = Place(framed.Width, framed.Height);
        var slice = painter?.SliceFraction(key) ?? 0f;
        // The missing-art picture is not kept: a later start should say again that the painter is missing. Nor is a
        // player's map: each edit gives it new pictures, and kept they would pile up in the file start after start.
        if (kept is not null && painter is not null && !CustomMaps.MapPictures.IsPictureKey(key))
        {
            var rgba = Gpu.StraightRgba(framed);
            Gpu.Write(texture, x, y, rgba, framed.Width, framed.Height);
            kept.Add(new CachedPicture(key, width, height, slice, rgba));
        }
        else
        {
            Gpu.Write(texture, x, y, framed);
        }
        return new AtlasRegion(texture, new Rectangle(x + 1, y + 1, width, height), slice);
    }

    /// <summary>
    /// The picture with its edge pixels repeated once around it. A smoothed draw reads a little past the edge, and a
    /// picture laid edge to edge with the next (a map's ground pieces, a tiled background) would otherwise show a
    /// thin dark seam where it read the page's empty gap.
    /// </summary>
    private static SKBitmap Framed(SKBitmap picture)
    {
        var (w, h) = (picture.Width, picture.Height);
        var framed = new SKBitmap(new SKImageInfo(w + 2, h + 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(framed);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        using var image = SKImage.FromBitmap(picture);
        void Copy(int sx, int sy, int sw, int sh, int dx, int dy, int dw, int dh) =>
            canvas.DrawImage(image, new SKRect(sx, sy, sx + sw, sy + sh), new SKRect(dx, dy, dx + dw, dy + dh),
                new SKSamplingOptions(SKFilterMode.Nearest), paint);
        Copy(0, 0, w, h, 1, 1, w, h);
        Copy(0, 0, w, 1, 1, 0, w, 1);
        Copy(0, h - 1, w, 1, 1, h + 1, w, 1);
        Copy(0, 0, 1, h, 0, 1, 1, h);
        Copy(w - 1, 0, 1, h, w + 1, 1, 1, h);
        Copy(0, 0, 1, 1, 0, 0, 1, 1);
        Copy(w - 1, 0, 1, 1, w + 1, 0, 1, 1);
        Copy(0, h - 1, 1, 1, 0, h + 1, 1, 1);
        Copy(w - 1, h - 1, 1, 1, w + 1, h + 1, 1, 1);
        return framed;
    }

    private (Texture2D Texture, int X, int Y) Place(int width, int height)
    {
        // Earlier pages are tried first, and a new one is made only when all refuse. The gap is
        // reserved right of and below the picture but left out of its region, which keeps
        // neighbours apart. The largest size from PaintSize, 1024 plus the gap, fits an empty
        // page.
        foreach (var (texture, packer) in pages)
        {
            if (packer.TryPlace(width + Gap, height + Gap, out var x, out var y))
            {
                return (texture, x, y);
            }
        }

        var page = (Gpu.Blank(PageSize, PageSize), new ShelfPacker(PageSize));
        pages.Add(page);
        page.Item2.TryPlace(width + Gap, height + Gap, out var px, out var py);
        return (page.Item1, px, py);
    }

    public void Dispose()
    {
        KeepOnDisk();
        if (saving?.GetAwaiter().GetResult() is string problem) log(problem);
        foreach (var (texture, _) in pages)
        {
            Raylib.UnloadTexture(texture);
        }

        pages.Clear();
        regions.Clear();
    }
}
