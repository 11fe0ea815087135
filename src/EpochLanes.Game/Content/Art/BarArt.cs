using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// Paints the health bars: a large one for the bases, with room for the number on it, and a thin one for units.
/// The fills are white so a tint can run them from green through yellow to red; they pivot at their left end so a
/// scale along x shows the health left. All four carry nine-slice borders for stretching.
/// </summary>
public static class BarArt
{
    public const int BaseWidth = 200;
    public const int BaseHeight = 56;
    public const int UnitWidth = 96;
    public const int UnitHeight = 18;

    /// <summary>The fill sits this many pixels inside the back on every side.</summary>
    public const int Inset = 5;

    public static void PaintAll(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        const float ppu = BackdropArt.PixelsPerUnit;
        var baseBorder = new Vector4(BaseHeight / 2f, BaseHeight / 2f, BaseHeight / 2f, BaseHeight / 2f);
        var unitBorder = new Vector4(UnitHeight / 2f, UnitHeight / 2f, UnitHeight / 2f, UnitHeight / 2f);
        atlas.Add("bar/base-back", BaseWidth, BaseHeight, c => Back(c, BaseWidth, BaseHeight, 3.5f), pixelsPerUnit: ppu, border: baseBorder);
        atlas.Add("bar/base-fill", BaseWidth - (2 * Inset), BaseHeight - (2 * Inset), c => Fill(c, BaseWidth - (2 * Inset), BaseHeight - (2 * Inset)), new Vector2(0f, 0.5f), ppu, baseBorder - new Vector4(Inset));
        atlas.Add("bar/unit-back", UnitWidth, UnitHeight, c => Back(c, UnitWidth, UnitHeight, 2.5f), pixelsPerUnit: ppu, border: unitBorder);
        atlas.Add("bar/unit-fill", UnitWidth - 6, UnitHeight - 6, c => Fill(c, UnitWidth - 6, UnitHeight - 6), new Vector2(0f, 0.5f), ppu, unitBorder - new Vector4(3));
    }

    private static void Back(SKCanvas c, float w, float h, float rim)
    {
        var rect = SKRect.Create(rim / 2, rim / 2, w - rim, h - rim);
        using var path = Paint.RoundRect(rect, (h - rim) / 2);
        using (var fill = Paint.VerticalGradient(0, h, Paint.Hex(0x0B1022, 235), Paint.Hex(0x1B2540, 235)))
        {
            c.DrawPath(path, fill);
        }

        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim, Color = Paint.Hex(0x0B1022) };
        c.DrawPath(path, stroke);
    }

    private static void Fill(SKCanvas c, float w, float h)
    {
        using var path = Paint.RoundRect(SKRect.Create(0, 0, w, h), h / 2);
        using (var fill = Paint.VerticalGradient(0, h, SKColors.White, Paint.Hex(0xE8E8E8), Paint.Hex(0xB8B8B8)))
        {
            c.DrawPath(path, fill);
        }

        // A gloss along the top.
        using var gloss = Paint.Flat(SKColors.White.WithAlpha(150));
        c.DrawRoundRect(h * 0.35f, h * 0.14f, w - (h * 0.7f), h * 0.22f, h * 0.11f, h * 0.11f, gloss);
    }
}
