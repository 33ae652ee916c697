/*
 * Draws a flag by turning its colours into an SKColor array and handing that array to the layout
 * method chosen by the flag's layout name. The layout methods place things as fractions of the box
 * through Part and At, while radii and stroke widths come from the box width, so proportions hold
 * only when the box is about square. Painting runs from back to front, so the order of calls
 * within a layout decides what covers what. No state is kept between calls. Layouts that clip or
 * rotate the canvas pair Save with Restore, so the next drawing starts from the caller's clip and
 * transform.
 */
using PotatoFront.Content;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>Paints a country's flag into a square, by the layout the catalogue names.</summary>
internal static class FlagArtist
{
    public static void Paint(SKCanvas canvas, FlagArt flag, SKRect box)
    {
        // Colours keep their catalogue order, and the layouts read them by index, so order and
        // count are part of each layout's contract. For example, "india" takes three stripes from
        // c[0] to c[2] and its wheel from c[3], so a list of three would throw an index error
        // there.
        var c = new SKColor[flag.colors.Count];
        for (var i = 0; i < c.Length; i++)
        {
            c[i] = Shapes.Sk(flag.colors[i]);
        }

        // The match is exact and case-sensitive. A null or unlisted name reaches the default,
        // which paints a grey square and reads no colours.
        switch (flag.layout)
        {
            case "h": Stripes(canvas, box, c, horizontal: true); break;
            case "v": Stripes(canvas, box, c, horizontal: false); break;
            case "nordic": Nordic(canvas, box, c); break;
            case "swiss": Swiss(canvas, box, c); break;
            case "georgia": Georgia(canvas, box, c); break;
            case "disc": Disc(canvas, box, c); break;
            case "triangle": Triangle(canvas, box, c); break;
            case "cuba": Cuba(canvas, box, c); break;
            case "union": Union(canvas, box, c); break;
            case "nz": NewZealand(canvas, box, c); break;
            case "usa": Usa(canvas, box, c); break;
            case "crescent": Crescent(canvas, box, c[0], c[1], 0.5f); break;
            case "pakistan": Pakistan(canvas, box, c); break;
            case "singapore": Singapore(canvas, box, c); break;
            case "saudi": Saudi(canvas, box, c); break;
            case "rhombus": Rhombus(canvas, box, c); break;
            case "india": India(canvas, box, c); break;
            case "venezuela": Venezuela(canvas, box, c); break;
            case "korea": Korea(canvas, box, c); break;
            case "china": China(canvas, box, c); break;
            case "israel": Israel(canvas, box, c); break;
            default: Shapes.Fill(canvas, box, SKColors.Gray); break;
        }
    }

    /// <summary>
    /// Maps fractions of a box to a rectangle on the canvas. With Left 10 and Width 100, x0 = 0.25
    /// gives 35. Fractions aren't clamped, so values beyond 0 to 1 land outside the box.
    /// </summary>
    private static SKRect Part(SKRect b, float x0, float y0, float x1, float y1) =>
        new(b.Left + b.Width * x0, b.Top + b.Height * y0, b.Left + b.Width * x1, b.Top + b.Height * y1);

    private static SKPoint At(SKRect b, float x, float y) => new(b.Left + b.Width * x, b.Top + b.Height * y);

    /// <summary>
    /// Splits the box into equal bands, one per colour, so a repeated colour in the array is how a
    /// caller gets a repeated stripe. An empty array draws nothing.
    /// </summary>
    private static void Stripes(SKCanvas canvas, SKRect b, SKColor[] c, bool horizontal)
    {
        for (var i = 0; i < c.Length; i++)
        {
            float from = (float)i / c.Length;
            // Each band runs 0.002 into the next, which then paints over the excess, so no
            // hairline of background shows at the seam. With three colours the first band covers 0
            // to about 0.335 and the second starts at 0.333.
            float to = (float)(i + 1) / c.Length + 0.002f;
            Shapes.Fill(canvas, horizontal ? Part(b, 0, from, 1, to) : Part(b, from, 0, to, 1), c[i]);
        }
    }

