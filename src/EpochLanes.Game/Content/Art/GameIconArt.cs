using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// The game's own icon, for the window, the desktop menu and the Windows executable: the player's round shield and a
/// sword over a lane at dusk, on a rounded tile. Painted at any size from one drawing of <see cref="DesignSize"/> units.
/// </summary>
public static class GameIconArt
{
    /// <summary>The units the icon is drawn in; every size scales from them.</summary>
    public const int DesignSize = 512;

    /// <summary>The PNG sizes the desktop menus are given (the freedesktop icon theme's).</summary>
    public static readonly IReadOnlyList<int> PngSizes = [48, 128, 256, 512];

    /// <summary>The sizes inside the Windows icon file: the shell's list, title bar to large tiles.</summary>
    public static readonly IReadOnlyList<int> IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The sizes the window is given; the window system picks among them.</summary>
    public static readonly IReadOnlyList<int> WindowSizes = [32, 64, 128];

    /// <summary>The file name of one PNG size.</summary>
    public static string PngName(int size) => $"epoch-lanes-{size}.png";

    public const string IcoName = "epoch-lanes.ico";

    // An icon is seen small, so its outline is heavier than the characters'.
    private const float Outline = 14f;
    private const float Corner = 112f;

    private static readonly SKColor Gold = Paint.Hex(0xF5B82E);
    private static readonly SKColor Steel = Paint.Hex(0xD5DCE4);

    /// <summary>Paints the icon into a square of <paramref name="size"/> pixels at the canvas's origin.</summary>
    public static void Draw(SKCanvas c, int size)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        c.Save();
        c.Scale(size / (float)DesignSize);
        Tile(c);
        Sword(c);
        Shield(c, 196, 332, 128);
        c.Restore();
    }

    /// <summary>The icon as straight-alpha RGBA rows, top row first, as window systems take it.</summary>
    public static byte[] Rgba(int size)
    {
        using var bitmap = Render(size);
        return bitmap.Bytes;
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Render(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKBitmap Render(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, size);
        canvas.Flush();
        return bitmap;
    }

    private static void Tile(SKCanvas c)
    {
        var tile = new SKRect(16, 16, DesignSize - 16, DesignSize - 16);
        using (var shape = Paint.RoundRect(tile, Corner))
        {
            using var sky = Paint.VerticalGradient(tile.Top, tile.Bottom, Paint.Hex(0xF29A4A), Paint.Hex(0x8E4F7A), Paint.Hex(0x1B2540));
            c.DrawPath(shape, sky);
            c.Save();
            c.ClipPath(shape, antialias: true);
            Field(c);
            c.Restore();
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16f, Color = Paint.Hex(0x2A3658) };
            c.DrawPath(shape, rim);
        }

        using var glint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10f, Color = SKColors.White.WithAlpha(80), StrokeCap = SKStrokeCap.Round };
        c.DrawArc(new SKRect(44, 44, 44 + (2 * Corner), 44 + (2 * Corner)), 185, 75, false, glint);
    }

    // Far hills, then the lane running off towards the opponent's side, lit by the low sun.
    private static void Field(SKCanvas c)
    {
        Shapes.Fill(c, Shapes.Build(b =>
        {
            b.MoveTo(0, 330);
            b.QuadTo(150, 270, 300, 318);
            b.QuadTo(420, 350, DesignSize, 300);
            b.LineTo(DesignSize, DesignSize);
            b.LineTo(0, DesignSize);
            b.Close();
        }), Paint.Hex(0x5E7F3A), 0f);
        Shapes.Fill(c, Shapes.Polygon(0, 430, DesignSize, 372, DesignSize, 420, 0, DesignSize), Paint.Hex(0xC9A062), 0f);
        Shapes.Flat(c, Shapes.Polygon(0, 452, DesignSize, 392, DesignSize, 400, 0, 466), Paint.Hex(0xE8C98E, 160));
        // The opponent's flag far down the lane.
        c.Save();
        c.Scale(1.4f, 1.4f, 452, 372);
        TeamTrim.SpikeFlag(c, 452, 372, 270);
        c.Restore();
    }

    // The player's round shield: cream rim, blue face, gold boss.
    private static void Shield(SKCanvas c, float cx, float cy, float r)
    {
        Shapes.Circle(c, cx, cy, r, TeamTrim.Cream, Outline);
        Shapes.Circle(c, cx, cy, r * 0.78f, TeamTrim.Main(true), Outline - 4);
        Shapes.Circle(c, cx, cy, r * 0.3f, Gold, Outline - 6);
        using var shine = Paint.Flat(SKColors.White.WithAlpha(120));
        c.DrawOval(cx - (r * 0.38f), cy - (r * 0.42f), r * 0.16f, r * 0.1f, shine);
    }

    // Behind the shield, blade up and to the right.
    private static void Sword(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(40, 256, 256);
        Shapes.Poly(c, Steel, Outline, 226, 300, 226, 58, 256, 8, 286, 58, 286, 300);
        Shapes.Flat(c, Shapes.Polygon(256, 22, 256, 296, 278, 296, 278, 62), Paint.Darken(Steel, 0.12f));
        Shapes.Box(c, SKRect.Create(170, 296, 172, 36), 16, Gold, Outline - 2);
        Shapes.Box(c, SKRect.Create(236, 330, 40, 70), 12, Paint.Hex(0x7A5230), Outline - 2);
        Shapes.Circle(c, 256, 414, 20, Gold, Outline - 4);
        c.Restore();
    }
}
