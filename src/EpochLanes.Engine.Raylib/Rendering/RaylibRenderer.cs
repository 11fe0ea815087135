using System.Diagnostics;
using System.Numerics;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Raylib.Text;
using EpochLanes.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = EpochLanes.Engine.Core.Color;
using RaylibColor = Raylib_cs.Color;
using RectF = EpochLanes.Engine.Core.RectF;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>Draws the frame's draw list into the letterboxed picture at the window's resolution; at Low, in a large window, the world first goes into a smaller picture that is then scaled up.</summary>
/// <remarks>
/// Call after BeginDrawing, then <see cref="EndFrame"/>. Everything is premultiplied: textures, the font atlas and the tints.
/// When the driver can be flushed, a frame is handed over as soon as it is drawn and may be shown when the next one starts
/// drawing, so a software rasteriser fills it while the game works out the next frame.
/// </remarks>
public sealed unsafe class RaylibRenderer : IRenderBackend, IDisposable
{
    private const int SweepInterval = 600;

    // Frames after the last let-go page, or after the game said it was done with a battle, before the memory is handed
    // back: pages of one screen arrive over a few frames, and a battle's objects go at the end of its frame.
    private const int CollectDelay = 30;

    private readonly RaylibFont font;
    private readonly RaylibTextureCache textures = new();
    private readonly QuadBatch batch = new();
    private readonly PixelRect[] clips = new PixelRect[32];
    private int clipDepth;
    private int framesSinceSweep;
    private int framesToCollect = -1;
    private bool releaseAsked;
    private bool pagesLetGo;
    private bool reportedClipFault;
    private Letterbox letterbox;

    // The picture being drawn into: the window's, or the world's smaller one.
    private Letterbox drawTo;
    private WorldTarget? worldTarget;
    private bool inTarget;
    private int quadsDrawn;
    private int textsDrawn;
    private QuadStream? stream;
    private bool textSinceSend;
    private bool framePending;
    private delegate* unmanaged<void> flush;
    private bool softwareRenderer;
    private TimeSpan presentWait;

    public RaylibRenderer(RaylibFont font)
    {
        this.font = font;
    }

    /// <summary>The mapping of the last frame drawn.</summary>
    public Letterbox Letterbox => letterbox;

    public int LastQuadCount { get; private set; }

    public int LastTextCount { get; private set; }

    public int TextureCount => textures.Count;

    /// <summary>Draw calls the last frame's quads took.</summary>
    public int LastQuadDrawCalls { get; private set; }

    /// <summary>True when a frame can be shown as the next one starts drawing, the driver having it already; known after the first frame.</summary>
    public bool CanDefer => flush is not null;

    /// <summary>Show each frame as the next one starts drawing, when <see cref="CanDefer"/>; else at the end of its own.</summary>
    public bool DeferPresent { get; set; } = true;

    public void Render(DrawList drawList, EngineColor clearColor)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        Present();
        font.BeginFrame();
        letterbox = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        drawTo = letterbox;
        ClearBackground(RaylibColor.Black);
        framePending = true;
        if (letterbox.Scale <= 0f)
        {
            return;
        }

        BeginBlendMode(BlendMode.AlphaPremultiply);
        // Mirrored sprites turn their corners round; nothing in 2D needs culling.
        Rlgl.DisableBackfaceCulling();
        if (stream is null)
        {
            stream = new QuadStream();
            flush = GlFlush.Find();
            var rendererName = GlRendererName.Read();
            softwareRenderer = GlRendererName.IsSoftware(rendererName);
            Log.Info($"Drawing with {rendererName ?? "an unnamed renderer"}{(softwareRenderer ? ", in software: pages are sampled from one mipmap level" : string.Empty)}");
            Log.Info(flush is not null
                ? "Drawing: each frame goes to the driver when drawn; the window may show it as the next one starts"
                : "Drawing: each frame is shown when drawn");
        }

        // Before anything is drawn, so every page goes to the card with the levels the window's picture samples; the
        // world's smaller picture, when there is one, samples coarser levels still.
        textures.KeepLevelsFor(TextureSamplingChooser.Choose(Device.Quality.Filtering, softwareRenderer, letterbox.Scale), letterbox.Scale);
        if (drawList.Bars.Texture is { } bars)
        {
            LetterboxBars.Draw(drawList.Bars, letterbox, textures.Get(bars), GetScreenWidth(), GetScreenHeight());
        }

        stream.BeginFrame();
        stream.DrawCalls = 0;
        batch.Clear();
        textSinceSend = false;
        quadsDrawn = 0;
        textsDrawn = 0;

