/*
 * Adds a round emblem sprite for each of five eras to an art atlas. PaintAll pairs an era with a
 * sky colour and an emblem painter, and Add sets that painter inside a shared medallion: gradient
 * disc, circular clip, emblem, rim and glint, in that order. The emblem painters draw in absolute
 * pixels on a 192 × 192 square and may run past the circle, because the clip trims them. They work
 * back to front, so a later shape hides an earlier one.
 */
using EpochLanes.Game.Enums;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints an emblem for each era on a round medallion in the era's palette: hand axe, wheat, keep, dome, skyline.</summary>
public static class EraIconArt
{
    public const int Size = 192;

    private const float Outline = 7f;
    private const float Mid = Size / 2f;

    /// <summary>The sprite name of an era's emblem.</summary>
    public static string Name(Evolutions _era) => "icon/era-" + ArtNames.Era(_era);

    public static void PaintAll(ArtAtlas _atlas)
    {
        ArgumentNullException.ThrowIfNull(_atlas);
        Add(_atlas, Evolutions.StoneAge, 0xE9A85B, Stone);
        Add(_atlas, Evolutions.FarmAge, 0x7CC6E8, Farm);
        Add(_atlas, Evolutions.MedievalAge, 0x7D9BB8, Medieval);
        Add(_atlas, Evolutions.RenaissanceAge, 0xE7C9A0, Renaissance);
        Add(_atlas, Evolutions.ModernAge, 0x6B5E7E, Modern);
    }

