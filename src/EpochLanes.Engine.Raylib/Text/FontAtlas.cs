using Raylib_cs;

namespace EpochLanes.Engine.Raylib.Text;

/// <summary>Turns Raylib's grey-and-alpha glyph atlases into premultiplied white RGBA, like every other texture.</summary>
internal static unsafe class FontAtlas
{
    /// <summary>The atlas's pixels as premultiplied RGBA; the image itself is left as it is.</summary>
    public static byte[] ToPremultipliedRgba(Image image)
    {
        var count = image.Width * image.Height;
        var greyAlpha = new ReadOnlySpan<byte>(image.Data, count * 2);
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            // Raylib's atlases are white with coverage in alpha; premultiplied, the colour carries the coverage too.
            var alpha = greyAlpha[(i * 2) + 1];
            var grey = (byte)(greyAlpha[i * 2] * alpha / 255);
            rgba[i * 4] = grey;
            rgba[(i * 4) + 1] = grey;
            rgba[(i * 4) + 2] = grey;
            rgba[(i * 4) + 3] = alpha;
        }

        return rgba;
    }
}
