using PotatoFront.Desktop.Textures;
using Raylib_cs;

namespace PotatoFront.Desktop.Text;

/// <summary>A painted label on the GPU and the size of its text block.</summary>
internal sealed class TextTexture
{
    public required Texture2D Texture { get; init; }
    public required float BlockWidth { get; init; }
    public required float BlockHeight { get; init; }
    public long LastUsedFrame { get; set; }
}

/// <summary>
/// One texture per distinct label, painted on first use and kept while it is drawn; labels not drawn
/// for a few seconds are released so that counters and timers do not pile up textures.
/// </summary>
internal sealed class TextTextureCache : IDisposable
{
    private const int KeepFrames = 300;
    private const int SweepEvery = 60;

    private readonly TextLayout layout;
    private readonly Dictionary<(string Text, TextStyle Style), TextTexture> entries = new();
    private readonly List<(string, TextStyle)> doomed = new();

    public TextTextureCache(TextLayout layout) => this.layout = layout;

    public int Count => entries.Count;

    public TextTexture Get(string text, TextStyle style, long frame)
    {
        if (!entries.TryGetValue((text, style), out var entry))
        {
            var block = layout.Layout(text, style);
            using var bitmap = TextPainter.Paint(block, style, layout);
            entry = new TextTexture
            {
                Texture = Gpu.Upload(bitmap),
                BlockWidth = block.Width,
                BlockHeight = block.Height,
            };
            entries[(text, style)] = entry;
        }

        entry.LastUsedFrame = frame;
        return entry;
    }

    public void Sweep(long frame)
    {
        if (frame % SweepEvery != 0)
        {
            return;
        }

        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > KeepFrames)
            {
                doomed.Add(key);
            }
        }

        foreach (var key in doomed)
        {
            Raylib.UnloadTexture(entries[key].Texture);
            entries.Remove(key);
        }

        doomed.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entries.Clear();
    }
}
