using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints an era's battlefield: sky, a far layer, near hills and the ground strip with the lane.</summary>
public static class BackdropArt
{
    /// <summary>Canvas pixels per world unit: the camera shows 5.625 units across 1080 pixels.</summary>
    public const float PixelsPerUnit = 192f;

    public const int Width = 1080;
    public const int FarHeight = 520;
    public const int NearHeight = 300;
    public const int GroundHeight = 440;

    public static void PaintAll(ArtAtlas atlas, string era, BackdropPalette palette)
    {
        atlas.Add($"backdrop/{era}/sky", 8, 256, c => PaintSky(c, palette), pixelsPerUnit: 1f, bleed: 4);
        atlas.Add($"backdrop/{era}/far", Width, FarHeight, c => PaintVolcanoRange(c, palette), new Vector2(0.5f, 0f), PixelsPerUnit);
        atlas.Add($"backdrop/{era}/near", Width, NearHeight, c => PaintNearHills(c, palette), new Vector2(0.5f, 0f), PixelsPerUnit);
        atlas.Add($"backdrop/{era}/ground", Width, GroundHeight, c => PaintGround(c, palette), new Vector2(0.5f, 1f), PixelsPerUnit);
    }

    private static void PaintSky(SKCanvas c, BackdropPalette p)
    {
        using var paint = Paint.VerticalGradient(0, 256, p.SkyTop, Paint.Lighten(p.SkyTop, 0.25f), p.SkyHorizon);
        c.DrawRect(-4, -4, 16, 264, paint);
    }

    private static void PaintVolcanoRange(SKCanvas c, BackdropPalette p)
    {
        var haze = Paint.Lighten(p.Far, 0.35f);

        // The sun, low and soft.
        using (var sun = new SKPaint { IsAntialias = true })
        {
            sun.Shader = SKShader.CreateRadialGradient(new SKPoint(250, 190), 120,
                [Paint.Hex(0xFFF4D6), Paint.Hex(0xFFE2A0, 160), Paint.Hex(0xFFE2A0, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(250, 190, 120, sun);
        }

        // Smoke drifting from the crater.
        using (var smoke = Paint.Flat(Paint.Hex(0x7A6A64, 90)))
        {
            c.DrawCircle(760, 120, 38, smoke);
            c.DrawCircle(800, 88, 46, smoke);
            c.DrawCircle(850, 60, 40, smoke);
        }

        // Distant ridge in haze.
        using (var ridge = new SKPathBuilder())
        {
            ridge.MoveTo(0, FarHeight);
            ridge.LineTo(0, 380);
            ridge.CubicTo(120, 330, 220, 360, 330, 340);
            ridge.CubicTo(430, 320, 520, 370, 600, 350);
            ridge.LineTo(Width, 330);
            ridge.LineTo(Width, FarHeight);
            ridge.Close();
            using var path = ridge.Detach();
            Paint.Shape(c, path, haze, 0f);
        }

        // The volcano with a glowing crater.
        using (var volcano = new SKPathBuilder())
        {
            volcano.MoveTo(520, FarHeight);
            volcano.CubicTo(620, 380, 690, 250, 735, 170);
            volcano.LineTo(790, 165);
            volcano.CubicTo(830, 250, 900, 380, 1020, FarHeight);
            volcano.Close();
            using var path = volcano.Detach();
            Paint.Shape(c, path, p.Far, 4f);
        }

        using (var lava = Paint.Flat(Paint.Hex(0xF0642D)))
        {
            using var flow = new SKPathBuilder();
            flow.MoveTo(740, 172);
            flow.CubicTo(748, 220, 735, 260, 752, 300);
            flow.LineTo(760, 300);
            flow.CubicTo(752, 250, 770, 210, 785, 170);
            flow.Close();
            using var path = flow.Detach();
            c.DrawPath(path, lava);
        }
    }

    private static void PaintNearHills(SKCanvas c, BackdropPalette p)
    {
        using (var hills = new SKPathBuilder())
        {
            hills.MoveTo(0, NearHeight);
            hills.LineTo(0, 170);
            hills.CubicTo(160, 90, 300, 120, 420, 160);
            hills.CubicTo(560, 200, 640, 110, 800, 120);
            hills.CubicTo(920, 128, 1000, 170, Width, 150);
            hills.LineTo(Width, NearHeight);
            hills.Close();
            using var path = hills.Detach();
            Paint.Shape(c, path, p.Near, 3f);
        }

        // Acacia-like trees on the crest.
        PaintTree(c, p, 180, 112, 1f);
        PaintTree(c, p, 860, 122, 0.8f);
        PaintTree(c, p, 930, 140, 0.6f);
    }

    private static void PaintTree(SKCanvas c, BackdropPalette p, float x, float baseY, float scale)
    {
        var trunk = Paint.Hex(0x5B3A22);
        using (var t = new SKPathBuilder())
        {
            t.MoveTo(x - (5 * scale), baseY + 4);
            t.LineTo(x - (3 * scale), baseY - (60 * scale));
            t.LineTo(x + (3 * scale), baseY - (60 * scale));
            t.LineTo(x + (5 * scale), baseY + 4);
            t.Close();
            using var path = t.Detach();
            Paint.Shape(c, path, trunk, 2f);
        }

        using var crown = new SKPathBuilder();
        crown.AddOval(SKRect.Create(x - (70 * scale), baseY - (95 * scale), 140 * scale, 42 * scale), SKPathDirection.Clockwise);
        using var crownPath = crown.Detach();
        Paint.Shape(c, crownPath, p.Accent, 3f);
    }

    private static void PaintGround(SKCanvas c, BackdropPalette p)
    {
        using (var ground = Paint.VerticalGradient(0, GroundHeight, Paint.Lighten(p.Ground, 0.08f), p.Ground, p.GroundDark))
        {
            c.DrawRect(0, 0, Width, GroundHeight, ground);
        }

        // The crest line where the ground meets the hills.
        using (var rim = Paint.Stroke(p.Ground, 4f))
        {
            c.DrawLine(0, 2, Width, 2, rim);
        }

        // The trodden lane the armies march along.
        using (var lane = Paint.VerticalGradient(150, 300, Paint.Hex(0xFFFFFF, 0).WithAlpha(0), p.Path.WithAlpha(170), p.Path.WithAlpha(170), p.Path.WithAlpha(0)))
        {
            using var path = Paint.RoundRect(SKRect.Create(-40, 150, Width + 80, 150), 70);
            c.DrawPath(path, lane);
        }

        // Pebbles and tufts in a fixed pattern, so every run looks the same.
        var rng = new Lcg(7);
        using var pebble = Paint.Flat(Paint.Darken(p.Ground, 0.25f));
        using var grass = Paint.Stroke(p.Accent, 3f);
        grass.Color = p.Accent;
        for (var i = 0; i < 70; i++)
        {
            var x = rng.Next(Width);
            var y = 20 + rng.Next(GroundHeight - 40);
            if (i % 3 == 0)
            {
                c.DrawLine(x, y, x - 6, y - 14, grass);
                c.DrawLine(x, y, x + 2, y - 16, grass);
                c.DrawLine(x, y, x + 8, y - 12, grass);
            }
            else
            {
                c.DrawOval(x, y, 3 + rng.Next(4), 2 + rng.Next(2), pebble);
            }
        }
    }

    /// <summary>A tiny deterministic generator for scattering details.</summary>
    private struct Lcg(uint seed)
    {
        private uint state = seed;

        public int Next(int max)
        {
            state = (state * 1664525u) + 1013904223u;
            return (int)((state >> 8) % (uint)max);
        }
    }
}
