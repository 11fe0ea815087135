using System.Numerics;
using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>One texture page that pieces of art are painted into by code, each becoming a named sprite.</summary>
public sealed class ArtAtlas : IDisposable
{
    public const int PageSize = 2048;

    private readonly AtlasPacker packer;
    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    /// <param name="size">The page's side in pixels; smaller pages upload faster.</param>
    public ArtAtlas(int size = PageSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        packer = new AtlasPacker(size, size, 2);
        bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        canvas = new SKCanvas(bitmap);
        Texture = new Texture(size, size, new byte[size * size * 4]);
    }

    public Texture Texture { get; }

    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    /// <summary>
    /// Paints a piece into a free region. The painter draws in a canvas whose origin is the region's top-left,
    /// in pixels of the given size.
    /// </summary>
    /// <remarks>
    /// With a bleed, the painter may also paint that many pixels around the region; they keep stretched sprites
    /// from sampling their transparent neighbours at the edges.
    /// </remarks>
    public Sprite Add(string name, int width, int height, Action<SKCanvas> paint, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, int bleed = 0)
    {
        if (sprites.ContainsKey(name))
        {
            throw new InvalidOperationException($"Art '{name}' is painted twice.");
        }

        if (!packer.TryPack(width + (2 * bleed), height + (2 * bleed), out var x, out var y))
        {
            throw new InvalidOperationException($"The art page is full: no room for '{name}' ({width}×{height}).");
        }

        canvas.Save();
        canvas.ClipRect(SKRect.Create(x, y, width + (2 * bleed), height + (2 * bleed)));
        x += bleed;
        y += bleed;
        canvas.Translate(x, y);
        paint(canvas);
        canvas.Restore();
        var sprite = new Sprite(name, Texture, new RectF(x, y, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
        sprites.Add(name, sprite);
        return sprite;
    }

    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No art named '{name}'.");

    /// <summary>Copies the painted pixels into the texture and makes its mipmaps, ready for upload.</summary>
    public Texture Finish()
    {
        canvas.Flush();
        Marshal.Copy(bitmap.GetPixels(), Texture.Pixels, 0, Texture.Pixels.Length);
        Texture.MarkChanged();
        Texture.BuildMipmaps();
        return Texture;
    }

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }
}
