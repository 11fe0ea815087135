namespace EpochLanes.Engine.Rendering;

/// <summary>Makes the smaller levels of a premultiplied RGBA picture, each a 2×2 box average of the one before, down to 1×1.</summary>
/// <remarks>Premultiplied pixels average without dark fringes; done on a worker, it spares the backend from making them at upload.</remarks>
public static class MipChain
{
    /// <summary>How many levels a picture of this size has, the full-size one included.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>The bytes of the levels after the full-size one.</summary>
    public static int ByteCount(int width, int height)
    {
        var total = 0;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            total += width * height * 4;
        }

        return total;
    }

    /// <summary>Where <paramref name="level"/> (1 or more) starts in the packed levels of <see cref="Build"/>, and its size.</summary>
    public static (int Offset, int Width, int Height) Level(int width, int height, int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, LevelCount(width, height));
        var offset = 0;
        for (var i = 0; ; i++)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            if (i + 1 == level)
            {
                return (offset, width, height);
            }

            offset += width * height * 4;
        }
    }

    /// <summary>The levels after the full-size one, packed one after another.</summary>
    public static byte[] Build(ReadOnlySpan<byte> level0, int width, int height)
    {
        if (level0.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the picture size.", nameof(level0));
        }

        var chain = new byte[ByteCount(width, height)];
        var source = level0;
        var offset = 0;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var target = chain.AsSpan(offset, nw * nh * 4);
            Halve(source, w, h, target, nw, nh);
            source = target;
            offset += target.Length;
            w = nw;
            h = nh;
        }

        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int newWidth, int newHeight)
    {
        var stride = width * 4;
        for (var y = 0; y < newHeight; y++)
        {
            var row0 = Math.Min(y * 2, height - 1) * stride;
            var row1 = Math.Min((y * 2) + 1, height - 1) * stride;
            var outRow = y * newWidth * 4;
            for (var x = 0; x < newWidth; x++)
            {
                var c0 = Math.Min(x * 2, width - 1) * 4;
                var c1 = Math.Min((x * 2) + 1, width - 1) * 4;
                var o = outRow + (x * 4);
                for (var ch = 0; ch < 4; ch++)
                {
                    var sum = source[row0 + c0 + ch] + source[row0 + c1 + ch] + source[row1 + c0 + ch] + source[row1 + c1 + ch];
                    target[o + ch] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