    private static void Add(ArtAtlas _atlas, Evolutions _era, uint _sky, Action<SKCanvas> _emblem) => _atlas.Add(Name(_era), Size, Size, c =>
    {
        var sky = Paint.Hex(_sky);
        using (var disc = Shapes.Oval(new SKRect(8, 8, Size - 8, Size - 8)))
        using (var fill = Paint.VerticalGradient(8, Size - 8, Paint.Lighten(sky, 0.3f), sky, Paint.Darken(sky, 0.15f)))
        {
            c.DrawPath(disc, fill);
        }

        // The clip has radius 84, inside the disc's 88, and holds until Restore. Without this pair
        // of calls it would cut the rim too, whose stroke runs from radius 82 to 90.
        c.Save();
        using (var clip = Shapes.Oval(new SKRect(12, 12, Size - 12, Size - 12)))
        {
            c.ClipPath(clip, antialias: true);
        }

        _emblem(c);
        c.Restore();
        // At radius 86 and 8 pixels wide, the rim covers both the clip's edge at 84 and the disc's
        // at 88, so it has to come after the emblem.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, Color = Paint.Hex(0x2A3658) };
        c.DrawCircle(Mid, Mid, Mid - 10, rim);
        using var glint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = SKColors.White.WithAlpha(90), StrokeCap = SKStrokeCap.Round };
        // Skia measures angles clockwise from three o'clock, so 60 degrees starting at 200 lie
        // along the upper left.
        c.DrawArc(new SKRect(22, 22, Size - 22, Size - 22), 200, 60, false, glint);
    });

    /// <summary>
    /// Fills a low rise down to the bottom of the canvas. The control point lies above the curve's
    /// ends, and the curve passes midway at top - 1: for a top of 134 the edges are at 142 and the
    /// crest at 133.
    /// </summary>
    private static void Ground(SKCanvas c, SKColor color, float top)
    {
        using var path = Shapes.Build(b =>
        {
            b.MoveTo(0, top + 8);
            b.QuadTo(Mid, top - 10, Size, top + 8);
            b.LineTo(Size, Size);
            b.LineTo(0, Size);
            b.Close();
        });
        Paint.Shape(c, path, color, 0f);
    }

    private static void Stone(SKCanvas c)
    {
        // A volcano on the horizon, and a hand axe: a flint head bound to a wooden haft.
        Shapes.Poly(c, Paint.Hex(0x9C5A3C), 4f, 20, 130, 70, 70, 96, 70, 150, 130);
        Shapes.Flat(c, Shapes.Polygon(70, 70, 96, 70, 90, 82, 78, 78), Paint.Hex(0xF26B2A));
        Ground(c, Paint.Hex(0xC98A3E), 134);
        Shapes.Stick(c, 62, 160, 128, 52, Paint.Hex(0x9A6A3C), 12f);
        Shapes.Poly(c, Paint.Hex(0xA7A9B0), Outline, 112, 36, 150, 44, 160, 78, 134, 96, 112, 70);
        Shapes.Flat(c, Shapes.Polygon(118, 44, 146, 50, 150, 64, 124, 60), Paint.Hex(0xD4D6DC));
        // The binding comes last because it crosses both the haft and the flint head.
        Shapes.Stick(c, 112, 74, 132, 60, Paint.Hex(0xD9C79A), 6f);
    }

    private static void Farm(SKCanvas c)
    {
        // Rolling green fields and a sheaf of wheat tied with a band.
        Ground(c, Paint.Hex(0x78B84A), 128);
        var straw = Paint.Hex(0xE8C15A);
        // Five stalks fan out: feet are 6 pixels apart and heads 18, and the outer ones are
        // shorter. For i = 2 the foot is at x = 108, the head at x = 132, and top is 64 against 44
        // in the middle.
        for (var i = -2; i <= 2; i++)
        {
            var top = 44 + (Math.Abs(i) * 10);
            var x = Mid + (i * 18);
            Shapes.Stick(c, Mid + (i * 6), 160, x, top + 30, Paint.Hex(0xC9A040), 5f);
            for (var g = 0; g < 4; g++)
            {
                Shapes.Ellipse(c, x - 6, top + (g * 11), 6, 9, straw, 3f);
                Shapes.Ellipse(c, x + 6, top + 5 + (g * 11), 6, 9, straw, 3f);
            }
        }

        Shapes.Box(c, SKRect.Create(Mid - 30, 118, 60, 14), 6, Paint.Hex(0xC0392B), 4f);
    }

    private static void Medieval(SKCanvas c)
    {
        // A stone keep with battlements and a blue pennant, over forest green.
        Ground(c, Paint.Hex(0x4E7D4A), 140);
        var stone = Paint.Hex(0xB9BCC4);
        Shapes.Stick(c, 96, 58, 96, 24, Paint.Hex(0x6B4A2E), 4f);
        Shapes.Poly(c, Paint.Hex(0x2F6FDE), 4f, 98, 24, 134, 32, 98, 42);
        Shapes.Poly(c, stone, Outline, 60, 150, 60, 70, 72, 70, 72, 58, 86, 58, 86, 70, 106, 70, 106, 58, 120, 58, 120, 70, 132, 70, 132, 150);
        Shapes.Box(c, SKRect.Create(82, 108, 28, 42), 12, Paint.Hex(0x5A3A24), 4f);
        Shapes.Box(c, SKRect.Create(70, 84, 12, 16), 4, Paint.Hex(0x2A3040), 0f);
        Shapes.Box(c, SKRect.Create(110, 84, 12, 16), 4, Paint.Hex(0x2A3040), 0f);
    }

    private static void Renaissance(SKCanvas c)
    {
        // A terracotta dome on a cream drum, the sea behind.
        using (var sea = Paint.Flat(Paint.Hex(0x3D8FB8)))
        {
            c.DrawRect(0, 128, Size, 20, sea);
        }

        Ground(c, Paint.Hex(0xD8B47A), 146);
        var cream = Paint.Hex(0xF1E4C8);
        var terracotta = Paint.Hex(0xD0673A);
        Shapes.Box(c, SKRect.Create(50, 104, 92, 48), 4, cream, Outline);
        Shapes.Box(c, SKRect.Create(62, 86, 68, 22), 4, cream, Outline);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(58, 90);
            // With both control points at 40 the curve peaks at 0.25 × 90 + 0.75 × 40 = 52.5, so
            // the lantern, whose box ends at 54, just meets the dome.
            b.CubicTo(58, 40, 134, 40, 134, 90);
            b.Close();
        }), terracotta, Outline);
        Shapes.Box(c, SKRect.Create(88, 34, 16, 20), 4, cream, 4f);
        Shapes.Circle(c, 96, 30, 5, Paint.Hex(0xF5B82E), 3f);
        for (var i = 0; i < 4; i++)
        {
            Shapes.Box(c, SKRect.Create(60 + (i * 20), 114, 10, 26), 5, Paint.Hex(0x8A5A3A), 0f);
        }
    }

    private static void Modern(SKCanvas c)
    {
        // A dusky skyline of concrete towers with lit windows.
        Ground(c, Paint.Hex(0x4A4F3A), 150);
        var concrete = Paint.Hex(0x9AA0A8);
        (float X, float Top, float Width)[] towers = [(34, 92, 34), (64, 52, 40), (100, 76, 30), (126, 100, 34)];
        foreach (var (x, top, width) in towers)
        {
            // A height of 160 - top gives the towers a common foot at 160. Neighbours overlap by 4
            // pixels, the later one in front.
            Shapes.Box(c, SKRect.Create(x, top, width, 160 - top), 3, concrete, 5f);
            using var lit = Paint.Flat(Paint.Hex(0xFFD66B));
            for (var wy = top + 10; wy < 146; wy += 16)
            {
                // A window is 6 wide and must end more than 4 pixels before the right wall. The
                // tower at x = 64, 40 wide, gets columns at 71 and 83; one at 95 would end at 101,
                // past the limit of 100.
                for (var wx = x + 7; wx + 6 < x + width - 4; wx += 12)
                {
                    c.DrawRect(wx, wy, 6, 8, lit);
                }
            }
        }

        Shapes.Stick(c, 84, 52, 84, 28, Paint.Hex(0x6B7078), 3f);
        Shapes.Circle(c, 84, 26, 4, Paint.Hex(0xE5484D), 0f);
    }
}
