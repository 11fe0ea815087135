using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// How the two sides mark what they own: the player dark blue with round shields, scalloped trim and a pennant; the
/// opponent light orange with angular shields, zigzag trim and spikes. The shapes keep them apart without colour.
/// </summary>
public static class TeamTrim
{
    public static readonly SKColor Cream = Paint.Hex(0xF4EBD6);
    public static readonly SKColor Iron = Paint.Hex(0x3B3A44);
    public static readonly SKColor Wood = Paint.Hex(0x8A5A34);

    public static SKColor Main(bool player) => player ? Paint.Hex(0x1F4FB0) : Paint.Hex(0xF79A3A);

    public static SKColor Light(bool player) => player ? Paint.Hex(0x6A93DE) : Paint.Hex(0xFFC98F);

    public static SKColor Deep(bool player) => player ? Paint.Hex(0x143478) : Paint.Hex(0xC2661C);

    /// <summary>A pole with a round knob and a long rounded pennant streaming in the wind (to the left).</summary>
    public static void Pennant(SKCanvas c, float x, float baseY, float topY)
    {
        Shapes.Stick(c, x, baseY, x, topY, Wood, 5f);
        var blue = Main(true);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x - 2, topY + 8);
            b.CubicTo(x - 30, topY + 2, x - 50, topY + 20, x - 78, topY + 22);
            b.QuadTo(x - 86, topY + 26, x - 78, topY + 31);
            b.CubicTo(x - 50, topY + 34, x - 30, topY + 46, x - 2, topY + 42);
            b.Close();
        }), blue, 3f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(x - 4, topY + 30);
            b.CubicTo(x - 30, topY + 30, x - 50, topY + 28, x - 76, topY + 27);
            b.CubicTo(x - 50, topY + 32, x - 30, topY + 38, x - 4, topY + 38);
            b.Close();
        }), Light(true), 0f);
        Shapes.Circle(c, x, topY - 2, 7, Paint.Hex(0xF5B82E), 3f);
    }

    /// <summary>A pole with a spearhead and a swallow-tailed flag streaming in the wind (to the left).</summary>
    public static void SpikeFlag(SKCanvas c, float x, float baseY, float topY)
    {
        Shapes.Stick(c, x, baseY, x, topY, Iron, 5f);
        Shapes.Poly(c, Paint.Hex(0xB9BCC4), 3f, x - 7, topY + 2, x, topY - 22, x + 7, topY + 2);
        Shapes.Poly(c, Main(false), 3f, x - 2, topY + 6, x - 74, topY + 12, x - 56, topY + 26, x - 80, topY + 42, x - 2, topY + 40);
        Shapes.Poly(c, Deep(false), 0f, x - 4, topY + 30, x - 68, topY + 34, x - 78, topY + 40, x - 4, topY + 38);
    }

    /// <summary>The player's round shield: cream rim, blue face, gold boss.</summary>
    public static void RoundShield(SKCanvas c, float cx, float cy, float r)
    {
        Shapes.Circle(c, cx, cy, r, Cream);
        Shapes.Circle(c, cx, cy, r * 0.78f, Main(true));
        Shapes.Circle(c, cx, cy, r * 0.3f, Paint.Hex(0xF5B82E), 2.5f);
    }

    /// <summary>The opponent's angular shield: a pointed heater shape with a dark chevron and iron studs.</summary>
    public static void AngularShield(SKCanvas c, float cx, float cy, float r)
    {
        Shapes.Poly(c, Iron, 3f, cx - r, cy - (r * 0.9f), cx + r, cy - (r * 0.9f), cx + r, cy, cx, cy + (r * 1.15f), cx - r, cy);
        Shapes.Poly(c, Main(false), 0f, cx - (r * 0.78f), cy - (r * 0.7f), cx + (r * 0.78f), cy - (r * 0.7f), cx + (r * 0.78f), cy - (r * 0.05f), cx, cy + (r * 0.86f), cx - (r * 0.78f), cy - (r * 0.05f));
        Shapes.Poly(c, Iron, 0f, cx - (r * 0.6f), cy - (r * 0.45f), cx, cy + (r * 0.1f), cx + (r * 0.6f), cy - (r * 0.45f), cx + (r * 0.6f), cy - (r * 0.15f), cx, cy + (r * 0.4f), cx - (r * 0.6f), cy - (r * 0.15f));
    }

    /// <summary>A band of half-round scallops hanging below y.</summary>
    public static void Scallops(SKCanvas c, float x0, float x1, float y, float size, SKColor color)
    {
        for (var x = x0; x + size <= x1 + 0.5f; x += size)
        {
            var left = x;
            Shapes.Fill(c, Shapes.Build(b =>
            {
                b.MoveTo(left, y);
                b.ArcTo(SKRect.Create(left, y - (size / 2), size, size), 180, -180, false);
                b.Close();
            }), color, 2.5f);
        }
    }

    /// <summary>A band of sharp teeth hanging below y.</summary>
    public static void Zigzag(SKCanvas c, float x0, float x1, float y, float size, SKColor color)
    {
        for (var x = x0; x + size <= x1 + 0.5f; x += size)
        {
            Shapes.Poly(c, color, 2.5f, x, y, x + size, y, x + (size / 2), y + (size * 0.9f));
        }
    }

    /// <summary>A row of upward spikes standing on y.</summary>
    public static void Spikes(SKCanvas c, float x0, float x1, float y, int count, float height, SKColor color)
    {
        var step = (x1 - x0) / count;
        for (var i = 0; i < count; i++)
        {
            var x = x0 + (i * step);
            Shapes.Poly(c, color, 2.5f, x, y, x + (step / 2), y - height, x + step, y);
        }
    }
}
