using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art.Units;

/// <summary>
/// Paints parts into an atlas page: each part is drawn with a <see cref="Pen"/> around its joint and recorded;
/// <see cref="Finish"/> then places them tallest first, each in a region just large enough for it, with the joint
/// as the sprite's pivot. Shelves of like heights waste little of the page.
/// </summary>
internal sealed class PartBook
{
    private const int Margin = 2;

    private readonly ArtAtlas atlas;
    private readonly List<Recorded> pending = [];

    public PartBook(ArtAtlas atlas)
    {
        this.atlas = atlas;
    }

    /// <summary>Records one part; a painter that draws nothing adds nothing and returns false.</summary>
    public bool Add(string name, bool lightFromRight, Action<Pen> paint)
    {
        var ppu = UnitArt.PixelsPerUnit;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-4000f, -4000f, 4000f, 4000f));
        canvas.Scale(ppu, -ppu);
        var pen = new Pen(canvas, lightFromRight);
        paint(pen);
        var picture = recorder.EndRecording();
        var b = pen.Bounds;
        if (b.IsEmpty)
        {
            picture.Dispose();
            return false;
        }

        // Pixel space is y down: a point (x, y) in units lands on (x, -y) × ppu.
        var x0 = (int)MathF.Floor(b.Left * ppu) - Margin;
        var x1 = (int)MathF.Ceiling(b.Right * ppu) + Margin;
        var y0 = (int)MathF.Floor(-b.Bottom * ppu) - Margin;
        var y1 = (int)MathF.Ceiling(-b.Top * ppu) + Margin;
        pending.Add(new Recorded(name, picture, x0, y0, x1 - x0, y1 - y0));
        return true;
    }

    /// <summary>Paints every recorded part onto the page.</summary>
    public void Finish()
    {
        pending.Sort(static (a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : b.Width.CompareTo(a.Width));
        foreach (var part in pending)
        {
            var pivot = new Vector2(-part.X / (float)part.Width, (part.Y + part.Height) / (float)part.Height);
            atlas.Add(part.Name, part.Width, part.Height, c =>
            {
                c.Translate(-part.X, -part.Y);
                c.DrawPicture(part.Picture);
            }, pivot, UnitArt.PixelsPerUnit);
            part.Picture.Dispose();
        }

        pending.Clear();
    }

    private sealed record Recorded(string Name, SKPicture Picture, int X, int Y, int Width, int Height);
}
