/*
 * Draws flat interface sprites in code and registers each in an ArtAtlas under a "ui/" name, with
 * its pixel size, a paint callback and, for stretchable pieces, a border. PaintLoading adds the
 * few sprites the loading screen needs, while PaintAll adds the full set and repeats the bars and
 * backdrop with the same values. The private painters are shared by both and work in the sprite's
 * own pixels, so the sizes and borders passed to Add must agree with the coordinates inside them.
 */
using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>Paints the interface pieces: panels, buttons, bars, switches, badges and the loading backdrop.</summary>
public static class UiArt
{
    public const string White = "ui/white";
    public const string Panel = "ui/panel";

    /// <summary>The panel of a dialog: the same navy, but opaque, so the screen under it cannot show through its text.</summary>
    public const string DialogPanel = "ui/dialog-panel";
    public const string ButtonGold = "ui/button-gold";
    public const string ButtonSlate = "ui/button-slate";
    public const string BarBack = "ui/bar-back";
    public const string BarFill = "ui/bar-fill";
    public const string LoadingBackdrop = "ui/loading-backdrop";
    public const string ButtonDanger = "ui/button-danger";

    /// <summary>A dark inset pill that counters sit in.</summary>
    public const string CounterPill = "ui/counter-pill";

    /// <summary>A white pill, tinted by whoever shows it: switch tracks.</summary>
    public const string Pill = "ui/pill";

    public const string Knob = "ui/knob";
    public const string KeyChip = "ui/key-chip";

    /// <summary>The ring round the control keys and gamepads act on: a bright line with a dark edge, clear inside.</summary>
    public const string FocusRing = "ui/focus-ring";
    public const string NotificationDot = "ui/dot";
    public const string PointerDown = "ui/pointer-down";

    /// <summary>An empty slot of the tab bar, where a tab not yet unlocked would be.</summary>
    public const string TabSlot = "ui/tab-slot";

    private const int SliceSize = 96;
    private const float Radius = 24f;
    /// <summary>
    /// On a 96-pixel sprite this leaves a 32 by 32 middle. Panel corners start 2 pixels in and
    /// curve for 24, ending at 26, so they stay whole inside the border; a larger Radius needs a
    /// larger border.
    /// </summary>
    private static readonly Vector4 SliceBorder = new(32, 32, 32, 32);

    /// <summary>Just what the loading screen shows, on a small page of its own that is quick to paint and to upload.</summary>
    public static void PaintLoading(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        // The size must stay 540 by 960 because the painter draws to those literal coordinates
        // rather than scaling to the sprite.
        atlas.Add(LoadingBackdrop, 540, 960, PaintLoadingBackdrop);
        atlas.Add(BarBack, 64, 48, c => PaintBar(c, Paint.Hex(0x0E1428), Paint.Hex(0x3A4A75)), border: new Vector4(22, 22, 22, 22));
        atlas.Add(BarFill, 64, 48, c => PaintBarFill(c, Paint.Hex(0x66D17A)), border: new Vector4(22, 22, 22, 22));
        BlurredBackdropArt.AddLoading(atlas);
    }

