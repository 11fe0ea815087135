using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace EpochLanes.Engine.Raylib.Text;

/// <summary>
/// The window's text font: a TrueType font rasterised at a ladder of pixel sizes, each made the first time text is drawn
/// at about its size; else Raylib's built-in font.
/// </summary>
/// <remarks>
/// Layout measures with one set of advances for every size, and drawing places each glyph by those same advances, so
/// text lands where it was measured whichever rasterisation draws it. The atlases are premultiplied like every other
/// texture, so text and sprites share one blend mode.
/// </remarks>
public sealed unsafe class RaylibFont : IDisposable
{
    /// <summary>The size the advances are measured at.</summary>
    public const int MeasureSize = 96;

    /// <summary>How much larger each rasterised size is than the one below, at most.</summary>
    public const double LevelStep = 1.125;

    /// <summary>A level not drawn with for this many frames is let go when the renderer sweeps.</summary>
    public const int IdleFrames = 600;

    // Each level is at most an eighth larger than the one below and text takes the first level at least its size, so
    // a glyph is shrunk by less than that: crisp without mipmaps.
    private static readonly int[] LevelSizes = BuildLevelSizes(10, 200, LevelStep);

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly byte[]? data;
    private readonly FontLevel?[] levels = new FontLevel?[LevelSizes.Length];
    private readonly bool[] unusable = new bool[LevelSizes.Length];
    private Font builtIn;
    private long frame;
    private bool disposed;

    private RaylibFont(byte[]? data, Font builtIn, RaylibFontMetrics metrics, string source)
    {
        this.data = data;
        this.builtIn = builtIn;
        Metrics = metrics;
        Source = source;
    }

    public RaylibFontMetrics Metrics { get; }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Rasterisations on the graphics card now.</summary>
    public int LevelCount => levels.Count(static l => l is not null);

    /// <summary>
    /// Reads and measures the game's own font, or when it cannot be used the system's sans-serif font; needs no window,
    /// so it can be done while one opens. Null when neither can be used.
    /// </summary>
    internal static PreparedFont? PrepareShippedOrSystem(string? shippedPath)
    {
        if (shippedPath is not null)
        {
            var shipped = Prepare(shippedPath);
            if (shipped is not null)
            {
                return shipped;
            }

            Log.Warning($"The game's font {shippedPath} cannot be used: looking for a font on this system");
        }

        return Prepare(SystemFontLocator.Find());
    }

    /// <summary>Reads and measures a font file; null when there is none or it cannot be used. Needs no window.</summary>
    internal static PreparedFont? Prepare(string? path)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            return Measure(path, File.ReadAllBytes(path));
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

    /// <summary>The prepared font, or the built-in one when there is none. Needs an open window.</summary>
    internal static RaylibFont Load(PreparedFont? prepared)
    {
        var builtIn = LoadBuiltIn();
        if (prepared is not null)
        {
            Log.Info($"Font: {prepared.Path}");
            return new RaylibFont(prepared.Data, builtIn, prepared.Metrics, prepared.Path);
        }

        Log.Warning("No usable TrueType font: using the built-in font");
        // Raylib draws its built-in font with a tenth of the size between glyphs; its baseline sits at about 0.8.
        var metrics = new RaylibFontMetrics(builtIn.Glyphs, builtIn.Recs, builtIn.GlyphCount, builtIn.BaseSize, 0.8f, 1.2f, 0.1f);
        return new RaylibFont(null, builtIn, metrics, "built-in");
    }

    /// <summary>The ladder's size for text drawn <paramref name="pixels"/> high: the first at least that high, or the top one.</summary>
    internal static int LevelSize(float pixels) => LevelSizes[LevelIndex(pixels)];