        var clear = Premultiply(clearColor with { A = 1f });
        var commands = drawList.Commands;
        var quality = Device.Quality.Filtering;
        var worldScale = WorldTargetChooser.Choose(quality, letterbox.Scale);
        var overWorld = 0;
        if (worldScale < letterbox.Scale && drawList.WorldCount > 0)
        {
            // The world into its smaller picture, then that picture over the window's; the rest at the window's size.
            var world = new Letterbox(worldScale, 0f, 0f, letterbox.CanvasWidth, letterbox.CanvasHeight);
            worldTarget ??= new WorldTarget();
            worldTarget.Begin((int)MathF.Round(world.CanvasWidth * worldScale), (int)MathF.Round(world.CanvasHeight * worldScale), clear);
            inTarget = true;
            DrawCommands(commands[..drawList.WorldCount], world, TextureSamplingChooser.Choose(quality, softwareRenderer, worldScale));
            EndScissorMode();
            inTarget = false;
            worldTarget.End();
            var picture = letterbox.Viewport;
            // A software renderer would stop here to finish the world just drawn: it shows the last frame's instead.
            worldTarget.DrawOnto(picture.X, picture.Y, picture.Width, picture.Height, showLast: softwareRenderer);
            overWorld = drawList.WorldCount;
        }
        else
        {
            worldTarget?.Forget();

            // The scissor holds the clear to the picture; the bars stay black.
            ApplyClip(ToPixels(new RectF(0f, 0f, letterbox.CanvasWidth, letterbox.CanvasHeight)));
            ClearBackground(clear);
        }

        DrawCommands(commands[overWorld..], letterbox, TextureSamplingChooser.Choose(quality, softwareRenderer, letterbox.Scale));
        EndScissorMode();

        EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        if (flush is not null)
        {
            flush();
        }

