using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// Opens a window, draws N textured quads from one 2048² page with premultiplied blending every frame, and prints
// the milliseconds from the process's launch to the first frame shown and the frames per second over the last frames.
// Usage: QuadReference WIDTH HEIGHT QUADS FRAMES [point|bilinear|nearest-level|trilinear] [COVER]
// nearest-level: bilinear in the nearest mipmap level, what the game samples with on a software renderer.
// COVER: how many screens' worth of pixels the quads cover together (the game's crowded battle covers about 7).
// Counted from the process's start, as the game's launch clock is, so the runtime's own start-up is in both figures.
TimeSpan processAge;
using (var self = Process.GetCurrentProcess())
{
    processAge = DateTime.UtcNow - self.StartTime.ToUniversalTime();
}

var launch = Stopwatch.StartNew();
var width = Arg(0, 540);
var height = Arg(1, 960);
var quadCount = Arg(2, 4400);
var frames = Arg(3, 600);
var filterName = args.Length > 4 ? args[4] : "trilinear";
var cover = args.Length > 5 ? float.Parse(args[5], CultureInfo.InvariantCulture) : 7.3f;

SetTraceLogLevel(TraceLogLevel.Warning);
InitWindow(width, height, "quad reference");
const int Page = 2048;
var image = GenImageChecked(Page, Page, 64, 64, new Color(200, 120, 60, 255), new Color(60, 120, 200, 200));
var texture = LoadTextureFromImage(image);
UnloadImage(image);
if (filterName != "point" && filterName != "bilinear")
{
    GenTextureMipmaps(ref texture);
}

SetTextureFilter(texture, filterName switch
{
    "point" => TextureFilter.Point,
    "bilinear" => TextureFilter.Bilinear,
    _ => TextureFilter.Trilinear,
});
if (filterName == "nearest-level")
{
    const int MinFilter = 0x2801;
    const int LinearMipmapNearest = 0x2701;
    Rlgl.TextureParameters(texture.Id, MinFilter, LinearMipmapNearest);
}

// Quads of one size, spread over the window, each showing a part of the page drawn smaller than it is.
var side = MathF.Sqrt(cover * width * height / quadCount);
var places = new Vector2[quadCount];
var random = new Random(7);
for (var i = 0; i < quadCount; i++)
{
    places[i] = new Vector2(random.NextSingle() * (width - side), random.NextSingle() * (height - side));
}

var source = new Rectangle(0, 0, 256, 256);
var times = new List<double>();
var clock = Stopwatch.StartNew();
for (var frame = 0; frame < frames && !WindowShouldClose(); frame++)
{
    BeginDrawing();
    ClearBackground(Color.Black);
    BeginBlendMode(BlendMode.AlphaPremultiply);
    for (var i = 0; i < quadCount; i++)
    {
        DrawTexturePro(texture, source, new Rectangle(places[i].X, places[i].Y, side, side), Vector2.Zero, 0f, Color.White);
    }

    EndBlendMode();
    EndDrawing();
    if (frame == 0)
    {
        Console.WriteLine($"First frame shown {(processAge + launch.Elapsed).TotalMilliseconds:F0} ms after launch ({launch.ElapsedMilliseconds} ms after Main)");
    }

    times.Add(clock.Elapsed.TotalSeconds);
}

var last = Math.Min(300, times.Count - 1);
var fps = last / (times[^1] - times[times.Count - 1 - last]);
Console.WriteLine($"{quadCount} quads of {side:F0} px at {width}x{height}, {filterName}: {fps:F1} fps over the last {last} frames");
UnloadTexture(texture);
CloseWindow();

int Arg(int index, int fallback) => args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
