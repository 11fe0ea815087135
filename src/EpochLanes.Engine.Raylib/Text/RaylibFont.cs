using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Raylib.Rendering;
using EpochLanes.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EpochLanes.Engine.Raylib.Text;

/// <summary>The window's text font: a system TrueType font rasterised once, large, with mipmaps; else Raylib's built-in font.</summary>
/// <remarks>The atlas is premultiplied like every other texture, so text and sprites share one blend mode and one batch.</remarks>
public sealed unsafe class RaylibFont : IDisposable
{
    /// <summary>Rasterising size in pixels: canvas text of 32 to 120 units shrinks from it through the mipmaps.</summary>
    public const int RasterSize = 96;

    // Wide enough that the smaller mipmap levels do not bleed neighbouring glyphs into each other.
    private const int GlyphPadding = 8;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly bool ownsGlyphs;
    private Font font;
    private bool disposed;

    private RaylibFont(Font font, bool ownsGlyphs, RaylibFontMetrics metrics, string source)
    {
        this.font = font;
        this.ownsGlyphs = ownsGlyphs;
        Metrics = metrics;
        Source = source;
    }

    public Font Font => font;

    public RaylibFontMetrics Metrics { get; }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Loads the system's sans-serif font, falling back to the built-in font with a line in the log. Needs an open window.</summary>
    public static RaylibFont Load() => Load(SystemFontLocator.Find());

    /// <summary>Loads the font file found by <see cref="FindSystemFont"/>; null takes the built-in font. Needs an open window.</summary>
    public static RaylibFont Load(string? path) => Load(Prepare(path), path);

    /// <summary>Rasterises a font file without a window, so it can be done while one opens; null when there is none or it cannot be used.</summary>
    internal static PreparedFont? Prepare(string? path)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            return Rasterise(path);
        }
        catch (IOException e)
        {
            Log.Warning($"Could not read the font {path}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"Could not read the font {path}: {e.Message}");
        }

        return null;
    }

    /// <summary>Uploads a prepared font, or the built-in one when there is none. Needs an open window.</summary>
    internal static RaylibFont Load(PreparedFont? prepared, string? path)
    {
        if (prepared is not null)
        {
            return Upload(prepared);
        }

        Log.Warning(path is null
            ? "No TrueType font found on this system: using the built-in font"
            : $"Could not use the font {path}: using the built-in font");
        return LoadBuiltIn();
    }

    /// <summary>The system's sans-serif font file, or null; needs no window, so it can be looked for while one opens.</summary>
    public static string? FindSystemFont() => SystemFontLocator.Find();

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (ownsGlyphs)
        {
            UnloadFont(font);
        }
        else
        {
            // The glyph tables belong to Raylib's built-in font; only the premultiplied copy of its atlas is ours.
            UnloadTexture(font.Texture);
        }
    }

    private static PreparedFont? Rasterise(string path)
    {
        var data = File.ReadAllBytes(path);
        if (!TrueTypeVerticalMetrics.TryRead(data, out var vertical))
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, RasterSize, codepoints, Codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, Codepoints.Length, RasterSize, GlyphPadding, 0);
        if (atlas.Data is null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            UnloadImage(atlas);
            UnloadFontData(glyphs, Codepoints.Length);
            MemFree(recs);
            return null;
        }

        PremultiplyGrayAlpha(atlas);
        var rgba = ToRgba(atlas);
        UnloadImage(atlas);
        return new PreparedFont
        {
            Path = path,
            Glyphs = glyphs,
            Recs = recs,
            Atlas = rgba,
            Mipmaps = MipChain.Build(rgba, atlas.Width, atlas.Height),
            Width = atlas.Width,
            Height = atlas.Height,
            Vertical = vertical,
        };
    }

    private static RaylibFont Upload(PreparedFont prepared)
    {
        var texture = RaylibUpload.WithMipmaps(prepared.Atlas, prepared.Width, prepared.Height, prepared.Mipmaps);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        var font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = prepared.Glyphs,
            Recs = prepared.Recs,
            Texture = texture,
        };

        var vertical = prepared.Vertical;
        var height = (float)(vertical.Ascent - vertical.Descent);
        var metrics = new RaylibFontMetrics(font, vertical.Ascent / height, (height + vertical.LineGap) / height, 0f);
        Log.Info($"Font: {prepared.Path}");
        return new RaylibFont(font, ownsGlyphs: true, metrics, prepared.Path);
    }

    private static RaylibFont LoadBuiltIn()
    {
        var font = GetFontDefault();
        var image = LoadImageFromTexture(font.Texture);
        if (image.Format != PixelFormat.UncompressedGrayAlpha)
        {
            ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        }

        PremultiplyGrayAlpha(image);
        font.Texture = UploadMipmapped(image);
        UnloadImage(image);

        // Raylib draws its built-in font with a tenth of the size between glyphs; its baseline sits at about 0.8.
        var metrics = new RaylibFontMetrics(font, 0.8f, 1.2f, 0.1f);
        return new RaylibFont(font, ownsGlyphs: false, metrics, "built-in");
    }

    // Raylib's atlases are white with coverage in alpha; premultiplied, the grey channel carries the coverage too.
    private static void PremultiplyGrayAlpha(Image image)
    {
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 2);
        for (var i = 0; i < pixels.Length; i += 2)
        {
            pixels[i] = (byte)(pixels[i] * pixels[i + 1] / 255);
        }
    }

    // The grey-and-alpha atlas goes up as premultiplied white, like every other texture.
    private static byte[] ToRgba(Image image)
    {
        var count = image.Width * image.Height;
        var greyAlpha = new ReadOnlySpan<byte>(image.Data, count * 2);
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var grey = greyAlpha[i * 2];
            rgba[i * 4] = grey;
            rgba[(i * 4) + 1] = grey;
            rgba[(i * 4) + 2] = grey;
            rgba[(i * 4) + 3] = greyAlpha[(i * 2) + 1];
        }

        return rgba;
    }

    private static Texture2D UploadMipmapped(Image image)
    {
        var texture = RaylibUpload.WithMipmaps(ToRgba(image), image.Width, image.Height);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        // Typographic punctuation, currency and the few symbols the interface uses.
        list.AddRange([
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2030, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2605, 0x2713, 0x2715,
        ]);
        return [.. list];
    }
}
