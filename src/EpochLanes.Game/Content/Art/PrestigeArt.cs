using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the picture that covers the screen while the player passes into a new dimension: a glowing rift among stars.</summary>
public static class PrestigeArt
{
    public const string Picture = "ui/prestige-picture";

    // Painted at half the size it is drawn in: a soft picture loses little and leaves room on the page.
    private const int Width = 540;
    private const int Height = 960;
    private const float PageScale = 0.5f;

    public static void PaintAll(ArtAtlas _atlas)
    {
        ArgumentNullException.ThrowIfNull(_atlas);
        _atlas.Add(Picture, (int)(Width * PageScale), (int)(Height * PageScale), c =>
        {
            c.Scale(PageScale);
            PaintPicture(c);
        });
    }

    private static void PaintPicture(SKCanvas c)
    {
        const float cx = Width / 2f;
        const float cy = Height * 0.46f;
        using (var space = new SKPaint { IsAntialias = true })
        {
            space.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Height * 0.75f,
                [Paint.Hex(0x8E6CF0), Paint.Hex(0x3B2C82), Paint.Hex(0x141A3A), Paint.Hex(0x0A0E20)],
                [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, space);
        }

        // Stars in a fixed pattern, thicker towards the rift.
        using (var star = Paint.Flat(SKColors.White.WithAlpha(190)))
        {
            uint s = 29;
            for (var i = 0; i < 140; i++)
            {
                s = (s * 1664525u) + 1013904223u;
                var x = (s >> 8) % Width;
                s = (s * 1664525u) + 1013904223u;
                var y = (s >> 8) % Height;
                c.DrawCircle(x, y, i % 7 == 0 ? 2.5f : 1.2f, star);
            }
        }

        // The rift: rings of cyan and violet light around a bright core.
        for (var ring = 6; ring >= 1; ring--)
        {
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 6f + (ring * 2f),
                Color = (ring % 2 == 0 ? Paint.Hex(0x4FD6E8) : Paint.Hex(0xB39CFF)).WithAlpha((byte)(150 - (ring * 16))),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f + ring),
            };
            var r = 40f + (ring * 34f);
            c.DrawOval(cx, cy, r, r * 0.82f, glow);
        }

        using (var core = new SKPaint { IsAntialias = true })
        {
            core.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 120f,
                [SKColors.White, Paint.Hex(0xC9F3FA), Paint.Hex(0x4FD6E8, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, 120f, core);
        }

        // Four-pointed sparkles around the rift.
        (float X, float Y, float R)[] sparkles = [(120, 250, 22), (430, 300, 16), (90, 620, 14), (450, 640, 24), (270, 150, 12), (300, 800, 18)];
        foreach (var (x, y, r) in sparkles)
        {
            Shapes.Flat(c, Shapes.Polygon(x, y - r, x + (r * 0.22f), y - (r * 0.22f), x + r, y, x + (r * 0.22f), y + (r * 0.22f), x, y + r, x - (r * 0.22f), y + (r * 0.22f), x - r, y, x - (r * 0.22f), y - (r * 0.22f)), SKColors.White.WithAlpha(220));
        }
    }
}
