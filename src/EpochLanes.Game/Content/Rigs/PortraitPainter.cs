using System.Numerics;
using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using SkiaSharp;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// Paints a rig as it stands, every shown part from its painted page, into one square region of an atlas: the
/// icon is the figure the battle shows, not a second drawing of it.
/// </summary>
internal static class PortraitPainter
{
    /// <summary>Room left around the figure, in icon pixels.</summary>
    private const float Padding = 8f;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static void Paint(ArtAtlas _atlas, string _name, SceneObject _rig, int _size, Func<Texture, SKImage> _pageImage)
    {
        var parts = VisibleParts(_rig);
        var bounds = Bounds(parts);
        var scale = MathF.Min((_size - (2f * Padding)) / bounds.Size.X, (_size - (2f * Padding)) / bounds.Size.Y);
        var view = new CameraView(bounds.Center, scale, _size, _size);
        _atlas.Add(_name, _size, _size, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var part in parts)
            {
                var sprite = part.Sprite!;
                var quad = Quad(part, view);
                var r = sprite.PixelRect;

                // Maps the part's pixels on its page onto the icon: its top-left, top-right and bottom-left
                // corners land where the battle would draw them; a flipped part swaps the corners it samples.
                var origin = part.FlipX ? quad.TopRight : quad.TopLeft;
                var across = (part.FlipX ? quad.TopLeft : quad.TopRight) - origin;
                var down = (part.FlipX ? quad.BottomRight : quad.BottomLeft) - origin;
                var matrix = new SKMatrix(
                    across.X / r.Width, down.X / r.Height, 0f,
                    across.Y / r.Width, down.Y / r.Height, 0f,
                    0f, 0f, 1f);
                matrix.TransX = origin.X - (matrix.ScaleX * r.X) - (matrix.SkewX * r.Y);
                matrix.TransY = origin.Y - (matrix.SkewY * r.X) - (matrix.ScaleY * r.Y);

                var c = part.Color;
                using var tint = SKColorFilter.CreateBlendMode(
                    new SKColor(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A)), SKBlendMode.Modulate);
                paint.ColorFilter = c == Color.White ? null : tint;
                canvas.Save();
                canvas.Concat(in matrix);
                var source = SKRect.Create(r.X, r.Y, r.Width, r.Height);
                canvas.DrawImage(_pageImage(sprite.Texture), source, source, Sampling, paint);
                canvas.Restore();
            }
        }, new Vector2(0.5f, 0.5f), _size);
    }

    /// <summary>A page's pixels as an image for painting from, without copying them.</summary>
    public static SKImage PageImage(Texture _page, List<GCHandle> _pins)
    {
        var pin = GCHandle.Alloc(_page.Pixels, GCHandleType.Pinned);
        _pins.Add(pin);
        var info = new SKImageInfo(_page.Width, _page.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), info.RowBytes);
        return SKImage.FromPixels(pixmap) ?? throw new InvalidOperationException("A character page cannot be read for its portraits.");
    }

    /// <summary>The parts shown, back to front as the battle sorts them within the figure.</summary>
    private static List<SpriteRenderer> VisibleParts(SceneObject _rig)
    {
        var all = new List<SpriteRenderer>();
        _rig.GetComponentsInChildren(all, includeInactive: true);
        var shown = new List<SpriteRenderer>();
        foreach (var part in all)
        {
            // A unit's pennant marks its side on the field; on an icon it only makes the figure smaller.
            if (part.Sprite is not null && part.Enabled && part.Color.A > 0f && part.SceneObject.Name != "Pennant" && Shown(part.SceneObject, _rig))
            {
                shown.Add(part);
            }
        }

        // A stable sort: equal orders keep the rig's own order.
        var ordered = shown.Select((part, index) => (part, index)).OrderBy(p => p.part.SortingOrder).ThenBy(p => p.index).Select(p => p.part).ToList();
        if (ordered.Count == 0)
        {
            throw new InvalidOperationException($"The rig '{_rig.Name}' shows no part to paint a portrait from.");
        }

        return ordered;
    }

    private static bool Shown(SceneObject _part, SceneObject _root)
    {
        // The template's own root is kept out of the scene; only the parts below it decide.
        for (var o = _part; o is not null && o != _root; o = o.Parent)
        {
            if (!o.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The figure's extent in world units; its contact shadow is painted but does not widen the frame.</summary>
    private static (Vector2 Center, Vector2 Size) Bounds(List<SpriteRenderer> _parts)
    {
        var unit = new CameraView(Vector2.Zero, 1f, 0f, 0f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in _parts)
        {
            if (part.SceneObject.Name == "Shadow")
            {
                continue;
            }

            var q = Quad(part, unit);
            foreach (var p in (ReadOnlySpan<Vector2>)[q.TopLeft, q.TopRight, q.BottomRight, q.BottomLeft])
            {
                min = Vector2.Min(min, new Vector2(p.X, -p.Y));
                max = Vector2.Max(max, new Vector2(p.X, -p.Y));
            }
        }

        if (min.X > max.X)
        {
            min = max = Vector2.Zero;
        }

        var size = Vector2.Max(max - min, new Vector2(0.1f));
        return ((min + max) * 0.5f, size);
    }

    /// <summary>The part's corners as the battle draws them, through <paramref name="_view"/>.</summary>
    private static (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) Quad(SpriteRenderer _part, in CameraView _view)
    {
        var sprite = _part.Sprite!;
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var right = left + size.X;
        var top = bottom + size.Y;
        var m = _part.Transform.LocalToWorld;
        return (
            _view.WorldToCanvas(Vector2.Transform(new Vector2(left, top), m)),
            _view.WorldToCanvas(Vector2.Transform(new Vector2(right, top), m)),
            _view.WorldToCanvas(Vector2.Transform(new Vector2(right, bottom), m)),
            _view.WorldToCanvas(Vector2.Transform(new Vector2(left, bottom), m)));
    }

    private static byte ToByte(float _v) => (byte)Math.Clamp((int)MathF.Round(_v * 255f), 0, 255);
}
