/*
 * Paints one decorative ground strip per era and registers it on an atlas page. `Add` is the way
 * in: it reserves a half-size area under `Name` and hands over a callback, which scales the canvas
 * and runs `PaintStrip`. That paints back to front (soil, strata, specks, top shade, tufts,
 * props), and `PaintProp` picks one of the small drawing methods by era name and position. One
 * seed, local to each strip, is passed by reference through the random steps, so adding, removing
 * or reordering a draw changes everything scattered after it.
 */
using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// Paints the strip of an era's ground nearest the viewer, under the summon buttons: the soil with its stones and
/// grass, and between and beside the buttons the era's own small things, quiet enough to read the buttons over.
/// </summary>
public static class ForegroundArt
{
    /// <summary>Canvas pixels of the strip: a little wider than the view, and as tall as the ground left under the lane.</summary>
    public const int Width = 1188;
    public const int Height = 470;

    /// <summary>Soft background art: painted at half size.</summary>
    private const float PageScale = 0.5f;

    /// <summary>The room left and right of the three summon buttons, in strip pixels.</summary>
    private static readonly float[] Edges = [96f, 1092f];

    /// <summary>
    /// The key `Add` registers the strip under; a lookup has to use the same era string.
    /// </summary>
    public static string Name(string _era) => ArtNames.Backdrop(_era, "foreground");

    public static void Add(ArtAtlas _atlas, EraBackdrop _era)
    {
        ArgumentNullException.ThrowIfNull(_atlas);
        ArgumentNullException.ThrowIfNull(_era);
        // Painters work in full strip units while the page holds half of them: 1188 × 470 becomes
        // 594 × 235, with nothing lost in the integer casts. Pixels per unit is halved as well, so
        // the strip keeps its world size. Another `PageScale` should still give whole pixels, or
        // the casts cut off part of the strip.
        _atlas.Add(Name(_era.Era), (int)(Width * PageScale), (int)(Height * PageScale), c =>
        {
            c.Scale(PageScale);
            PaintStrip(c, _era);
        }, new Vector2(0.5f, 1f), BackdropArt.PixelsPerUnit * PageScale, bleed: 2);
    }

    /// <summary>
    /// Draws in unscaled strip units, y growing downwards from the top of the strip. Later steps
    /// cover earlier ones, so their order is also the layering.
    /// </summary>
    private static void PaintStrip(SKCanvas c, EraBackdrop _era)
    {
        var p = _era.Palette;
        using (var soil = Paint.VerticalGradient(0, Height, p.GroundDark, Paint.Darken(p.GroundDark, 0.16f), Paint.Darken(p.GroundDark, 0.3f)))
        {
            // Overshoots the strip by 8 on each side, which keeps the rectangle's antialiased
            // border out of the picture.
            c.DrawRect(-8, -8, Width + 16, Height + 16, soil);
        }

        // Faint strata and speckles, so the soil reads as ground rather than a flat band.
        var seed = (uint)_era.Era.Length * 2654435761u;
        var dark = Paint.Darken(p.GroundDark, 0.22f);
        var light = Paint.Lighten(p.GroundDark, 0.12f);
        // Four lines at y = 120, 210, 300 and 390. Each starts left of the strip and is built from
        // 16 curves of 80 units, ending at x = 1280, so both ends lie outside the 1188 width. The
        // control points stray up to 8 from the row's height and the joints up to 5, which keeps
        // neighbouring lines from touching.
        for (var row = 0; row < 4; row++)
        {
            var y = 120f + (row * 90f);
            using var strata = Shapes.Build(b =>
            {
                b.MoveTo(-8, y);
                for (var x = 0f; x <= Width + 80; x += 80f)
                {
                    b.QuadTo(x + 40f, y + (Next(ref seed) * 16f) - 8f, x + 80f, y + (Next(ref seed) * 10f) - 5f);
                }
            });
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = dark.WithAlpha(70) };
            c.DrawPath(strata, stroke);
        }

        for (var i = 0; i < 140; i++)
        {
            var x = Next(ref seed) * Width;
            // Centres fall between y = 20 and 460, clear of the top edge and of the bottom one at
            // 470.
            var y = 20f + (Next(ref seed) * (Height - 30f));
            using var speck = Paint.Flat((i % 2 == 0 ? dark : light).WithAlpha(120));
            c.DrawOval(x, y, 2f + (Next(ref seed) * 4f), 1.5f + (Next(ref seed) * 2.5f), speck);
        }

        // Where the trodden ground gives way to the soil: a soft shade, then a fringe of the era's plants.
        using (var shade = Paint.VerticalGradient(0, 40, Paint.Darken(p.GroundDark, 0.35f).WithAlpha(120), Paint.Darken(p.GroundDark, 0.35f).WithAlpha(0)))
        {
            c.DrawRect(-8, 0, Width + 16, 40, shade);
        }

