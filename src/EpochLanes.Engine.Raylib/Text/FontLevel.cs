using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EpochLanes.Engine.Raylib.Text;

/// <summary>A font rasterised at one pixel size for text drawn at about that size, so small text is not a shrunken large one.</summary>
internal sealed unsafe class FontLevel : IDisposable
{
    // Bilinear sampling reads one texel past a glyph's edge; a little more keeps neighbours out at fractional offsets.
    private const int GlyphPadding = 2;

    private Font font;
    private bool disposed;

    private FontLevel(Font font, long bytes)
    {
        this.font = font;
        Bytes = bytes;
    }

    public Font Font => font;

    /// <summary>The atlas's size on the graphics card.</summary>
    public long Bytes { get; }

    /// <summary>The frame this level last drew on; a level unused for a while is let go.</summary>
    public long LastUsed { get; set; }

    /// <summary>Rasterises <paramref name="data"/> at <paramref name="pixelSize"/> and uploads it; null when the font cannot be used. Needs an open window.</summary>
    public static FontLevel? Create(byte[] data, int pixelSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, pixelSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
        if (atlas.Data is null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            UnloadImage(atlas);
            UnloadFontData(glyphs, codepoints.Length);
            MemFree(recs);
            return null;
        }

        // The glyphs' own pictures are in the atlas now; drawing needs only their boxes.
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        var rgba = FontAtlas.ToPremultipliedRgba(atlas);
        Texture2D texture;
        fixed (byte* pixels = rgba)
        {
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, atlas.Width, atlas.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }

        UnloadImage(atlas);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        var font = new Font
        {
            BaseSize = pixelSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = texture,
        };
        return new FontLevel(font, (long)texture.Width * texture.Height * 4);
    }

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            UnloadFont(font);
        }
    }
}
