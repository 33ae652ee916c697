using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>Nested scissor rectangles (top-left pixels); an inner clip never draws outside an outer one.</summary>
internal sealed class ClipStack
{
    private readonly Stack<Rectangle> clips = new();

    public void Push(Rectangle rect)
    {
        if (clips.Count > 0)
        {
            rect = Intersect(clips.Peek(), rect);
        }

        clips.Push(rect);
        Apply(rect);
    }

    public void Pop()
    {
        if (clips.Count == 0)
        {
            return;
        }

        clips.Pop();
        if (clips.Count == 0)
        {
            Raylib.EndScissorMode();
        }
        else
        {
            Apply(clips.Peek());
        }
    }

    /// <summary>Drops clips a frame left open, so one bad draw list cannot blank the next frame.</summary>
    public void Reset()
    {
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
    }

    private static void Apply(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