    /// <summary>
    /// The cross sits left of the middle, with its upright centred on 0.37. A third colour is
    /// optional and adds a thinner cross on the same centre lines: 0.33 to 0.41 inside 0.28 to 0.46
    /// leaves 0.05 of c[1] on either side.
    /// </summary>
    private static void Nordic(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        Shapes.Fill(canvas, Part(b, 0.28f, 0, 0.46f, 1), c[1]);
        Shapes.Fill(canvas, Part(b, 0, 0.41f, 1, 0.59f), c[1]);
        if (c.Length > 2)
        {
            Shapes.Fill(canvas, Part(b, 0.33f, 0, 0.41f, 1), c[2]);
            Shapes.Fill(canvas, Part(b, 0, 0.46f, 1, 0.54f), c[2]);
        }
    }

    private static void Swiss(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        Shapes.Fill(canvas, Part(b, 0.4f, 0.2f, 0.6f, 0.8f), c[1]);
        Shapes.Fill(canvas, Part(b, 0.2f, 0.4f, 0.8f, 0.6f), c[1]);
    }

    private static void Georgia(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        Shapes.Fill(canvas, Part(b, 0.42f, 0, 0.58f, 1), c[1]);
        Shapes.Fill(canvas, Part(b, 0, 0.42f, 1, 0.58f), c[1]);
        // The small crosses sit at the middles of the four corner fields left by the big cross. A
        // field spans 0 to 0.42, so its middle is 0.21, and the opposite one spans 0.58 to 1,
        // giving 0.79. Moving the big cross means moving these too.
        foreach (var (x, y) in new[] { (0.21f, 0.21f), (0.79f, 0.21f), (0.21f, 0.79f), (0.79f, 0.79f) })
        {
            Shapes.Fill(canvas, Part(b, x - 0.03f, y - 0.09f, x + 0.03f, y + 0.09f), c[1]);
            Shapes.Fill(canvas, Part(b, x - 0.09f, y - 0.03f, x + 0.09f, y + 0.03f), c[1]);
        }
    }

    private static void Disc(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        // The disc sits slightly left of the middle, and its radius depends on width alone, so it
        // stays round in a box of any shape.
        Shapes.Circle(canvas, At(b, 0.47f, 0.5f), b.Width * 0.24f, c[1]);
    }

