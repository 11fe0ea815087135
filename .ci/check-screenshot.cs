/*
 * The script checks its argument, reads the whole file and hands it to Png.Decode, which walks the
 * chunks, inflates the joined image data and undoes the row filters. Decode returns the pixels as
 * one packed array, top row first, with three or four bytes a pixel, and the script counts the
 * distinct colours in it. An InvalidDataException from Decode becomes a message on stderr and exit
 * code 1. A wrong number of arguments gives exit code 2, so a caller can tell misuse from a bad
 * picture.
 */
#:property TargetFramework=net10.0
#:property UsesBannedApiList=false
// Fails (exit code 1) when a screenshot is missing, is not a PNG picture, or shows one flat colour.
// Usage: dotnet run .ci/check-screenshot.cs -- PATH
using System.Buffers.Binary;
using System.IO.Compression;

var stdout = Console.Out;
var stderr = Console.Error;
if (args.Length != 1)
{
    stderr.WriteLine("usage: dotnet run .ci/check-screenshot.cs -- PATH");
    return 2;
}

var path = args[0];
if (!File.Exists(path))
{
    stderr.WriteLine($"{path}: no such file");
    return 1;
}

try
{
    var (width, height, pixels, channels) = Png.Decode(File.ReadAllBytes(path));
    var colours = new HashSet<int>();
    // Two colours settle the verdict and the count is only reported, so the scan stops at 1000.
    // The step of one whole pixel keeps i on a red byte.
    for (var i = 0; i < pixels.Length && colours.Count < 1000; i += channels)
    {
        var a = channels == 4 ? pixels[i + 3] : 255;
        // Packs the pixel into one int so the set compares whole colours: opaque red becomes
        // 0xFF0000FF. Pixels that differ only in alpha count as two colours.
        colours.Add((pixels[i] << 24) | (pixels[i + 1] << 16) | (pixels[i + 2] << 8) | a);
    }

    if (colours.Count < 2)
    {
        stderr.WriteLine($"{path}: {width}x{height}, every pixel has the same colour");
        return 1;
    }

    stdout.WriteLine($"{path}: {width}x{height}, {(colours.Count >= 1000 ? "1000 or more" : colours.Count)} colours");
    return 0;
}
catch (InvalidDataException e)
{
    stderr.WriteLine($"{path}: {e.Message}");
    return 1;
}

/// <summary>Decodes 8-bit RGB and RGBA PNG pictures without interlacing.</summary>
internal static class Png
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height, byte[] Pixels, int Channels) Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG picture");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var at = 8;
        var ended = false;
        while (!ended)
        {
            if (at + 8 > file.Length)
            {
                throw new InvalidDataException("the picture ends before its last chunk");
            }

            // A length of 2^31 or more turns negative in this cast, which the length < 0 test
            // below catches.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            if (length < 0 || at + 12 + length > file.Length)
            {
                throw new InvalidDataException($"chunk {type} runs past the end of the file");
            }

            var data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    var depth = data[8];
                    var colourType = data[9];
                    var interlace = data[12];
                    // Zero marks a colour type that is not read; after the loop it also means that
                    // no header was met.
                    channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
                    if (depth != 8 || channels == 0 || interlace != 0 || width <= 0 || height <= 0)
                    {
                        throw new InvalidDataException(
                            $"only 8-bit RGB or RGBA pictures without interlacing are read (depth {depth}, colour type {colourType}, interlace {interlace})");
                    }

                    break;
                case "IDAT":
                    // The compressed stream may be cut between chunks at any byte, so the pieces
                    // are joined in file order and inflated only once all are in.
                    compressed.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
                default:
                    break;
            }

            // Twelve bytes surround the data: length, type and CRC. A header chunk with 13 bytes
            // of data moves at from 8 to 33.
            at += 12 + length;
        }

        if (channels == 0)
        {
            throw new InvalidDataException("no IHDR chunk");
        }

        var stride = width * channels;
        // Each row has one filter byte in front. A 2x2 RGB picture has a stride of 6, so raw holds
        // 14 bytes and pixels 12.
        var raw = new byte[(stride + 1) * height];
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using (var inflater = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            inflater.ReadExactly(raw);
        }

        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The row above the first counts as all zeros.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Filters predict from decoded bytes, so rows must run top to bottom and bytes
                // left to right. The neighbour is the same channel one pixel back, or zero at the
                // row's start.
                int left = x >= channels ? row[x - channels] : 0;
                int up = above[x];
                int upLeft = x >= channels ? above[x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown row filter {filter} in row {y}"),
                };
                // The sum wraps at 256, as the filters require: 200 + 100 gives 44.
                row[x] = (byte)(line[x] + predicted);
            }
        }

        return (width, height, pixels, channels);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and b (20) wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
