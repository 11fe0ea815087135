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

/// <summary>Draws the frame's draw list straight into the letterboxed picture at the window's resolution.</summary>
/// <remarks>Call between BeginDrawing and EndDrawing. Everything is premultiplied: textures, the font atlas and the tints.</remarks>
public sealed unsafe class RaylibRenderer : IRenderBackend, IDisposable
{
    private const int SweepInterval = 600;

    // Paints the picture's shape in the vertex colour: over the picture, a premultiplied blend of it lights the
    // shape towards white by the colour's amount.
    private static readonly byte[] FlashFragmentShader = System.Text.Encoding.UTF8.GetBytes(
        "#version 330\n" +
        "in vec2 fragTexCoord;\n" +
        "in vec4 fragColor;\n" +
        "uniform sampler2D texture0;\n" +
        "out vec4 finalColor;\n" +
        "void main() { finalColor = vec4(texture(texture0, fragTexCoord).a) * fragColor; }\n\0");

    private readonly RaylibFont font;
    private readonly RaylibTextureCache textures = new();
    private readonly PixelRect[] clips = new PixelRect[32];
    private int clipDepth;
    private int framesSinceSweep;
    private bool reportedClipFault;
    private Letterbox letterbox;
    private Shader flashShader;
    private bool flashShaderTried;
    private bool flashShaderReady;

    public RaylibRenderer(RaylibFont font)
    {
        this.font = font;
    }

    /// <summary>The mapping of the last frame drawn.</summary>
    public Letterbox Letterbox => letterbox;

    public int LastQuadCount { get; private set; }

    public int LastTextCount { get; private set; }

    public int TextureCount => textures.Count;

    public void Render(DrawList drawList, EngineColor clearColor)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        letterbox = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        ClearBackground(RaylibColor.Black);
        if (letterbox.Scale <= 0f)
        {
            return;
        }

        BeginBlendMode(BlendMode.AlphaPremultiply);
        // Mirrored sprites turn their corners round; nothing in 2D needs culling.
        Rlgl.DisableBackfaceCulling();

        clipDepth = 0;
        var viewport = ToPixels(new RectF(0f, 0f, letterbox.CanvasWidth, letterbox.CanvasHeight));
        clips[0] = viewport;
        ApplyClip(viewport);
        // The scissor holds the clear to the picture; the bars stay black.
        ClearBackground(Premultiply(clearColor with { A = 1f }));

        Rlgl.PushMatrix();
        Rlgl.Translatef(letterbox.OffsetX, letterbox.OffsetY, 0f);
        Rlgl.Scalef(letterbox.Scale, letterbox.Scale, 1f);

        var quads = 0;
        var texts = 0;
        foreach (ref readonly var c in drawList.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad when c.Texture is not null:
                    DrawQuad(c);
                    quads++;
                    break;
                case DrawKind.Text when c.Text is not null:
                    DrawText(c);
                    texts++;
                    break;
                case DrawKind.PushClip:
                    PushClip(c.Clip);
                    break;
                case DrawKind.PopClip:
                    PopClip();
                    break;
                default:
                    break;
            }
        }

        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
        EndScissorMode();
        EndBlendMode();

        LastQuadCount = quads;
        LastTextCount = texts;
        if (++framesSinceSweep >= SweepInterval)
        {
            framesSinceSweep = 0;
            textures.Sweep();
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        if (flashShaderReady)
        {
            UnloadShader(flashShader);
            flashShaderReady = false;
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
        EmitQuad(c, texture, Premultiply(c.Color));
        if (c.Flash > 0f && FlashShaderReady())
        {
            // A second pass of the same quad, its shape in white, as strong as the flash and the tint's opacity.
            var amount = ToByte(c.Flash * Math.Clamp(c.Color.A, 0f, 1f));
            BeginShaderMode(flashShader);
            EmitQuad(c, texture, new RaylibColor(amount, amount, amount, amount));
            EndShaderMode();
        }
    }

    private bool FlashShaderReady()
    {
        if (!flashShaderTried)
        {
            flashShaderTried = true;
            fixed (byte* fs = FlashFragmentShader)
            {
                flashShader = LoadShaderFromMemory(null, (sbyte*)fs);
            }

            // A shader that does not compile comes back as the default one: then hits simply do not flash.
            flashShaderReady = flashShader.Id != 0 && flashShader.Id != Rlgl.GetShaderIdDefault();
            if (!flashShaderReady)
            {
                Log.Warning("The flash shader did not compile; struck pieces will not light up.");
            }
        }

        return flashShaderReady;
    }

    private static void EmitQuad(in DrawCommand c, uint texture, RaylibColor tint)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // Raylib's quads go round anticlockwise from the top-left: top-left, bottom-left, bottom-right, top-right.
        Rlgl.TexCoord2f(c.Uv.X, c.Uv.Y);
        Rlgl.Vertex2f(c.P0.X, c.P0.Y);
        Rlgl.TexCoord2f(c.Uv.X, c.Uv.W);
        Rlgl.Vertex2f(c.P3.X, c.P3.Y);
        Rlgl.TexCoord2f(c.Uv.Z, c.Uv.W);
        Rlgl.Vertex2f(c.P2.X, c.P2.Y);
        Rlgl.TexCoord2f(c.Uv.Z, c.Uv.Y);
        Rlgl.Vertex2f(c.P1.X, c.P1.Y);
        Rlgl.End();
    }

    private void DrawText(in DrawCommand c)
    {
        // Start each run on a whole window pixel; the glyphs inside keep the font's spacing.
        var s = letterbox.Scale;
        var x = (MathF.Round(letterbox.OffsetX + (c.P0.X * s)) - letterbox.OffsetX) / s;
        var y = (MathF.Round(letterbox.OffsetY + (c.P0.Y * s)) - letterbox.OffsetY) / s;
        fixed (byte* utf8 = c.Text!.Utf8)
        {
            DrawTextEx(font.Font, (sbyte*)utf8, new Vector2(x, y), c.FontSize, c.FontSize * font.Metrics.SpacingFactor, Premultiply(c.Color));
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

    private static void ApplyClip(PixelRect r) => BeginScissorMode(r.X, r.Y, r.Width, r.Height);

    private PixelRect ToPixels(RectF canvas)
    {
        var x0 = (int)MathF.Round(letterbox.OffsetX + (canvas.X * letterbox.Scale));
        var y0 = (int)MathF.Round(letterbox.OffsetY + (canvas.Y * letterbox.Scale));
        var x1 = (int)MathF.Round(letterbox.OffsetX + (canvas.Right * letterbox.Scale));
        var y1 = (int)MathF.Round(letterbox.OffsetY + (canvas.Bottom * letterbox.Scale));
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
