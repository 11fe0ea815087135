/*
 * Registers small effect pictures with an atlas, each under an fx/ name with its pixel size and
 * painter. Simple shapes are drawn by inline lambdas, while the ring, spark and smoke have their
 * own methods built on white radial gradients that vary only in alpha.
 */
using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// Paints the hit effects and the units' contact shadow. The particles are pale and neutral so a tint gives them
/// each era's colours.
/// </summary>
public static class EffectArt
{
    public static void PaintAll(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        // Handed to every entry, so the effects share the backdrop's scale.
        const float ppu = BackdropArt.PixelsPerUnit;
        atlas.Add("fx/splash-ring", 192, 192, SplashRing, pixelsPerUnit: ppu);
        atlas.Add("fx/debris-rock", 30, 26, c => Shapes.Poly(c, Paint.Hex(0xE6E2DA), 2.5f, 4, 16, 8, 5, 20, 3, 27, 12, 24, 22, 10, 23), pixelsPerUnit: ppu);
        atlas.Add("fx/debris-chip", 22, 16, c => Shapes.Poly(c, Paint.Hex(0xE6E2DA), 2f, 3, 10, 9, 3, 19, 6, 14, 13), pixelsPerUnit: ppu);
        atlas.Add("fx/debris-plank", 38, 14, c => Shapes.Poly(c, Paint.Hex(0xE6E2DA), 2f, 3, 5, 30, 3, 35, 7, 31, 11, 6, 10), pixelsPerUnit: ppu);
        atlas.Add("fx/spark", 48, 48, Spark, pixelsPerUnit: ppu);
        atlas.Add("fx/smoke", 64, 64, Smoke, pixelsPerUnit: ppu);
        atlas.Add("fx/shadow", 128, 44, c => Shapes.ContactShadow(c, 64, 22, 62, 20, 110), new Vector2(0.5f, 0.5f), ppu);
    }

    private static void SplashRing(SKCanvas c)
    {
        using var ring = new SKPaint { IsAntialias = true };
        // The first two stops are both transparent, which keeps the middle empty out to 0.62 of
        // 94, about 58 pixels. Alpha then peaks near 85 and returns to 0 at the circle's own
        // radius, leaving no hard rim.
        ring.Shader = SKShader.CreateRadialGradient(new SKPoint(96, 96), 94,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White, SKColors.White.WithAlpha(0)],
            [0f, 0.62f, 0.8f, 0.9f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(96, 96, 94, ring);
    }

    private static void Spark(SKCanvas c)
    {
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(24, 24), 22, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(24, 24, 22, glow);
        }

        // The star's points reach 22 from the centre, just where the glow has faded out.
        Shapes.Flat(c, Shapes.Polygon(24, 2, 28, 20, 46, 24, 28, 28, 24, 46, 20, 28, 2, 24, 20, 20), SKColors.White);
    }

    private static void Smoke(SKCanvas c)
    {
        using var puff = new SKPaint { IsAntialias = true };
        // Centred 2 left of and 4 above the circle, so the puff is densest towards the upper left.
        // Beyond radius 32 Clamp keeps the last, transparent colour.
        puff.Shader = SKShader.CreateRadialGradient(new SKPoint(30, 28), 32, [SKColors.White.WithAlpha(220), SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 31, puff);
    }
}
