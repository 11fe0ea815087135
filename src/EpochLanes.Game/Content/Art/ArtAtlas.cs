using System.Numerics;
using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// One texture page that pieces of art are painted into by code, each becoming a named sprite once the page is
/// finished. A finished page keeps only the rows its pieces use.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    public const int PageSize = 2048;

    // Cropped heights are whole multiples of this, so the smaller mipmap levels stay even for longer.
    private const int CropStep = 16;

    private readonly AtlasPacker packer;
    // Both null when nothing is painted (ContentMode.LayoutOnly).
    private readonly SKBitmap? bitmap;
    private readonly SKCanvas? canvas;
    private byte[]? canvasPixels;
    private readonly Dictionary<string, ArtPiece> pieces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private Texture? texture;

    /// <param name="size">The page's side in pixels; smaller pages upload faster.</param>
    public ArtAtlas(int size = PageSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        packer = new AtlasPacker(size, size, 2);
        if (ContentMode.LayoutOnly)
        {
            return;
        }

        // Painted into managed memory (pinned, zeroed: transparent), so the finished page is one copy of the rows used.
        canvasPixels = GC.AllocateArray<byte>(size * size * 4, pinned: true);
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(info, Marshal.UnsafeAddrOfPinnedArrayElement(canvasPixels, 0), info.RowBytes))
        {
            throw new InvalidOperationException("An art page cannot be painted into.");
        }

        canvas = new SKCanvas(bitmap);
    }

    /// <summary>The finished page.</summary>
    /// <exception cref="InvalidOperationException">Before <see cref="Finish"/>.</exception>
    public Texture Texture => texture ?? throw new InvalidOperationException("The art page is still being painted.");

    /// <summary>Where each piece lies, in the order painted.</summary>
    public IReadOnlyCollection<ArtPiece> Pieces => pieces.Values;

    /// <summary>The finished page's sprites; empty before <see cref="Finish"/>.</summary>
    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    /// <summary>
    /// Paints a piece into a free region. The painter draws in a canvas whose origin is the region's top-left,
    /// in pixels of the given size.
    /// </summary>
    /// <remarks>
    /// With a bleed, the painter may also paint that many pixels around the region; they keep stretched sprites
    /// from sampling their transparent neighbours at the edges.
    /// </remarks>
    public void Add(string name, int width, int height, Action<SKCanvas> paint, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, int bleed = 0)
    {
        if (texture is not null)
        {
            throw new InvalidOperationException($"Art '{name}' is painted on a finished page.");
        }

        if (pieces.ContainsKey(name))
        {
            throw new InvalidOperationException($"Art '{name}' is painted twice.");
        }

        if (!packer.TryPack(width + (2 * bleed), height + (2 * bleed), out var x, out var y))
        {
            throw new InvalidOperationException($"The art page is full: no room for '{name}' ({width}×{height}).");
        }

        if (canvas is not null)
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(x, y, width + (2 * bleed), height + (2 * bleed)));
            canvas.Translate(x + bleed, y + bleed);
            paint(canvas);
            canvas.Restore();
        }

        x += bleed;
        y += bleed;
        pieces.Add(name, new ArtPiece(name, new RectF(x, y, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border));
    }

    // A finished page with no surface to paint on.
    private ArtAtlas(int width, int height, Texture finished)
    {
        packer = new AtlasPacker(width, height, 2);
        texture = finished;
    }

    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No art named '{name}'.");

    /// <summary>Ends the painting: the used rows become the texture, with its mipmaps, ready for upload, and the pieces its sprites.</summary>
    public Texture Finish()
    {
        if (texture is not null)
        {
            return texture;
        }

        var width = packer.Width;
        var height = Math.Min(packer.Height, ((packer.UsedHeight + CropStep - 1) / CropStep) * CropStep);
        if (canvas is null)
        {
            texture = Texture.Unpainted(width, height);
        }
        else
        {
            canvas.Flush();
            // A full page keeps the painted pixels themselves; a cropped one a copy of its rows.
            var pixels = height == packer.Height ? canvasPixels! : canvasPixels!.AsSpan(0, width * height * 4).ToArray();
            Dispose();
            texture = new Texture(width, height, pixels);
            texture.BuildMipmaps();
        }

        MakeSprites();
        return texture;
    }

    /// <summary>A page of <paramref name="size"/> painted by <paramref name="paint"/> and finished, its painting surface let go.</summary>
    public static ArtAtlas Paint(Action<ArtAtlas> paint, int size = PageSize)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var atlas = new ArtAtlas(size);
        paint(atlas);
        atlas.Finish();
        atlas.Dispose();
        return atlas;
    }

    /// <summary>
    /// A finished page from pixels painted before (kept in a cache): its mipmaps are made again and its pieces become
    /// its sprites. It takes no more art.
    /// </summary>
    public static ArtAtlas Restore(int width, int height, byte[] pixels, IEnumerable<ArtPiece> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var atlas = new ArtAtlas(width, height, new Texture(width, height, pixels));
        foreach (var piece in pieces)
        {
            atlas.pieces.Add(piece.Name, piece);
        }

        atlas.texture!.BuildMipmaps();
        atlas.MakeSprites();
        return atlas;
    }

    /// <summary>Lets the painting surface go (done by <see cref="Finish"/> too); the finished texture and sprites stay.</summary>
    public void Dispose()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
        canvasPixels = null;
    }

    private void MakeSprites()
    {
        foreach (var (name, piece) in pieces)
        {
            sprites.Add(name, new Sprite(name, texture!, piece.Rect, piece.Pivot, piece.PixelsPerUnit, piece.Border));
        }
    }
}
