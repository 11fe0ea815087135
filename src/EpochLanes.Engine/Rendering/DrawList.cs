using System.Numerics;
using System.Runtime.CompilerServices;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>The frame's draw commands in drawing order; reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[1024];

    // Commands below this may still hold last frame's textures and texts; each one is overwritten when reused.
    private int written;

    public int Count { get; private set; }

    /// <summary>How many frames this list has begun; a reader of a past frame's commands checks it has not moved.</summary>
    public int Frame { get; private set; }

    /// <summary>Commands before this one are the world seen through the camera; the ones after lie over it.</summary>
    public int WorldCount { get; private set; }

    /// <summary>What the letterbox bars show; it stays from frame to frame until set again.</summary>
    public LetterboxArt Bars { get; set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public ref readonly DrawCommand this[int index] => ref commands[index];

    /// <summary>Starts a new frame's list; what the last frame left beyond the new frame's end is dropped at the next clear.</summary>
    public void Clear()
    {
        // Clearing the whole list every frame would write it twice; only the tail the last frame did not reuse
        // still holds references, and dropping those lets destroyed textures and texts be collected a frame later.
        if (written > Count)
        {
            Array.Clear(commands, Count, written - Count);
        }

        written = Count;
        Count = 0;
        WorldCount = 0;
        Frame++;
    }

    /// <summary>Everything added so far is the world's; what follows lies over it.</summary>
    public void EndWorld() => WorldCount = Count;

    public void AddQuad(Texture texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 uv, Color tint) =>
        AddQuad(texture, p0, p1, p2, p3, uv, tint, 0f);

    /// <summary>A quad lit towards white by <paramref name="flash"/> (clamped to 0..1) over its picture's shape.</summary>
    public void AddQuad(Texture texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 uv, Color tint, float flash)
    {
        var quad = new DrawQuad { Texture = texture, P0 = p0, P1 = p1, P2 = p2, P3 = p3, Uv = uv, Color = tint, Flash = flash };
        AddQuad(in quad);
    }

    /// <summary>
    /// A quad as the sprite pass keeps it, copied field by field; every field is written once, not cleared first, as a
    /// crowded frame adds thousands. The text and clip fields, which every quad leaves empty, are emptied only where
    /// the command held something else before.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void AddQuad(in DrawQuad q)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref var c = ref commands[Count++];
        var was = c.Kind;
        c.Kind = DrawKind.Quad;

        // Most quads draw from the atlas the command held last frame too: writing the same reference again would
        // still pay the collector's write barrier.
        if (!ReferenceEquals(c.Texture, q.Texture))
        {
            c.Texture = q.Texture;
        }

        c.P0 = q.P0;
        c.P1 = q.P1;
        c.P2 = q.P2;
        c.P3 = q.P3;
        c.Uv = q.Uv;
        c.Color = q.Color;
        c.Flash = q.Flash > 0f ? MathF.Min(q.Flash, 1f) : 0f;
        if (was != DrawKind.Quad)
        {
            c.Text = null;
            c.FontSize = 0f;
            c.Clip = default;
        }
    }

    /// <summary>An axis-aligned quad.</summary>
    public void AddRect(Texture texture, RectF rect, Vector4 uv, Color tint) => AddRect(texture, rect, uv, tint, 0f);

    /// <summary>An axis-aligned quad lit towards white by <paramref name="flash"/>.</summary>
    public void AddRect(Texture texture, RectF rect, Vector4 uv, Color tint, float flash) =>
        AddQuad(texture, new(rect.X, rect.Y), new(rect.Right, rect.Y), new(rect.Right, rect.Bottom), new(rect.X, rect.Bottom), uv, tint, flash);

    public void AddText(TextRun text, Vector2 topLeft, float fontSize, Color color)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.Text;
        c.Text = text;
        c.P0 = topLeft;
        c.FontSize = fontSize;
        c.Color = color;
    }

    /// <summary>Asks the backend to have <paramref name="texture"/> on the card before it is drawn; draws nothing.</summary>
    public void AddUpload(Texture texture)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.Upload;
        c.Texture = texture;
    }

    /// <summary>Tells the backend that now is a good time to give freed memory back; draws nothing.</summary>
    public void AddMemoryRelease() => Next().Kind = DrawKind.ReleaseMemory;

    public void PushClip(RectF clip)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.PushClip;
        c.Clip = clip;
    }

    public void PopClip() => Next().Kind = DrawKind.PopClip;

    private ref DrawCommand Next()
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref var c = ref commands[Count++];
        c = default;
        return ref c;
    }
}