    private static void Triangle(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, Part(b, 0, 0, 1, 0.5f), c[0]);
        Shapes.Fill(canvas, Part(b, 0, 0.5f, 1, 1), c[1]);
        // Drawn last so that it covers the left part of both halves. Its base is the whole left
        // edge and its tip reaches the middle of the box.
        Shapes.Polygon(canvas, c[2], At(b, 0, 0), At(b, 0.5f, 0.5f), At(b, 0, 1));
    }

    private static void Cuba(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Stripes(canvas, b, [c[0], c[1], c[0], c[1], c[0]], horizontal: true);
        Shapes.Polygon(canvas, c[2], At(b, 0, 0), At(b, 0.48f, 0.5f), At(b, 0, 1));
        // The star is fixed white and doesn't come from the catalogue colours. Its x of 0.16 is a
        // third of the triangle's depth of 0.48, which puts it on the triangle's centroid.
        Shapes.Star(canvas, At(b, 0.16f, 0.5f), b.Width * 0.1f, SKColors.White);
    }

    /// <summary>
    /// Order matters here: wide diagonals, then narrow ones on top, then the upright cross, which
    /// must hide the point where the diagonals meet. The diagonals are thick lines with square
    /// ends, so their ends reach past the box corners by about 0.07 of the width.
    /// </summary>
    private static void Union(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        Shapes.Line(canvas, At(b, 0, 0), At(b, 1, 1), b.Width * 0.2f, c[1]);
        Shapes.Line(canvas, At(b, 1, 0), At(b, 0, 1), b.Width * 0.2f, c[1]);
        Shapes.Line(canvas, At(b, 0, 0), At(b, 1, 1), b.Width * 0.07f, c[2]);
        Shapes.Line(canvas, At(b, 1, 0), At(b, 0, 1), b.Width * 0.07f, c[2]);
        Shapes.Fill(canvas, Part(b, 0.38f, 0, 0.62f, 1), c[1]);
        Shapes.Fill(canvas, Part(b, 0, 0.38f, 1, 0.62f), c[1]);
        Shapes.Fill(canvas, Part(b, 0.43f, 0, 0.57f, 1), c[2]);
        Shapes.Fill(canvas, Part(b, 0, 0.43f, 1, 0.57f), c[2]);
    }

    private static void NewZealand(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        var canton = Part(b, 0, 0, 0.5f, 0.5f);
        // Union's diagonals stick out past the corners of the box they are given, so the clip
        // keeps them from marking the rest of the field. Restore must come before the stars, which
        // lie mostly outside the canton.
        canvas.Save();
        canvas.ClipRect(canton);
        Union(canvas, canton, c);
        canvas.Restore();
        foreach (var (x, y, r) in new[] { (0.74f, 0.28f, 0.07f), (0.62f, 0.52f, 0.065f), (0.86f, 0.48f, 0.06f), (0.74f, 0.8f, 0.075f) })
        {
            // Two stars on one centre make an outlined star: the larger one in c[1] leaves a
            // border around the smaller one in c[2]. Both colours are shared with the canton,
            // since Union receives the same array.
            Shapes.Star(canvas, At(b, x, y), b.Width * (r + 0.02f), c[1]);
            Shapes.Star(canvas, At(b, x, y), b.Width * r, c[2]);
        }
    }

    private static void Usa(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        var stripes = new SKColor[13];
        for (var i = 0; i < stripes.Length; i++)
        {
            // Even stripes take c[0], so thirteen stripes start and end with it: seven of c[0] and
            // six of c[1].
            stripes[i] = i % 2 == 0 ? c[0] : c[1];
        }

        Stripes(canvas, b, stripes, horizontal: true);
        // Seven thirteenths of the height puts the canton's lower edge on the lower edge of the
        // seventh stripe.
        var canton = Part(b, 0, 0, 0.5f, 7f / 13);
        Shapes.Fill(canvas, canton, c[2]);
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                // Odd rows shift right by a quarter of a column. Dividing by 6.3 instead of 6
                // leaves room for that shift: the last star of an odd row lands at 5.75 / 6.3,
                // about 0.91 of the canton's width.
                var p = new SKPoint(canton.Left + canton.Width * (col + 0.5f + (row % 2) * 0.25f) / 6.3f, canton.Top + canton.Height * (row + 0.5f) / 5);
                Shapes.Star(canvas, p, b.Width * 0.028f, c[1]);
            }
        }
    }

    /// <summary>
    /// The crescent is a circle in the mark colour with a smaller circle in the field colour laid
    /// over its right side, so it works only on a plain field, which is why this method fills the
    /// box itself. The bite's right edge reaches 0.24 from the first centre, past the first radius
    /// of 0.22, which leaves that side open. The parameter cx sets where crescent and star sit as a
    /// pair.
    /// </summary>
    private static void Crescent(SKCanvas canvas, SKRect b, SKColor field, SKColor mark, float cx)
    {
        Shapes.Fill(canvas, b, field);
        var centre = At(b, cx - 0.08f, 0.5f);
        Shapes.Circle(canvas, centre, b.Width * 0.22f, mark);
        Shapes.Circle(canvas, new SKPoint(centre.X + b.Width * 0.06f, centre.Y), b.Width * 0.18f, field);
        Shapes.Star(canvas, At(b, cx + 0.17f, 0.5f), b.Width * 0.09f, mark);
    }

    private static void Pakistan(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        var field = Part(b, 0.25f, 0, 1, 1);
        Shapes.Fill(canvas, b, c[1]);
        canvas.Save();
        canvas.ClipRect(field);
        // Passing the field instead of the whole box makes Crescent measure from three quarters of
        // the width, so its marks come out at three quarters of their full-box size. The strip of
        // c[1] on the left stays uncovered.
        Crescent(canvas, field, c[0], c[1], 0.48f);
        canvas.Restore();
    }

    private static void Singapore(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, Part(b, 0, 0.5f, 1, 1), c[1]);
        var top = Part(b, 0, 0, 1, 0.5f);
        Shapes.Fill(canvas, top, c[0]);
        var centre = At(b, 0.26f, 0.25f);
        Shapes.Circle(canvas, centre, b.Width * 0.15f, c[1]);
        // The same bite as in Crescent: a circle in the colour of the top half, shifted right,
        // hides part of the first circle. It must be drawn before the stars, which partly lie over
        // it.
        Shapes.Circle(canvas, new SKPoint(centre.X + b.Width * 0.05f, centre.Y), b.Width * 0.13f, c[0]);
        for (var i = 0; i < 5; i++)
        {
            // Starts at minus 90 degrees, which is straight up because y grows downwards, and then
            // steps by 72 degrees. The ring of stars is centred 0.1 of the width to the right of
            // the crescent's centre.
            var angle = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            Shapes.Star(canvas, new SKPoint(centre.X + b.Width * (0.1f + 0.07f * MathF.Cos(angle)), centre.Y + b.Width * 0.07f * MathF.Sin(angle)), b.Width * 0.03f, c[1]);
        }
    }

    private static void Saudi(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        using var script = Shapes.Stroke(c[1], b.Width * 0.045f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(At(b, 0.2f, 0.42f));
        for (var i = 1; i <= 8; i++)
        {
            var x = 0.2f + i * 0.075f;
            // Eight curves join at height 0.4 while their control points alternate between 0.46
            // below and 0.28 above, which gives a wavy stroke. Steps of 0.075 from 0.2 end at 0.8.
            builder.QuadTo(At(b, x - 0.037f, i % 2 == 0 ? 0.28f : 0.46f), At(b, x, 0.4f));
        }

        using var path = builder.Detach();
        canvas.DrawPath(path, script);
        Shapes.Line(canvas, At(b, 0.22f, 0.66f), At(b, 0.78f, 0.66f), b.Width * 0.04f, c[1]);
        Shapes.Line(canvas, At(b, 0.26f, 0.6f), At(b, 0.26f, 0.72f), b.Width * 0.03f, c[1]);
    }

    private static void Rhombus(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        Shapes.Polygon(canvas, c[1], At(b, 0.5f, 0.1f), At(b, 0.95f, 0.5f), At(b, 0.5f, 0.9f), At(b, 0.05f, 0.5f));
        Shapes.Circle(canvas, At(b, 0.5f, 0.5f), b.Width * 0.2f, c[2]);
        // Runs from 0.31 to 0.69 so that, in a square box, the white band stays inside the disc,
        // which spans 0.3 to 0.7.
        Shapes.Line(canvas, At(b, 0.31f, 0.46f), At(b, 0.69f, 0.54f), b.Width * 0.04f, SKColors.White);
    }

    private static void India(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Stripes(canvas, b, [c[0], c[1], c[2]], horizontal: true);
        var centre = At(b, 0.5f, 0.5f);
        using var ring = Shapes.Stroke(c[3], b.Width * 0.02f);
        canvas.DrawCircle(centre, b.Width * 0.12f, ring);
        using var spoke = Shapes.Stroke(c[3], b.Width * 0.008f);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 12;
            var dx = MathF.Cos(angle) * b.Width * 0.12f;
            var dy = MathF.Sin(angle) * b.Width * 0.12f;
            canvas.DrawLine(centre.X - dx, centre.Y - dy, centre.X + dx, centre.Y + dy, spoke);
        }
    }

    private static void Venezuela(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Stripes(canvas, b, [c[0], c[1], c[2]], horizontal: true);
        for (var i = 0; i < 8; i++)
        {
            // Runs from 1.15 to 1.85 times pi in eight steps, 207 to 333 degrees, where the sine
            // is negative and so points up. With the centre at 0.62 of the height, the stars of a
            // square box lie between about 0.37 and 0.51, inside the middle stripe.
            var angle = MathF.PI * (1.15f + i * 0.7f / 7);
            var p = new SKPoint(b.MidX + MathF.Cos(angle) * b.Width * 0.25f, b.Top + b.Height * 0.62f + MathF.Sin(angle) * b.Width * 0.25f);
            Shapes.Star(canvas, p, b.Width * 0.035f, c[3]);
        }
    }

    private static void Korea(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        var centre = At(b, 0.5f, 0.5f);
        var r = b.Width * 0.2f;
        Shapes.Circle(canvas, centre, r, c[2]);
        canvas.Save();
        // The whole disc is already c[2], and clipping to the upper half recolours just that half
        // with c[1]. The two half-radius circles that follow turn the straight border into an S:
        // the left one carries c[1] down, the right one carries c[2] up. They need the clip lifted
        // first.
        canvas.ClipRect(new SKRect(b.Left, b.Top, b.Right, centre.Y));
        Shapes.Circle(canvas, centre, r, c[1]);
        canvas.Restore();
        Shapes.Circle(canvas, new SKPoint(centre.X - r / 2, centre.Y), r / 2, c[1]);
        Shapes.Circle(canvas, new SKPoint(centre.X + r / 2, centre.Y), r / 2, c[2]);
        foreach (var (x, y, angle) in new[] { (0.2f, 0.22f, -35f), (0.8f, 0.78f, -35f), (0.8f, 0.22f, 35f), (0.2f, 0.78f, 35f) })
        {
            canvas.Save();
            // Moves the origin to the corner mark's centre and then rotates, so the three bars can
            // be laid out around zero. They lie 0.04 of the width apart and are 0.026 thick, which
            // leaves gaps of 0.014.
            canvas.Translate(At(b, x, y));
            canvas.RotateDegrees(angle);
            for (var bar = -1; bar <= 1; bar++)
            {
                Shapes.Fill(canvas, new SKRect(-b.Width * 0.08f, bar * b.Width * 0.04f - b.Width * 0.013f, b.Width * 0.08f, bar * b.Width * 0.04f + b.Width * 0.013f), c[3]);
            }

            canvas.Restore();
        }
    }

    private static void China(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        Shapes.Star(canvas, At(b, 0.3f, 0.3f), b.Width * 0.15f, c[1]);
        foreach (var (x, y) in new[] { (0.52f, 0.14f), (0.6f, 0.25f), (0.6f, 0.39f), (0.52f, 0.5f) })
        {
            Shapes.Star(canvas, At(b, x, y), b.Width * 0.05f, c[1]);
        }
    }

    private static void Israel(SKCanvas canvas, SKRect b, SKColor[] c)
    {
        Shapes.Fill(canvas, b, c[0]);
        Shapes.Fill(canvas, Part(b, 0, 0.14f, 1, 0.26f), c[1]);
        Shapes.Fill(canvas, Part(b, 0, 0.74f, 1, 0.86f), c[1]);
        using var edge = Shapes.Stroke(c[1], b.Width * 0.03f);
        var centre = At(b, 0.5f, 0.5f);
        var r = b.Width * 0.16f;
        for (var t = 0; t < 2; t++)
        {
            using var builder = new SKPathBuilder();
            for (var i = 0; i < 3; i++)
            {
                // The first pass starts at the top corner and the second adds half a turn, so the
                // two triangles point up and down. Both are stroked, not filled, so Close is
                // needed to draw the side back to the first corner.
                var angle = -MathF.PI / 2 + t * MathF.PI + i * 2 * MathF.PI / 3;
                var p = new SKPoint(centre.X + r * MathF.Cos(angle), centre.Y + r * MathF.Sin(angle));
                if (i == 0)
                {
                    builder.MoveTo(p);
                }
                else
                {
                    builder.LineTo(p);
                }
            }

            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, edge);
        }
    }
}