    /// <summary>
    /// BarBack, BarFill and LoadingBackdrop are registered here with the same arguments as in
    /// PaintLoading, so a change to one copy belongs in the other too, or the pieces will differ
    /// between the two sets.
    /// </summary>
    public static void PaintAll(ArtAtlas atlas)
    {
        // Plain white takes on whatever colour it is multiplied by.
        atlas.Add(White, 8, 8, c => c.Clear(SKColors.White), pixelsPerUnit: 1f);
        atlas.Add(Panel, SliceSize, SliceSize, c => PaintPanel(c, SliceSize, Radius, Paint.Hex(0x1B2540, 235), Paint.Hex(0x3A4A75)), border: SliceBorder);
        atlas.Add(DialogPanel, SliceSize, SliceSize, c => PaintPanel(c, SliceSize, Radius, Paint.Hex(0x1B2540), Paint.Hex(0x4A5C8C)), border: SliceBorder);
        atlas.Add(ButtonGold, SliceSize, SliceSize, c => PaintButton(c, Paint.Hex(0xF5B82E)), border: SliceBorder);
        atlas.Add(ButtonSlate, SliceSize, SliceSize, c => PaintButton(c, Paint.Hex(0x56657F)), border: SliceBorder);
        atlas.Add(BarBack, 64, 48, c => PaintBar(c, Paint.Hex(0x0E1428), Paint.Hex(0x3A4A75)), border: new Vector4(22, 22, 22, 22));
        atlas.Add(BarFill, 64, 48, c => PaintBarFill(c, Paint.Hex(0x66D17A)), border: new Vector4(22, 22, 22, 22));
        atlas.Add(LoadingBackdrop, 540, 960, PaintLoadingBackdrop);
        atlas.Add(ButtonDanger, SliceSize, SliceSize, c => PaintButton(c, Paint.Hex(0xD9484D)), border: SliceBorder);
        // The 50-pixel border leaves a middle of only 12 by 4 pixels, since nearly all of the
        // sprite is its round ends.
        atlas.Add(CounterPill, 112, 104, c => PaintPill(c, 112, 104, Paint.Hex(0x0B1022, 215), Paint.Hex(0x3A4A75)), border: new Vector4(50, 50, 50, 50));
        atlas.Add(Pill, 112, 104, c => PaintPill(c, 112, 104, SKColors.White, Paint.Hex(0xB8C0D0)), border: new Vector4(50, 50, 50, 50));
        atlas.Add(Knob, 96, 96, PaintKnob);
        // A smaller panel: corners of radius 12 end at pixel 14, inside the 16-pixel border.
        atlas.Add(KeyChip, 48, 48, c => PaintPanel(c, 48, 12f, Paint.Hex(0x0B1022, 230), Paint.Hex(0x8C9BB5)), border: new Vector4(16, 16, 16, 16));
        atlas.Add(FocusRing, 72, 72, PaintFocusRing, border: new Vector4(30, 30, 30, 30));
        atlas.Add(NotificationDot, 56, 56, PaintDot);
        atlas.Add(PointerDown, 96, 112, PaintPointer);
        atlas.Add(TabSlot, SliceSize, SliceSize, c => PaintPanel(c, SliceSize, Radius, Paint.Hex(0x0B1022, 150), Paint.Hex(0x2A3658)), border: SliceBorder);
    }

