/*
 * Exercises the disk cache of painted pictures through its life: open, take what an earlier start
 * kept, save what was painted. Every test has a temporary folder with its own data and content,
 * and each call to Open plays the part of a new start. Take gives null when there is nothing
 * usable, while Save and Decode give null on success and a message otherwise. Stale or damaged
 * files must be logged and deleted, so that the next save begins afresh.
 */
using PotatoFront.Desktop.Art;

namespace PotatoFront.Tests.Desktop;

/// <summary>
/// The painted pictures kept on disk: what a start wrote, the next one gets back laid out on its pages; a file with
/// another stamp or damaged bytes is never trusted, and goes.
/// </summary>
public sealed class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps tests from seeing one another's cache.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "pf-atlas-" + Guid.NewGuid().ToString("N"));
    readonly List<string> logged = new();
    string Data => Path.Combine(root, "data");
    string Content => Path.Combine(root, "content");
    string CacheFile => Path.Combine(Data, "Cache", AtlasCache.FileName);

    public AtlasCacheTests()
    {
        Directory.CreateDirectory(Content);
        File.WriteAllText(Path.Combine(Content, "maps.json"), "{}");
    }

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// The pixels are four bytes each and include a one-pixel frame on every side, hence the + 2: a
    /// 16x16 picture carries 18 * 18 * 4 = 1296 bytes, all of the same shade so it can be
    /// recognised on the page.
    /// </summary>
    static CachedPicture Picture(string key, int w, int h, byte shade) =>
        new(key, w, h, 0.25f, Enumerable.Repeat(shade, (w + 2) * (h + 2) * 4).ToArray());

    /// <summary>
    /// The font text goes into what the cache is checked against, so passing another one plays a
    /// system with other fonts.
    /// </summary>
    AtlasCache Open(string fonts = "DejaVu Sans") => AtlasCache.Open(Data, Content, () => fonts, logged.Add);

    /// <summary>
    /// Plays a first start: Take finds nothing, then Save must succeed.
    /// </summary>
    void Write(params CachedPicture[] pictures)
    {
        var cache = Open();
        Assert.Null(cache.Take());
        Assert.Null(cache.Save(pictures));
    }

    [Fact]
    public void What_one_start_kept_the_next_gets_back_laid_out_with_its_pixels_on_the_page()
    {
        Write(Picture("button/green", 64, 32, 7), Picture("ring", 16, 16, 9));

        using var composed = Open().Take();

        Assert.NotNull(composed);
        Assert.Equal(["button/green", "ring"], composed.Pictures.Select(p => p.Key));
        Assert.Equal(0.25f, composed.Pictures[0].SliceFraction);
        Assert.Single(composed.Packers);
        var (ring, page, x, y) = composed.Placed[1];
        // The first picture is 64 + 2 = 66 wide with its frame, so the ring begins at 66 plus the
        // gap, in the same row of page 0.
        Assert.Equal(("ring", 0, 66 + SpriteAtlas.Gap, 0), (ring.Key, page, x, y));
        var pixels = composed.Page(0);
        // A page is one array, row after row, with four bytes a pixel, so a pixel's offset is (y *
        // PageSize + x) * 4. The ring's frame is 18 wide, which makes x + 18 the first pixel
        // beyond it.
        Assert.Equal(9, pixels[(y * SpriteAtlas.PageSize + x) * 4]);
        Assert.Equal(7, pixels[0]);
        Assert.Equal(0, pixels[(y * SpriteAtlas.PageSize + x + 18) * 4]); // the gap after the ring's frame
        Assert.Empty(logged);
    }

    [Fact]
    public void A_temporary_file_a_stopped_write_left_is_removed_once_it_is_old()
    {
        Write(Picture("ring", 16, 16, 9));
        var (old, fresh) = (CacheFile + ".4242.tmp", CacheFile + ".4343.tmp");
        File.WriteAllText(old, "half");
        File.WriteAllText(fresh, "half");
        // Age alone decides: five minutes counts as abandoned, a file just written does not.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddMinutes(-5));

        using var composed = Open().Take();

        Assert.NotNull(composed);
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(fresh)); // perhaps another start's write, still going
    }

    [Fact]
    public void A_start_that_painted_more_keeps_what_it_read_and_what_it_painted()
    {
        Write(Picture("ring", 16, 16, 9));
        var second = Open();
        // Take comes before Save here, as Save adds the new pictures to those that were read.
        second.Take()!.Dispose();

        // Only the star is passed in, yet the third start must also find the ring.
        Assert.Null(second.Save([Picture("star", 32, 32, 5)]));

        using var third = Open().Take();
        Assert.Equal(["ring", "star"], third!.Pictures.Select(p => p.Key));
    }

    [Theory]
    [InlineData("another font", null)]
    [InlineData("DejaVu Sans", "content")]
    public void A_cache_painted_with_other_fonts_or_content_is_stale_and_deleted(string fonts, string? changed)
    {
        Write(Picture("ring", 16, 16, 9));
        // One added space is enough to make the content differ, though the JSON means the same.
        if (changed is not null) File.WriteAllText(Path.Combine(Content, "maps.json"), "{ }");

        Assert.Null(Open(fonts).Take());

        Assert.Contains(logged, line => line.Contains("from another version, content or font"));
        Assert.False(File.Exists(CacheFile));
    }

    /// <summary>
    /// Each entry pairs the logged reason with a way to spoil the file. Flipping one bit or cutting
    /// the last 100 bytes leaves enough to compute a checksum that fails; 10 bytes or none are
    /// refused for their length before that.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "checksum mismatch", bytes => { bytes[bytes.Length / 2] ^= 0x40; return bytes; } },
        { "checksum mismatch", bytes => bytes[..^100] },
        { "too short", bytes => bytes[..10] },
        { "too short", _ => [] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cache_is_painted_anew_and_deleted(string problem, Func<byte[], byte[]> damage)
    {
        Write(Picture("ring", 16, 16, 9));
        File.WriteAllBytes(CacheFile, damage(File.ReadAllBytes(CacheFile)));

        Assert.Null(Open().Take());

        Assert.Contains(logged, line => line.Contains($"damaged ({problem})"));
        Assert.False(File.Exists(CacheFile));
    }

    [Fact]
    public void Well_checksummed_bytes_that_do_not_hold_pictures_are_refused()
    {
        var whole = AtlasCache.Encode("stamp", [Picture("ring", 16, 16, 9)]);
        // Null means the bytes were sound, and the stamp and pictures come back as they were
        // encoded.
        Assert.Null(AtlasCache.Decode(whole, out var stamp, out var pictures));
        Assert.Equal(("stamp", 1), (stamp, pictures.Count));

        // A picture whose size the atlas could never hold, checksummed as if whole.
        var huge = AtlasCache.Encode("stamp", [new CachedPicture("sky", 5000, 1, 0f, new byte[5002 * 3 * 4])]);
        // The byte count fits the claimed size, 5002 * 3 * 4 with the frame, so the refusal comes
        // from the width of 5000 itself.
        Assert.Equal("a picture of 5000x1", AtlasCache.Decode(huge, out _, out _));
    }

    [Fact]
    public void No_cache_yet_or_a_folder_it_cannot_be_written_to_costs_nothing_but_the_painting()
    {
        var cache = Open();
        Assert.Null(cache.Take());
        File.WriteAllText(Path.Combine(root, "blocker"), "");
        // The data path is an ordinary file, so no cache folder can be made beneath it.
        var blocked = AtlasCache.Open(Path.Combine(root, "blocker"), Content, () => "DejaVu Sans", logged.Add);
        Assert.Null(blocked.Take());

        // The failure comes back as Save's result and is not logged, so the list is still empty
        // below.
        Assert.Contains("could not be kept on disk", blocked.Save([Picture("ring", 16, 16, 9)]));
        Assert.Empty(logged);
    }
}
