using System.Runtime.InteropServices;
using PotatoFront.Desktop.Textures;

namespace PotatoFront.Desktop.Art;

/// <summary>
/// Cached pictures laid out on atlas pages in memory, ready for one upload a page. Made off the main thread while
/// the window opens; the pages' memory lives outside the managed heap and only until the upload.
/// </summary>
internal sealed unsafe class ComposedAtlas : IDisposable
{
    private readonly List<nint> buffers = new();

    private ComposedAtlas(List<CachedPicture> pictures, int pageSize)
    {
        Pictures = pictures;
        pageBytes = pageSize * pageSize * 4;
    }

    /// <summary>Every picture, in the order laid out, which is the order they were painted in.</summary>
    public List<CachedPicture> Pictures { get; }

    public List<ShelfPacker> Packers { get; } = new();

    /// <summary>Where each placed picture is: its page and the corner of its framed pixels.</summary>
    public List<(CachedPicture Picture, int Page, int X, int Y)> Placed { get; } = new();

    private readonly int pageBytes;

    /// <summary>A page's pixels, straight RGBA; valid until this is disposed.</summary>
    public Span<byte> Page(int page) => new((void*)buffers[page], pageBytes);

    public static ComposedAtlas Compose(List<CachedPicture> pictures, int pageSize, int gap)
    {
        var composed = new ComposedAtlas(pictures, pageSize);
        try
        {
            foreach (var picture in pictures) composed.Lay(picture, pageSize, gap);
            return composed;
        }
        catch
        {
            composed.Dispose();
            throw;
        }
    }

    private void Lay(CachedPicture picture, int pageSize, int gap)
    {
        var (w, h) = (picture.Width + 2, picture.Height + 2);
        int page, x = 0, y = 0;
        for (page = 0; page < Packers.Count && !Packers[page].TryPlace(w + gap, h + gap, out x, out y); page++) { }
        if (page == Packers.Count)
        {
            Packers.Add(new ShelfPacker(pageSize));
            buffers.Add((nint)NativeMemory.AllocZeroed((nuint)pageSize * (nuint)pageSize * 4));
            if (!Packers[page].TryPlace(w + gap, h + gap, out x, out y)) return;
        }
        Gpu.CopyInto(Page(page), pageSize, x, y, picture.Rgba.Span, w, h);
        Placed.Add((picture, page, x, y));
    }

    public void Dispose()
    {
        foreach (var buffer in buffers) NativeMemory.Free((void*)buffer);
        buffers.Clear();
    }
}