    /// <summary>
    /// Strokes one path twice, wide and dark first, then narrower and bright. The 14-pixel stroke
    /// covers pixels 1 to 15 from the side and the 9-pixel one 3.5 to 12.5, which leaves 2.5 dark
    /// pixels on both sides of the line. Corners end at 8 + 22 = 30, exactly the border.
    /// </summary>
    private static void PaintFocusRing(SKCanvas c)
    {
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = Paint.Hex(0x0B1022, 210) };
        using var outer = Paint.RoundRect(SKRect.Create(8, 8, 56, 56), 22f);
        c.DrawPath(outer, edge);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = Paint.Hex(0xFFE58A) };
        c.DrawPath(outer, line);
    }

    private static void PaintPanel(SKCanvas c, int size, float radius, SKColor fill, SKColor rim)
    {
        var rect = SKRect.Create(2, 2, size - 4, size - 4);
        using var path = Paint.RoundRect(rect, radius);
        using var paint = Paint.Flat(fill);
        c.DrawPath(path, paint);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = rim };
        // A stroke straddles its path, so the rim's path sits 2 pixels further in than the fill: 4
        // pixels wide around 4, it covers 2 to 6 and its outer edge meets the fill's. The radius
        // shrinks by the same 2 to keep the corners concentric.
        using var inner = Paint.RoundRect(SKRect.Create(4, 4, size - 8, size - 8), radius - 2);
        c.DrawPath(inner, stroke);
    }

    private static void PaintPill(SKCanvas c, int width, int height, SKColor fill, SKColor rim)
    {
        var rect = SKRect.Create(2, 2, width - 4, height - 4);
        // A radius of half the height makes the ends full half circles: a height of 104 gives 50.
        using var path = Paint.RoundRect(rect, (height - 4) * 0.5f);
        // The slight darkening towards the bottom is part of the sprite, so the white pill keeps
        // its shading when tinted.
        using var paint = Paint.VerticalGradient(rect.Top, rect.Bottom, fill, Paint.Darken(fill, 0.12f));
        c.DrawPath(path, paint);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = rim };
        using var inner = Paint.RoundRect(SKRect.Create(4, 4, width - 8, height - 8), (height - 8) * 0.5f);
        c.DrawPath(inner, stroke);
    }

    /// <summary>
    /// The shadow is drawn first, larger and lower than the knob: it reaches down to 94 and the
    /// knob's circle to 87, so it shows mostly below.
    /// </summary>
    private static void PaintKnob(SKCanvas c)
    {
        using (var shadow = Paint.Flat(new SKColor(0, 0, 0, 70)))
        {
            c.DrawCircle(48, 52, 42, shadow);
        }

        var white = Paint.Hex(0xF7F8FB);
        Shapes.Circle(c, 48, 47, 40, white, 3f);
        using var shine = Paint.Flat(SKColors.White.WithAlpha(200));
        c.DrawOval(36, 32, 12, 7, shine);
    }

    /// <summary>
    /// The red disc of radius 19 over the white one of 24 leaves a white ring 5 pixels wide.
    /// </summary>
    private static void PaintDot(SKCanvas c)
    {
        Shapes.Circle(c, 28, 28, 24, SKColors.White, 0f);
        Shapes.Circle(c, 28, 28, 19, Paint.Hex(0xE5484D), 0f);
        using var shine = Paint.Flat(SKColors.White.WithAlpha(150));
        c.DrawOval(21, 19, 6, 4, shine);
    }

    /// <summary>
    /// The tip is at the bottom centre (48, 106). SidePointerArt holds the same arrow turned, with
    /// each point (x, y) at (112 - y, x), so reshape both together.
    /// </summary>
    private static void PaintPointer(SKCanvas c)
    {
        // A fat arrow pointing down, in the gold of the primary buttons.
        Shapes.Poly(c, Paint.Hex(0xF5B82E), 6f, 30, 6, 66, 6, 66, 52, 90, 52, 48, 106, 6, 52, 30, 52);
    }

    private static void PaintButton(SKCanvas c, SKColor fill)
    {
        // A darker lip under the face gives the button its depth.
        using (var lip = Paint.RoundRect(SKRect.Create(2, 8, SliceSize - 4, SliceSize - 10), Radius))
        using (var lipPaint = Paint.Flat(Paint.Darken(fill, 0.35f)))
        {
            c.DrawPath(lip, lipPaint);
        }

        // The face ends at 86 and the lip at 94, so 8 pixels of lip show below. The lip must be
        // painted first, or it would cover the face.
        var face = SKRect.Create(2, 2, SliceSize - 4, SliceSize - 12);
        using var path = Paint.RoundRect(face, Radius);
        using var paint = Paint.VerticalGradient(face.Top, face.Bottom, Paint.Lighten(fill, 0.22f), fill);
        c.DrawPath(path, paint);
        using var stroke = Paint.Stroke(fill, 3f);
        c.DrawPath(path, stroke);
    }

    /// <summary>
    /// Corners end at 2 + 20 = 22, matching the border given to Add. Coordinates are fixed for a 64
    /// by 48 sprite.
    /// </summary>
    private static void PaintBar(SKCanvas c, SKColor fill, SKColor rim)
    {
        using var path = Paint.RoundRect(SKRect.Create(2, 2, 60, 44), 20);
        using var paint = Paint.Flat(fill);
        c.DrawPath(path, paint);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = rim };
        c.DrawPath(path, stroke);
    }

    /// <summary>
    /// Uses the same outline as PaintBar, so the fill lines up with its track when both are shown
    /// at one size. It has no rim, and the gradient spans the shape's own top and bottom, 2 to 46.
    /// </summary>
    private static void PaintBarFill(SKCanvas c, SKColor fill)
    {
        using var path = Paint.RoundRect(SKRect.Create(2, 2, 60, 44), 20);
        using var paint = Paint.VerticalGradient(2, 46, Paint.Lighten(fill, 0.3f), fill, Paint.Darken(fill, 0.2f));
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Paints back to front: sky, stars, then the skyline over both.
    /// </summary>
    private static void PaintLoadingBackdrop(SKCanvas c)
    {
        using (var sky = Paint.VerticalGradient(0, 960, Paint.Hex(0x0F1630), Paint.Hex(0x1B2540), Paint.Hex(0x3B3560), Paint.Hex(0x8A4B4B)))
        {
            c.DrawRect(0, 0, 540, 960, sky);
        }

        // Stars in a fixed pattern.
        using (var star = Paint.Flat(Paint.Hex(0xFFFFFF, 150)))
        {
            // The fixed seed makes each run paint the same stars. Every star takes two steps of
            // the sequence, x then y, so an extra draw in the loop would move all the later ones.
            uint s = 11;
            for (var i = 0; i < 60; i++)
            {
                // The multiplication is meant to wrap at 32 bits. Dropping the low 8 bits skips
                // the least random part of the state: the first step gives 1032213998, shifted
                // 4032085, so x is 445.
                s = (s * 1664525u) + 1013904223u;
                var x = (s >> 8) % 540;
                s = (s * 1664525u) + 1013904223u;
                // Limiting y to 519 keeps stars clear of the skyline, whose highest roof is at
                // 590.
                var y = (s >> 8) % 520;
                c.DrawCircle(x, y, 1 + (i % 3 == 0 ? 1 : 0), star);
            }
        }

        // A skyline of the five eras along the horizon: tent, barn, keep, dome, towers.
        var silhouette = Paint.Hex(0x161B33);
        // One closed outline, traced left to right from the bottom-left corner. Y grows downwards,
        // so smaller values are taller, and each building rises from the ground line at 760 and
        // returns to it before the next.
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
        // The dome is a single curve; its control points at 660 pull the top up to about 670, not
        // to 660 itself.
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