        // The gap to the next tuft is drawn after the tuft's own height and lies between 46 and 86
        // units, so the number of tufts, and with it the number of draws used up, differs with the
        // seed.
        for (var x = 10f; x < Width; x += 46f + (Next(ref seed) * 40f))
        {
            Tuft(c, x, 18f + (Next(ref seed) * 10f), 1.1f, Paint.Darken(p.Accent, 0.1f));
        }

        // The era's things beside the buttons, and a row of them under the prices.
        for (var i = 0; i < Edges.Length; i++)
        {
            // The two edge props take indices 0 and 1, so they show the era's first and second
            // kinds.
            PaintProp(c, _era.Era, p, i, Edges[i], 190f, ref seed);
        }

        for (var i = 0; i < 6; i++)
        {
            // Indices go on from 2 to 7, which makes the row's kinds 2, 0, 1, 2, 0, 1. Slots are
            // 196 apart and the shift stays under 50, so centres keep at least 146 between them;
            // the last lies between 1090 and 1140, still inside the strip.
            PaintProp(c, _era.Era, p, i + 2, 110f + (i * 196f) + (Next(ref seed) * 50f), 370f, ref seed);
        }
    }

    /// <summary>
    /// `x` is the middle of the prop and `y` the ground line it stands on; the helpers build
    /// upwards from there. `_index` modulo 3 chooses among the era's three kinds. The seed comes by
    /// reference because `Flowers` draws from it, and a copy would repeat the same numbers in the
    /// next prop.
    /// </summary>
    private static void PaintProp(SKCanvas c, string _era, BackdropPalette p, int _index, float x, float y, ref uint seed)
    {
        // Painted first so that the prop covers the part of the shadow behind it.
        Shapes.ContactShadow(c, x, y + 6, 46, 12, 70);
        switch (_era)
        {
            case "stone":
                if (_index % 3 == 0)
                {
                    Bone(c, x, y, Paint.Hex(0xF1E6CC));
                }
                else if (_index % 3 == 1)
                {
                    Rock(c, x, y, 40f, Paint.Hex(0x9A8672));
                }
                else
                {
                    Fern(c, x, y, p.Accent);
                }

                break;
            case "farm":
                if (_index % 3 == 0)
                {
                    HayBale(c, x, y);
                }
                else if (_index % 3 == 1)
                {
                    Flowers(c, x, y, p.Accent, ref seed);
                }
                else
                {
                    Wheat(c, x, y, Paint.Hex(0xE8C25A));
                }

                break;
            case "medieval":
                if (_index % 3 == 0)
                {
                    Rock(c, x, y, 38f, Paint.Hex(0x8E9096));
                    Shapes.Flat(c, Shapes.Oval(new SKRect(x - 30, y - 40, x + 10, y - 26)), Paint.Hex(0x5F9250, 200));
                }
                else if (_index % 3 == 1)
                {
                    Mushrooms(c, x, y);
                }
                else
                {
                    Fern(c, x, y, Paint.Hex(0x3F7A45));
                }

                break;
            case "renaissance":
                if (_index % 3 == 0)
                {
                    Crate(c, x, y, Paint.Hex(0xB98550));
                }
                else if (_index % 3 == 1)
                {
                    Barrel(c, x, y, Paint.Hex(0x9C6A3E));
                }
                else
                {
                    Flowers(c, x, y, Paint.Hex(0xE0704E), ref seed);
                }

                break;
            // Takes any era name not listed above, so a new era gets these props until it has its
            // own case.
            default:
                if (_index % 3 == 0)
                {
                    Sandbags(c, x, y, Paint.Hex(0xA89C74));
                }
                else if (_index % 3 == 1)
                {
                    Drum(c, x, y, p.Near);
                }
                else
                {
                    Tyre(c, x, y);
                }

                break;
        }
    }

    private static void Tuft(SKCanvas c, float x, float y, float s, SKColor color)
    {
        Shapes.Line(c, x, y, x - (8 * s), y - (15 * s), color, 3f * s);
        Shapes.Line(c, x, y, x + (1 * s), y - (19 * s), color, 3f * s);
        Shapes.Line(c, x, y, x + (9 * s), y - (13 * s), color, 3f * s);
    }

    private static void Rock(SKCanvas c, float x, float y, float r, SKColor color)
    {
        Shapes.Poly(c, color, 3f, x - r, y, x - (r * 0.8f), y - (r * 0.6f), x - (r * 0.2f), y - r, x + (r * 0.6f), y - (r * 0.8f), x + r, y - (r * 0.2f), x + (r * 0.9f), y);
        Shapes.Flat(c, Shapes.Polygon(x - (r * 0.6f), y - (r * 0.55f), x - (r * 0.15f), y - (r * 0.88f), x + (r * 0.2f), y - (r * 0.7f), x - (r * 0.3f), y - (r * 0.45f)), Paint.Lighten(color, 0.3f));
    }

    private static void Bone(SKCanvas c, float x, float y, SKColor color)
    {
        Shapes.Stick(c, x - 34, y - 10, x + 34, y - 18, color, 12f);
        Shapes.Circle(c, x - 38, y - 16, 9, color, 3f);
        Shapes.Circle(c, x - 36, y - 4, 9, color, 3f);
        Shapes.Circle(c, x + 38, y - 24, 9, color, 3f);
        Shapes.Circle(c, x + 40, y - 12, 9, color, 3f);
    }

    private static void Fern(SKCanvas c, float x, float y, SKColor color)
    {
        // Five fronds fan out from one root. Tips are 20 apart and drop by 12 per step from the
        // middle: 60 high at the centre, 48 beside it, 36 outermost.
        for (var i = -2; i <= 2; i++)
        {
            var tipX = x + (i * 20f);
            var tipY = y - 60f + (Math.Abs(i) * 12f);
            // The wider dark line goes under the lighter one and shows as a 1.5 unit rim on each
            // side.
            Shapes.Line(c, x, y, tipX, tipY, Paint.Darken(color, 0.35f), 7f);
            Shapes.Line(c, x, y, tipX, tipY, color, 4f);
            for (var k = 1; k <= 3; k++)
            {
                // Leaf pairs sit at a quarter, half and three quarters of the frond; on the middle
                // one that is 15, 30 and 45 above the root.
                var fx = x + ((tipX - x) * k / 4f);
                var fy = y + ((tipY - y) * k / 4f);
                Shapes.Ellipse(c, fx - 7, fy, 8, 4, color, 0f);
                Shapes.Ellipse(c, fx + 7, fy, 8, 4, color, 0f);
            }
        }
    }

    private static void HayBale(SKCanvas c, float x, float y)
    {
        var hay = Paint.Hex(0xE2B955);
        Shapes.Box(c, new SKRect(x - 46, y - 52, x + 46, y), 12, hay);
        Shapes.Line(c, x - 46, y - 34, x + 46, y - 34, Paint.Darken(hay, 0.3f), 3f);
        Shapes.Line(c, x - 46, y - 18, x + 46, y - 18, Paint.Darken(hay, 0.3f), 3f);
        Shapes.Line(c, x - 16, y - 52, x - 16, y, Paint.Hex(0x8A5A2B), 4f);
        Shapes.Line(c, x + 16, y - 52, x + 16, y, Paint.Hex(0x8A5A2B), 4f);
    }

    private static void Flowers(SKCanvas c, float x, float y, SKColor petals, ref uint seed)
    {
        for (var i = 0; i < 4; i++)
        {
            // Stems are 24 apart and shift by less than 8, so they never swap places. Each flower
            // uses two draws, eight for the whole prop.
            var fx = x - 36 + (i * 24) + (Next(ref seed) * 8);
            var fy = y - 24 - (Next(ref seed) * 22);
            Shapes.Line(c, fx, y, fx, fy, Paint.Hex(0x4E8A2E), 3f);
            Shapes.Circle(c, fx, fy, 9, i % 2 == 0 ? petals : Paint.Hex(0xFFFFFF), 2f);
            Shapes.Circle(c, fx, fy, 3.5f, Paint.Hex(0x8A5A2B), 0f);
        }
    }

    private static void Wheat(SKCanvas c, float x, float y, SKColor color)
    {
        for (var i = -3; i <= 3; i++)
        {
            // Roots are 3 apart but tips 9 apart, which spreads the seven stalks into a sheaf; the
            // middle one is 70 high and the outer ones 52.
            var tipX = x + (i * 9f);
            var tipY = y - 70f + (Math.Abs(i) * 6f);
            Shapes.Line(c, x + (i * 3f), y, tipX, tipY, Paint.Darken(color, 0.25f), 3f);
            Shapes.Ellipse(c, tipX, tipY - 8, 5, 12, color, 2f);
        }

        Shapes.Line(c, x - 14, y - 24, x + 14, y - 24, Paint.Hex(0x8A5A2B), 4f);
    }

    private static void Mushrooms(SKCanvas c, float x, float y)
    {
        var cap = Paint.Hex(0xD9484D);
        Shapes.Box(c, new SKRect(x - 20, y - 34, x - 8, y), 4, Paint.Hex(0xF1E6CC), 2.5f);
        // The cap comes after the stem and hides its top. A quadratic curve rises only halfway to
        // its control point, so with ends at 30 and control at 74 the cap peaks 52 above the
        // ground.
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x - 40, y - 30);
            b.QuadTo(x - 14, y - 74, x + 12, y - 30);
            b.Close();
        }), cap);
        Shapes.Circle(c, x - 22, y - 46, 4, Paint.Hex(0xFFFFFF), 0f);
        Shapes.Box(c, new SKRect(x + 18, y - 20, x + 26, y), 3, Paint.Hex(0xF1E6CC), 2.5f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x + 6, y - 18);
            b.QuadTo(x + 22, y - 44, x + 38, y - 18);
            b.Close();
        }), cap);
    }

    private static void Crate(SKCanvas c, float x, float y, SKColor wood)
    {
        var rect = new SKRect(x - 40, y - 72, x + 40, y);
        Shapes.Box(c, rect, 4, wood);
        var plank = Paint.Darken(wood, 0.35f);
        Shapes.Line(c, rect.Left + 6, rect.Top + 6, rect.Right - 6, rect.Bottom - 6, plank, 6f);
        Shapes.Line(c, rect.Left + 6, rect.Bottom - 6, rect.Right - 6, rect.Top + 6, plank, 6f);
        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, Color = plank };
        // Stroked last, so the frame covers the ends of the two diagonal planks.
        c.DrawRect(rect.Left + 5, rect.Top + 5, rect.Width - 10, rect.Height - 10, frame);
    }

    private static void Barrel(SKCanvas c, float x, float y, SKColor wood)
    {
        Shapes.Box(c, new SKRect(x - 30, y - 78, x + 30, y), 18, wood);
        var hoop = Paint.Hex(0x55565C);
        Shapes.Line(c, x - 30, y - 60, x + 30, y - 60, hoop, 5f);
        Shapes.Line(c, x - 30, y - 18, x + 30, y - 18, hoop, 5f);
        Shapes.Line(c, x - 10, y - 74, x - 10, y - 4, Paint.Darken(wood, 0.25f), 2f);
        Shapes.Line(c, x + 10, y - 74, x + 10, y - 4, Paint.Darken(wood, 0.25f), 2f);
    }

    private static void Sandbags(SKCanvas c, float x, float y, SKColor cloth)
    {
        for (var i = 0; i < 3; i++)
        {
            // Bags are 44 wide but step by 40, so neighbours overlap by 4 and leave no gap. Only
            // the middle one is darkened, which keeps the three apart to the eye.
            Shapes.Box(c, new SKRect(x - 62 + (i * 40), y - 26, x - 18 + (i * 40), y), 12, Paint.Darken(cloth, i % 2 * 0.08f));
        }

        Shapes.Box(c, new SKRect(x - 42, y - 50, x + 2, y - 24), 12, cloth);
        Shapes.Box(c, new SKRect(x - 2, y - 50, x + 42, y - 24), 12, Paint.Darken(cloth, 0.06f));
    }

    private static void Drum(SKCanvas c, float x, float y, SKColor paint)
    {
        Shapes.Box(c, new SKRect(x - 28, y - 76, x + 28, y), 8, paint);
        var rim = Paint.Darken(paint, 0.3f);
        Shapes.Line(c, x - 28, y - 52, x + 28, y - 52, rim, 4f);
        Shapes.Line(c, x - 28, y - 26, x + 28, y - 26, rim, 4f);
        // Drawn after the body, centred on its top edge and as wide as it, so the lid hides the
        // box's flat top.
        Shapes.Ellipse(c, x, y - 76, 28, 7, Paint.Lighten(paint, 0.15f), 3f);
    }

    private static void Tyre(SKCanvas c, float x, float y)
    {
        Shapes.Ellipse(c, x, y - 16, 48, 20, Paint.Hex(0x2C2D31));
        Shapes.Ellipse(c, x, y - 18, 22, 8, Paint.Hex(0x55575C), 2f);
    }

    // A fixed scatter per era: the same strip every run.
    private static float Next(ref uint _seed)
    {
        // A linear congruential step that relies on `uint` arithmetic wrapping at 32 bits; in a
        // checked context it would throw.
        _seed = (_seed * 1664525u) + 1013904223u;
        // Drops the low 8 bits, the least random ones in such a generator, and divides the
        // remaining 24 by 2^24. The result is at least 0 and always below 1, since 24 bits fit a
        // `float` exactly and cannot round up. From a seed of 0 the first value is about 0.236.
        return (_seed >> 8) / 16777216f;
    }
}
