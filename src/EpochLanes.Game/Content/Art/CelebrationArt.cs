using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the pieces of the short scenes that mark a win, a new era and a new unit: a ribbon, rays, a glow and confetti.</summary>
public static class CelebrationArt
{
    public const string Banner = "celebrate/banner";
    public const string Rays = "celebrate/rays";
    public const string Glow = "celebrate/glow";
    public const string Confetti = "celebrate/confetti";

    /// <summary>The ribbon and the rays are soft: painted at half the size they are drawn, to leave room on the page.</summary>
    private const float PageScale = 0.5f;

    public const int BannerWidth = 1040;
    public const int BannerHeight = 260;
    public const int RaysSize = 640;
    public const int GlowWidth = 400;
    public const int GlowHeight = 160;

    public static void PaintAll(ArtAtlas _atlas)
    {
        ArgumentNullException.ThrowIfNull(_atlas);
        Half(_atlas, Banner, BannerWidth, BannerHeight, PaintBanner);
        Half(_atlas, Rays, RaysSize, RaysSize, PaintRays);
        Half(_atlas, Glow, GlowWidth, GlowHeight, PaintGlow);
        _atlas.Add(Confetti, 28, 16, c =>
        {
            using var paint = Paint.Flat(SKColors.White);
            c.DrawRoundRect(1, 1, 26, 14, 4, 4, paint);
        }, pixelsPerUnit: 1f);
    }

    private static void Half(ArtAtlas _atlas, string _name, int _width, int _height, Action<SKCanvas> _paint) =>
        _atlas.Add(_name, (int)(_width * PageScale), (int)(_height * PageScale), c =>
        {
            c.Scale(PageScale);
            _paint(c);
        });

    /// <summary>A gold ribbon with folded tails, bowed a little, with room in the middle for the heading.</summary>
    private static void PaintBanner(SKCanvas c)
    {
        const float w = BannerWidth;
        var gold = Paint.Hex(0xF5B82E);
        var fold = Paint.Darken(gold, 0.35f);
        var tail = Paint.Darken(gold, 0.18f);

        // Tails behind the band, notched at their ends.
        Shapes.Poly(c, tail, 5f, 10, 70, 170, 70, 170, 230, 10, 230, 60, 150);
        Shapes.Poly(c, tail, 5f, w - 10, 70, w - 170, 70, w - 170, 230, w - 10, 230, w - 60, 150);
        Shapes.Poly(c, fold, 4f, 130, 200, 170, 230, 170, 200);
        Shapes.Poly(c, fold, 4f, w - 130, 200, w - 170, 230, w - 170, 200);

        using var band = Shapes.Build(b =>
        {
            b.MoveTo(130, 40);
            b.QuadTo(w / 2f, 10, w - 130, 40);
            b.LineTo(w - 130, 200);
            b.QuadTo(w / 2f, 170, 130, 200);
            b.Close();
        });
        Paint.Shape(c, band, gold, 6f);

        // A lighter seam along the top of the band and studs at its ends.
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, Color = Paint.Lighten(gold, 0.55f).WithAlpha(200) };
        using var top = Shapes.Build(b =>
        {
            b.MoveTo(150, 58);
            b.QuadTo(w / 2f, 30, w - 150, 58);
        });
        c.DrawPath(top, seam);
        Shapes.Circle(c, 160, 120, 12, Paint.Lighten(gold, 0.3f), 4f);
        Shapes.Circle(c, w - 160, 120, 12, Paint.Lighten(gold, 0.3f), 4f);
    }

    /// <summary>Sixteen soft wedges of light from the centre, fading out towards the edge.</summary>
    private static void PaintRays(SKCanvas c)
    {
        const float r = RaysSize / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            [SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        const int wedges = 16;
        for (var i = 0; i < wedges; i++)
        {
            var a0 = (i * 2f * MathF.PI / wedges) - 0.09f;
            var a1 = a0 + 0.18f;
            using var wedge = Shapes.Polygon(r, r, r + (MathF.Cos(a0) * r), r + (MathF.Sin(a0) * r), r + (MathF.Cos(a1) * r), r + (MathF.Sin(a1) * r));
            c.DrawPath(wedge, paint);
        }
    }

    /// <summary>A soft oval of light for a figure to stand in.</summary>
    private static void PaintGlow(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(GlowWidth / 2f, GlowHeight / 2f), GlowWidth / 2f,
            [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.Save();
        c.Scale(1f, GlowHeight / (float)GlowWidth, GlowWidth / 2f, GlowHeight / 2f);
        c.DrawCircle(GlowWidth / 2f, GlowHeight / 2f, GlowWidth / 2f, paint);
        c.Restore();
    }
}
