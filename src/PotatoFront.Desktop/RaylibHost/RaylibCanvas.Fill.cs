using System.Numerics;
using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

internal enum FillKind
{
    Horizontal,
    Vertical,
    Radial,
}

internal sealed partial class RaylibCanvas
{
    private readonly float[] sweepAngles = new float[8];

    /// <summary>
    /// A box drawn only in part: from one edge (horizontal, vertical) or as a sector swept round its
    /// centre (radial; <paramref name="startDeg"/> counter-clockwise from +x).
    /// </summary>
    public void FilledBox(Rectangle rectBl, string? key, Color colour, float amount, FillKind kind, bool fromEnd, float startDeg, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount >= 1f)
        {
            Box(rectBl, key, colour);
            return;
        }

        if (amount <= 0f || rectBl.Width <= 0 || rectBl.Height <= 0)
        {
            return;
        }

        if (kind == FillKind.Radial)
        {
            RadialBox(rectBl, key, colour, amount, startDeg, clockwise);
            return;
        }

        // Clipping keeps nine-sliced corners intact, which cropping the picture would not.
        var part = rectBl;
        if (kind == FillKind.Horizontal)
        {
            part.Width *= amount;
            part.X = fromEnd ? rectBl.X + rectBl.Width - part.Width : rectBl.X;
        }
        else
        {
            part.Height *= amount;
            part.Y = fromEnd ? rectBl.Y + rectBl.Height - part.Height : rectBl.Y;
        }

        PushClip(part);
        Box(rectBl, key, colour);
        PopClip();
    }

    private void RadialBox(Rectangle rectBl, string? key, Color colour, float amount, float startDeg, bool clockwise)
    {
        var centre = new Vector2(rectBl.X + rectBl.Width / 2, rectBl.Y + rectBl.Height / 2);
        var half = new Vector2(rectBl.Width / 2, rectBl.Height / 2);
        var count = SweepAngles(half, startDeg, amount * 360f * (clockwise ? -1 : 1));
        AtlasRegionOrNone(key, rectBl, out var texture, out var source);
        // Quads (each triangle with its last corner twice), as Raylib batches its own sprites: mixing
        // in triangle batches between texture changes misaligns the vertex buffer. Begin comes first
        // because a change of draw mode resets the batch entry's texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id != 0 ? texture.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var previous = Edge(centre, half, sweepAngles[0]);
        for (var i = 1; i < count; i++)
        {
            var next = Edge(centre, half, sweepAngles[i]);
            Triangle(centre, previous, next, rectBl, texture, source);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The sector's outline is straight between its ends and the box corners it passes.
    private int SweepAngles(Vector2 half, float start, float sweep)
    {
        var count = 0;
        sweepAngles[count++] = start;
        var corner = MathF.Atan2(half.Y, half.X) * 180 / MathF.PI;
        Span<float> corners = [corner, 180 - corner, 180 + corner, 360 - corner];
        var step = MathF.Sign(sweep);
        var end = start + sweep;
        for (var turn = -1; turn <= 1; turn++)
        {
            foreach (var c in corners)
            {
                var a = c + turn * 360;
                var inside = step > 0 ? a > start && a < end : a < start && a > end;
                if (inside)
                {
                    sweepAngles[count++] = a;
                }
            }
        }

        Array.Sort(sweepAngles, 1, count - 1);
        if (step < 0)
        {
            Array.Reverse(sweepAngles, 1, count - 1);
        }

        sweepAngles[count++] = end;
        return count;
    }

    private static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        var t = MathF.Min(
            MathF.Abs(cos) > 1e-6f ? half.X / MathF.Abs(cos) : float.MaxValue,
            MathF.Abs(sin) > 1e-6f ? half.Y / MathF.Abs(sin) : float.MaxValue);
        return centre + new Vector2(cos, sin) * t;
    }

    private void AtlasRegionOrNone(string? key, Rectangle rectBl, out Texture2D texture, out Rectangle source)
    {
        if (key is null)
        {
            texture = default;
            source = default;
            return;
        }

        var region = atlas.Get(key, QuantisedAspect(rectBl.Width / rectBl.Height), MathF.Max(rectBl.Width, rectBl.Height));
        texture = region.Texture;
        source = region.Source;
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Rectangle rectBl, Texture2D texture, Rectangle source)
    {
        // Raylib culls triangles that are clockwise on screen; in bottom-left space that is the reverse.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0)
        {
            (b, c) = (c, b);
        }

        Vertex(a, rectBl, texture, source);
        Vertex(b, rectBl, texture, source);
        Vertex(c, rectBl, texture, source);
        Vertex(c, rectBl, texture, source);
    }

    private void Vertex(Vector2 p, Rectangle rectBl, Texture2D texture, Rectangle source)
    {
        if (texture.Id != 0)
        {
            var u = (source.X + (p.X - rectBl.X) / rectBl.Width * source.Width) / texture.Width;
            var v = (source.Y + (1 - (p.Y - rectBl.Y) / rectBl.Height) * source.Height) / texture.Height;
            Rlgl.TexCoord2f(u, v);
        }
        else
        {
            Rlgl.TexCoord2f(0, 0);
        }

        Rlgl.Vertex2f(p.X, Height - p.Y);
    }
}