        LastQuadCount = quadsDrawn;
        LastQuadDrawCalls = stream.DrawCalls;
        LastTextCount = textsDrawn;
        CollectReleasedPages();
        if (++framesSinceSweep >= SweepInterval)
        {
            framesSinceSweep = 0;
            textures.Sweep();
            font.Sweep();
        }
    }

    // Draws a stretch of the draw list into the picture laid out by `into`: the window's, or the world's smaller one.
    private void DrawCommands(ReadOnlySpan<DrawCommand> commands, in Letterbox into, TextureSampling sampling)
    {
        drawTo = into;
        textures.UseSampling(sampling);
        clipDepth = 0;
        clips[0] = ToPixels(new RectF(0f, 0f, into.CanvasWidth, into.CanvasHeight));
        ApplyClip(clips[0]);

        // Text still goes through Raylib's own batch, which places it by this transform.
        Rlgl.PushMatrix();
        Rlgl.Translatef(into.OffsetX, into.OffsetY, 0f);
        Rlgl.Scalef(into.Scale, into.Scale, 1f);
        foreach (ref readonly var c in commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad when c.Texture is not null:
                    DrawQuad(c);
                    quadsDrawn++;
                    break;
                case DrawKind.Text when c.Text is not null:
                    SendQuads();
                    DrawText(c);
                    textSinceSend = true;
                    textsDrawn++;
                    break;
                case DrawKind.Upload when c.Texture is not null:
                    textures.Prepare(c.Texture);
                    break;
                case DrawKind.ReleaseMemory:
                    releaseAsked = true;
                    break;
                case DrawKind.PushClip:
                    SendQuads();
                    PushClip(c.Clip);
                    break;
                case DrawKind.PopClip:
                    SendQuads();
                    PopClip();
                    break;
                default:
                    break;
            }
        }

        SendQuads();
        Rlgl.DrawRenderBatchActive();
        textSinceSend = false;
        Rlgl.PopMatrix();
    }

    /// <summary>Ends the window's frame: shows the picture now, or when the next frame starts drawing if it is deferred and <paramref name="showNow"/> is false.</summary>
    public void EndFrame(bool showNow)
    {
        if (showNow || !DeferPresent || flush is null)
        {
            Present();
        }
    }

    /// <summary>The time spent showing pictures since the last call: waiting for the display, not work.</summary>
    public TimeSpan TakePresentWait()
    {
        var wait = presentWait;
        presentWait = TimeSpan.Zero;
        return wait;
    }

    public void Dispose()
    {
        textures.Dispose();
        worldTarget?.Dispose();
        worldTarget = null;
        stream?.Dispose();
        stream = null;
    }

    private void Present()
    {
        if (!framePending)
        {
            return;
        }

        framePending = false;
        var start = Stopwatch.GetTimestamp();
        SwapScreenBuffer();
        presentWait += Stopwatch.GetElapsedTime(start);
    }

    // Pages let go are large objects, and a battle leaves garbage and freed C heap behind, that a game allocating nothing
    // per frame would keep for good: collect them once the uploads of a screen or the battle are over, and hand the
    // memory back.
    private void CollectReleasedPages()
    {
        var pages = textures.TakeReleased();
        if (pages || releaseAsked)
        {
            releaseAsked = false;
            framesToCollect = CollectDelay;
            pagesLetGo |= pages;
        }
        else if (framesToCollect > 0 && --framesToCollect == 0)
        {
            framesToCollect = -1;
            var start = Stopwatch.GetTimestamp();
            var before = GC.GetTotalMemory(forceFullCollection: false);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeapTrim.Run();
            var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Log.Info($"Memory: {(pagesLetGo ? "painted pages on the graphics card let go" : "handed back")}; managed heap {before >> 20} MB before, {GC.GetTotalMemory(forceFullCollection: false) >> 20} MB after; resident {Environment.WorkingSet >> 20} MB; {took:0} ms");
            pagesLetGo = false;
        }
    }

    private static RaylibColor Premultiply(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new RaylibColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);

    private void DrawQuad(in DrawCommand c)
    {
        var texture = textures.Get(c.Texture!);
        batch.Add(c, texture, Premultiply(c.Color), 0f, drawTo);
        if (c.Flash > 0f && stream!.CanFlash)
        {
            // A second pass of the same quad, its shape in white, as strong as the flash and the tint's opacity.
            var amount = ToByte(c.Flash * Math.Clamp(c.Color.A, 0f, 1f));
            batch.Add(c, texture, new RaylibColor(amount, amount, amount, amount), 1f, drawTo);
        }
    }

    // Keeps the drawing order across the two batches: quads so far before the next text or clip, text before the next quads.
    private void SendQuads()
    {
        if (batch.PendingQuads == 0)
        {
            return;
        }

        if (textSinceSend)
        {
            Rlgl.DrawRenderBatchActive();
            textSinceSend = false;
        }

        stream!.Send(batch);
    }

    private void DrawText(in DrawCommand c)
    {
        // Start each run on a whole window pixel; the glyphs inside keep the font's spacing.
        var s = drawTo.Scale;
        var x = (MathF.Round(drawTo.OffsetX + (c.P0.X * s)) - drawTo.OffsetX) / s;
        var y = (MathF.Round(drawTo.OffsetY + (c.P0.Y * s)) - drawTo.OffsetY) / s;
        fixed (byte* utf8 = c.Text!.Utf8)
        {
            font.Draw(utf8, new Vector2(x, y), c.FontSize, s, Premultiply(c.Color));
        }
    }

    private void PushClip(RectF clip)
    {
        var next = ToPixels(clip).Intersect(clips[clipDepth]);
        if (clipDepth + 1 >= clips.Length)
        {
            // Deeper nesting than any screen needs: keep narrowing the innermost clip.
            ReportClipFault($"clips nest deeper than {clips.Length - 1}");
            clips[clipDepth] = next;
        }
        else
        {
            clips[++clipDepth] = next;
        }

        ApplyClip(next);
    }

    private void PopClip()
    {
        if (clipDepth == 0)
        {
            ReportClipFault("a clip was ended that was never started");
            return;
        }

        clipDepth--;
        ApplyClip(clips[clipDepth]);
    }

    private void ReportClipFault(string what)
    {
        if (!reportedClipFault)
        {
            reportedClipFault = true;
            Log.Error($"Draw list: {what}");
        }
    }

    private void ApplyClip(PixelRect r)
    {
        if (!inTarget)
        {
            BeginScissorMode(r.X, r.Y, r.Width, r.Height);
            return;
        }

        // Raylib's scissor takes a render texture's rows bottom to top.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(r.X, worldTarget!.Height - (r.Y + r.Height), r.Width, r.Height);
    }

    private PixelRect ToPixels(RectF canvas)
    {
        var x0 = (int)MathF.Round(drawTo.OffsetX + (canvas.X * drawTo.Scale));
        var y0 = (int)MathF.Round(drawTo.OffsetY + (canvas.Y * drawTo.Scale));
        var x1 = (int)MathF.Round(drawTo.OffsetX + (canvas.Right * drawTo.Scale));
        var y1 = (int)MathF.Round(drawTo.OffsetY + (canvas.Bottom * drawTo.Scale));
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private readonly record struct PixelRect(int X, int Y, int Width, int Height)
    {
        public PixelRect Intersect(PixelRect other)
        {
            var x0 = Math.Max(X, other.X);
            var y0 = Math.Max(Y, other.Y);
            var x1 = Math.Min(X + Width, other.X + other.Width);
            var y1 = Math.Min(Y + Height, other.Y + other.Height);
            return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }
}