    /// <summary>Draws one line of zero-terminated UTF-8 at <paramref name="size"/> canvas units, <paramref name="pixelsPerUnit"/> window pixels each.</summary>
    internal void Draw(byte* utf8, Vector2 position, float size, float pixelsPerUnit, RaylibColor tint)
    {
        var face = Face(size * pixelsPerUnit);
        if (data is null || face.Texture.Id == builtIn.Texture.Id)
        {
            DrawTextEx(face, (sbyte*)utf8, position, size, size * Metrics.SpacingFactor, tint);
            return;
        }

        var text = MemoryMarshal.CreateReadOnlySpanFromNullTerminated(utf8);
        var pen = position;
        while (!text.IsEmpty)
        {
            _ = Rune.DecodeFromUtf8(text, out var rune, out var read);
            text = text[read..];
            var codepoint = rune.Value;
            if (codepoint is not (' ' or '\t'))
            {
                DrawTextCodepoint(face, codepoint, pen, size, tint);
            }

            pen.X += Metrics.Advance(codepoint, size);
        }
    }

    /// <summary>Counts a frame; the renderer calls it as each frame starts drawing.</summary>
    internal void BeginFrame() => frame++;

    /// <summary>Lets go of the levels no text has drawn with lately. Call between frames, never while a batch may still hold one.</summary>
    internal void Sweep()
    {
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i] is { } level && frame - level.LastUsed > IdleFrames)
            {
                level.Dispose();
                levels[i] = null;
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var level in levels)
        {
            level?.Dispose();
        }

        // The glyph tables belong to Raylib's built-in font; only the premultiplied copy of its atlas is ours.
        UnloadTexture(builtIn.Texture);
    }

    private Font Face(float pixels)
    {
        if (data is null)
        {
            return builtIn;
        }

        var index = LevelIndex(pixels);
        if (levels[index] is null && !unusable[index])
        {
            levels[index] = FontLevel.Create(data, LevelSizes[index], Codepoints);
            if (levels[index] is null)
            {
                unusable[index] = true;
                Log.Warning($"Could not rasterise the font {Source} at {LevelSizes[index]} px: that size uses the built-in font");
            }
        }

        if (levels[index] is not { } level)
        {
            return builtIn;
        }

        level.LastUsed = frame;
        return level.Font;
    }

    private static int LevelIndex(float pixels)
    {
        for (var i = 0; i < LevelSizes.Length; i++)
        {
            if (LevelSizes[i] >= pixels)
            {
                return i;
            }
        }

        return LevelSizes.Length - 1;
    }

    private static PreparedFont? Measure(string path, byte[] data)
    {
        if (!TrueTypeVerticalMetrics.TryRead(data, out var vertical))
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, MeasureSize, codepoints, Codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        try
        {
            var height = (float)(vertical.Ascent - vertical.Descent);
            var metrics = new RaylibFontMetrics(glyphs, null, Codepoints.Length, MeasureSize, vertical.Ascent / height, (height + vertical.LineGap) / height, 0f);
            return new PreparedFont { Path = path, Data = data, Metrics = metrics };
        }
        finally
        {
            UnloadFontData(glyphs, Codepoints.Length);
        }
    }

    private static Font LoadBuiltIn()
    {
        var font = GetFontDefault();
        var image = LoadImageFromTexture(font.Texture);
        if (image.Format != PixelFormat.UncompressedGrayAlpha)
        {
            ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        }

        var rgba = FontAtlas.ToPremultipliedRgba(image);
        font.Texture = UploadMipmapped(rgba, image.Width, image.Height);
        UnloadImage(image);
        return font;
    }

    private static Texture2D UploadMipmapped(byte[] rgba, int width, int height)
    {
        var texture = RaylibUpload.WithMipmaps(rgba, width, height);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    // Whole pixel sizes, each at most the step above the one below it (one pixel more at the small end).
    private static int[] BuildLevelSizes(int smallest, int largest, double step)
    {
        var sizes = new List<int> { smallest };
        while (sizes[^1] < largest)
        {
            sizes.Add(Math.Min(largest, Math.Max(sizes[^1] + 1, (int)(sizes[^1] * step))));
        }

        return [.. sizes];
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
