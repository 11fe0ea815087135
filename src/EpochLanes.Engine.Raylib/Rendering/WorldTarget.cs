using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>Off-screen pictures the world is drawn into at a smaller size, then laid over the window's picture.</summary>
/// <remarks>
/// Two of them, in turn, so the picture shown can be the last frame's: a software renderer that is asked to read a
/// picture it is still filling stops the game until the fill is done, while one from a frame ago is finished by the
/// time the next frame starts. Needs an open window; made on first use and again when the size asked for changes.
/// </remarks>
internal sealed class WorldTarget : IDisposable
{
    private readonly RenderTexture2D[] pictures = new RenderTexture2D[2];
    private int back;
    private bool frontHoldsLast;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Starts drawing the world into the picture not shown last, cleared to <paramref name="clear"/>; the scissor must be off.</summary>
    public void Begin(int width, int height, RaylibColor clear)
    {
        if (pictures[0].Id == 0 || Width != width || Height != height)
        {
            Release();
            Width = width;
            Height = height;
            for (var i = 0; i < pictures.Length; i++)
            {
                pictures[i] = LoadRenderTexture(width, height);
                SetTextureFilter(pictures[i].Texture, TextureFilter.Bilinear);
                SetTextureWrap(pictures[i].Texture, TextureWrap.Clamp);
            }
        }

        BeginTextureMode(pictures[back]);
        ClearBackground(clear);
    }

    /// <summary>Ends drawing into the picture: the window's is drawn into again.</summary>
    public void End() => EndTextureMode();

    /// <summary>
    /// Lays a picture over the window's pixels <paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/> ×
    /// <paramref name="height"/>: the last frame's when <paramref name="showLast"/> and there is one, else the one just drawn.
    /// </summary>
    /// <remarks>The world is opaque, so nothing under it needs reading: blending is off.</remarks>
    public void DrawOnto(float x, float y, float width, float height, bool showLast)
    {
        var shown = showLast && frontHoldsLast ? pictures[1 - back] : pictures[back];
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // A render texture's rows run bottom to top.
        DrawTexturePro(shown.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(x, y, width, height), Vector2.Zero, 0f, RaylibColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        back = 1 - back;
        frontHoldsLast = true;
    }

    /// <summary>A frame drew its world straight into the window: neither picture holds the last frame's.</summary>
    public void Forget() => frontHoldsLast = false;

    public void Dispose() => Release();

    private void Release()
    {
        for (var i = 0; i < pictures.Length; i++)
        {
            if (pictures[i].Id != 0)
            {
                UnloadRenderTexture(pictures[i]);
                pictures[i] = default;
            }
        }

        frontHoldsLast = false;
    }
}
