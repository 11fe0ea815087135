using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the interface pieces: panels, buttons, bars and the loading backdrop.</summary>
public static class UiArt
{
    public const string White = "ui/white";
    public const string Panel = "ui/panel";
    public const string ButtonGold = "ui/button-gold";
    public const string ButtonSlate = "ui/button-slate";
    public const string BarBack = "ui/bar-back";
    public const string BarFill = "ui/bar-fill";
    public const string LoadingBackdrop = "ui/loading-backdrop";

    private const int SliceSize = 96;
    private const float Radius = 24f;
    private static readonly Vector4 SliceBorder = new(32, 32, 32, 32);

    public static void PaintAll(ArtAtlas atlas)
    {
        atlas.Add(White, 8, 8, c => c.Clear(SKColors.White), pixelsPerUnit: 1f);
        atlas.Add(Panel, SliceSize, SliceSize, c => PaintPanel(c, Paint.Hex(0x1B2540, 235), Paint.Hex(0x3A4A75)), border: SliceBorder);
        atlas.Add(ButtonGold, SliceSize, SliceSize, c => PaintButton(c, Paint.Hex(0xF5B82E)), border: SliceBorder);
        atlas.Add(ButtonSlate, SliceSize, SliceSize, c => PaintButton(c, Paint.Hex(0x56657F)), border: SliceBorder);
        atlas.Add(BarBack, 64, 48, c => PaintBar(c, Paint.Hex(0x0E1428), Paint.Hex(0x3A4A75)), border: new Vector4(22, 22, 22, 22));
        atlas.Add(BarFill, 64, 48, c => PaintBarFill(c, Paint.Hex(0x66D17A)), border: new Vector4(22, 22, 22, 22));
        atlas.Add(LoadingBackdrop, 540, 960, PaintLoadingBackdrop);
    }

    private static void PaintPanel(SKCanvas c, SKColor fill, SKColor rim)
    {
        var rect = SKRect.Create(2, 2, SliceSize - 4, SliceSize - 4);
        using var path = Paint.RoundRect(rect, Radius);
        using var paint = Paint.Flat(fill);
        c.DrawPath(path, paint);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = rim };
        using var inner = Paint.RoundRect(SKRect.Create(4, 4, SliceSize - 8, SliceSize - 8), Radius - 2);
        c.DrawPath(inner, stroke);
    }

    private static void PaintButton(SKCanvas c, SKColor fill)
    {
        // A darker lip under the face gives the button its depth.
        using (var lip = Paint.RoundRect(SKRect.Create(2, 8, SliceSize - 4, SliceSize - 10), Radius))
        using (var lipPaint = Paint.Flat(Paint.Darken(fill, 0.35f)))
        {
            c.DrawPath(lip, lipPaint);
        }

        var face = SKRect.Create(2, 2, SliceSize - 4, SliceSize - 12);
        using var path = Paint.RoundRect(face, Radius);
        using var paint = Paint.VerticalGradient(face.Top, face.Bottom, Paint.Lighten(fill, 0.22f), fill);
        c.DrawPath(path, paint);
        using var stroke = Paint.Stroke(fill, 3f);
        c.DrawPath(path, stroke);
    }

    private static void PaintBar(SKCanvas c, SKColor fill, SKColor rim)
    {
        using var path = Paint.RoundRect(SKRect.Create(2, 2, 60, 44), 20);
        using var paint = Paint.Flat(fill);
        c.DrawPath(path, paint);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = rim };
        c.DrawPath(path, stroke);
    }

    private static void PaintBarFill(SKCanvas c, SKColor fill)
    {
        using var path = Paint.RoundRect(SKRect.Create(2, 2, 60, 44), 20);
        using var paint = Paint.VerticalGradient(2, 46, Paint.Lighten(fill, 0.3f), fill, Paint.Darken(fill, 0.2f));
        c.DrawPath(path, paint);
    }

    private static void PaintLoadingBackdrop(SKCanvas c)
    {
        using (var sky = Paint.VerticalGradient(0, 960, Paint.Hex(0x0F1630), Paint.Hex(0x1B2540), Paint.Hex(0x3B3560), Paint.Hex(0x8A4B4B)))
        {
            c.DrawRect(0, 0, 540, 960, sky);
        }

        // Stars in a fixed pattern.
        using (var star = Paint.Flat(Paint.Hex(0xFFFFFF, 150)))
        {
            uint s = 11;
            for (var i = 0; i < 60; i++)
            {
                s = (s * 1664525u) + 1013904223u;
                var x = (s >> 8) % 540;
                s = (s * 1664525u) + 1013904223u;
                var y = (s >> 8) % 520;
                c.DrawCircle(x, y, 1 + (i % 3 == 0 ? 1 : 0), star);
            }
        }

        // A skyline of the five eras along the horizon: tent, barn, keep, dome, towers.
        var silhouette = Paint.Hex(0x161B33);
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 960);
        builder.LineTo(0, 760);
        builder.LineTo(40, 760);
        builder.LineTo(80, 700);
        builder.LineTo(120, 760);
        builder.LineTo(150, 760);
        builder.LineTo(150, 720);
        builder.LineTo(180, 690);
        builder.LineTo(210, 720);
        builder.LineTo(210, 760);
        builder.LineTo(240, 760);
        builder.LineTo(240, 650);
        builder.LineTo(255, 650);
        builder.LineTo(255, 635);
        builder.LineTo(270, 635);
        builder.LineTo(270, 650);
        builder.LineTo(290, 650);
        builder.LineTo(290, 760);
        builder.LineTo(320, 760);
        builder.LineTo(320, 700);
        builder.CubicTo(330, 660, 370, 660, 380, 700);
        builder.LineTo(380, 760);
        builder.LineTo(410, 760);
        builder.LineTo(410, 620);
        builder.LineTo(440, 620);
        builder.LineTo(440, 680);
        builder.LineTo(470, 680);
        builder.LineTo(470, 590);
        builder.LineTo(500, 590);
        builder.LineTo(500, 760);
        builder.LineTo(540, 760);
        builder.LineTo(540, 960);
        builder.Close();
        using var path = builder.Detach();
        using var fill = Paint.Flat(silhouette);
        c.DrawPath(path, fill);
    }
}
