/*
 * Runs a chain of checks that stops at the first failure with one line on stderr: argument count,
 * file, PNG format, full decode, then distinct colours. A wrong argument count returns 2, a failed
 * check 1, a pass 0.
 */
#:property TargetFramework=net10.0
#:property UsesBannedApiList=false
#:package SkiaSharp
#:package SkiaSharp.NativeAssets.Linux.NoDependencies
// Fails (exit code 1) when a screenshot is missing, is not a PNG picture, or shows one flat colour.
// Usage: dotnet run .ci/check-screenshot.cs -- PATH
using SkiaSharp;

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

using var codec = SKCodec.Create(path);
if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png)
{
    stderr.WriteLine($"{path}: not a readable PNG picture");
    return 1;
}

// Asking for Rgba8888 fixes four bytes a pixel whatever the PNG stores, which the colour loop's
// step of 4 relies on.
var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
using var bitmap = new SKBitmap(info);
var result = codec.GetPixels(info, bitmap.GetPixels());
if (result != SKCodecResult.Success)
{
    stderr.WriteLine($"{path}: the picture does not decode ({result})");
    return 1;
}

var pixels = bitmap.GetPixelSpan();
var colours = new HashSet<int>();
// Stops at 1000 colours, so only pictures with fewer are read to the end.
for (var i = 0; i < pixels.Length && colours.Count < 1000; i += 4)
{
    // Alpha is packed in too, so pixels differing only in transparency count as two colours.
    colours.Add((pixels[i] << 24) | (pixels[i + 1] << 16) | (pixels[i + 2] << 8) | pixels[i + 3]);
}

if (colours.Count < 2)
{
    stderr.WriteLine($"{path}: {info.Width}x{info.Height}, every pixel has the same colour");
    return 1;
}

stdout.WriteLine($"{path}: {info.Width}x{info.Height}, {(colours.Count >= 1000 ? "1000 or more" : colours.Count)} colours");
return 0;
