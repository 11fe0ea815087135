/*
 * Registers six projectile sprites in the atlas, each with a key, a pixel size and a callback that
 * paints it. The callbacks draw in their sprite's own pixel coordinates, so a drawing and the size
 * registered for it have to change together. All six share the backdrop's pixels per unit, which
 * keeps their scale consistent with the scenery.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints what flies: every projectile points along +x, its pivot at its centre, so turning it to its heading aims it.</summary>
public static class ProjectileArt
{
    public static void PaintAll(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        const float ppu = BackdropArt.PixelsPerUnit;
        atlas.Add("projectile/stone", 40, 36, Stone, pixelsPerUnit: ppu);
        atlas.Add("projectile/arrow", 110, 22, Arrow, pixelsPerUnit: ppu);
        atlas.Add("projectile/sling-stone", 26, 26, c => Shapes.Circle(c, 13, 13, 9, Paint.Hex(0x9A968A)), pixelsPerUnit: ppu);
        atlas.Add("projectile/cannonball", 44, 44, Cannonball, pixelsPerUnit: ppu);
        atlas.Add("projectile/bullet", 56, 16, Bullet, pixelsPerUnit: ppu);
        atlas.Add("projectile/rocket", 110, 40, Rocket, pixelsPerUnit: ppu);
    }

    private static void Stone(SKCanvas c)
    {
        Shapes.Poly(c, Paint.Hex(0x9A8B78), 3f, 6, 20, 10, 8, 24, 4, 36, 12, 35, 26, 22, 33, 9, 30);
        using var light = Paint.Flat(Paint.Hex(0xC9BCA8));
        c.DrawOval(16, 12, 6, 3.5f, light);
    }

    private static void Arrow(SKCanvas c)
    {
        Shapes.Stick(c, 14, 11, 92, 11, Paint.Hex(0xC9A06A), 3f);
        // The notch at x = 92 meets the end of the shaft, and the tip at 108 stays just inside the
        // sprite's width of 110.
        Shapes.Poly(c, Paint.Hex(0xB9BFC8), 2.5f, 88, 5, 108, 11, 88, 17, 92, 11);
        var feather = Paint.Hex(0xF4EBD6);
        // The two feathers mirror each other about y = 11, the shaft's line and half the sprite's
        // height, so the arrow stays balanced when turned.
        Shapes.Poly(c, feather, 2f, 4, 3, 20, 3, 28, 10, 10, 10);
        Shapes.Poly(c, feather, 2f, 4, 19, 20, 19, 28, 12, 10, 12);
    }

    private static void Cannonball(SKCanvas c)
    {
        Shapes.Circle(c, 22, 22, 18, Paint.Hex(0x3B3A44), 3.5f);
        using var shine = Paint.Flat(Paint.Hex(0xFFFFFF, 110));
        c.DrawOval(15, 14, 6, 4, shine);
    }

    private static void Bullet(SKCanvas c)
    {
        // A tracer streak behind a brass round.
        using (var streak = Paint.VerticalGradient(0, 1, Paint.Hex(0xFFF2B0, 0)))
        {
            // This horizontal gradient replaces the shader set by VerticalGradient, so the streak
            // grows from clear at the tail to alpha 200 at x = 40.
            streak.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(40, 0), [Paint.Hex(0xFFE08A, 0), Paint.Hex(0xFFE08A, 200)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(0, 5, 42, 6, 3, 3, streak);
        }

        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(34, 3);
            b.LineTo(44, 3);
            // The curve does not reach its control point at 54; the nose ends at x = 49. The round
            // starts at 34 and so covers the last 8 pixels of the streak.
            b.QuadTo(54, 8, 44, 13);
            b.LineTo(34, 13);
            b.Close();
        }), Paint.Hex(0xD9A431), 2.5f);
    }

    private static void Rocket(SKCanvas c)
    {
        // Flame and smoke at the tail.
        using (var flame = new SKPaint { IsAntialias = true })
        {
            // The glow fades to nothing 20 pixels from its centre, which is just where the oval
            // ends on the left. The oval's right end is still bright and is hidden by the fins and
            // body painted over it.
            flame.Shader = SKShader.CreateRadialGradient(new SKPoint(20, 20), 20, [Paint.Hex(0xFFF4C0), Paint.Hex(0xFFB347, 220), Paint.Hex(0xF0642D, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawOval(18, 20, 18, 10, flame);
        }

        var body = Paint.Hex(0x7A8450);
        Shapes.Poly(c, Paint.Darken(body, 0.2f), 2.5f, 30, 8, 44, 14, 44, 26, 30, 32);
        // The body covers the roots of the fins, so it has to follow them.
        Shapes.Box(c, SKRect.Create(36, 13, 52, 14), 6, body, 3f);
        Shapes.Fill(c, Shapes.Build(b =>
        {
            // Starting at 86, 2 pixels inside the body's end at 88, leaves no gap behind the nose.
            b.MoveTo(86, 13);
            b.QuadTo(106, 14, 108, 20);
            b.QuadTo(106, 26, 86, 27);
            b.Close();
        }), Paint.Hex(0xD9432E), 3f);
        Shapes.Line(c, 56, 14, 56, 26, Paint.Hex(0xF5C04A), 3f);
    }
}
