using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>The backend without a window: keeps a copy of the last frame's texts and counts what was drawn.</summary>
public sealed class HeadlessBackend : IRenderBackend
{
    private readonly List<TextRun> runs = [];
    private DrawList? lastList;
    private int lastListFrame;
    private int lastListCount;
    private readonly TextList texts;

    public HeadlessBackend()
    {
        texts = new TextList(runs);
    }

    public int FramesRendered { get; private set; }

    public int LastQuadCount { get; private set; }

    /// <summary>Frames that asked the backend to give freed memory back (<see cref="DrawKind.ReleaseMemory"/>).</summary>
    public int MemoryReleases { get; private set; }

    /// <summary>Quads of the last frame lit towards white, and the strongest such light.</summary>
    public int LastFlashedQuadCount { get; private set; }

    public float LastStrongestFlash { get; private set; }

    public Color LastClearColor { get; private set; }

    /// <summary>What the last frame's letterbox bars showed.</summary>
    public LetterboxArt LastBars { get; private set; }

    /// <summary>The texts of the last frame, in drawing order; each string is made only when read.</summary>
    public IReadOnlyList<string> LastTexts => texts;

    public void Render(DrawList drawList, Color clearColor)
    {
        FramesRendered++;
        LastClearColor = clearColor;
        LastBars = drawList.Bars;
        runs.Clear();
        lastList = drawList;
        lastListFrame = drawList.Frame;
        lastListCount = drawList.Count;
        var quads = 0;
        var flashed = 0;
        var strongest = 0f;
        foreach (ref readonly var c in drawList.Commands)
        {
            if (c.Kind == DrawKind.Quad)
            {
                quads++;
                if (c.Flash > 0f)
                {
                    flashed++;
                    strongest = MathF.Max(strongest, c.Flash);
                }
            }
            else if (c.Kind == DrawKind.Text && c.Text is not null)
            {
                runs.Add(c.Text);
            }
            else if (c.Kind == DrawKind.ReleaseMemory)
            {
                MemoryReleases++;
            }
        }

        LastQuadCount = quads;
        LastFlashedQuadCount = flashed;
        LastStrongestFlash = strongest;
    }

    /// <summary>Whether a quad of the last frame drawn after the last run of this text covers the point: something lies over that text there.</summary>
    public bool IsCoveredAfter(string text, Vector2 point)
    {
        var last = -1;
        for (var i = 0; i < runs.Count; i++)
        {
            if (string.Equals(runs[i].Text, text, StringComparison.Ordinal))
            {
                last = i;
            }
        }

        if (last < 0)
        {
            throw new InvalidOperationException($"The last frame drew no \"{text}\".");
        }

        // The quads are read back from the draw list itself, which holds the last frame until the next one is begun.
        if (lastList is null || lastList.Frame != lastListFrame)
        {
            throw new InvalidOperationException("The last frame's draw list has been begun again since it was drawn.");
        }

        var runsBefore = 0;
        foreach (ref readonly var c in lastList.Commands[..lastListCount])
        {
            if (c.Kind == DrawKind.Text && c.Text is not null)
            {
                runsBefore++;
            }
            else if (c.Kind == DrawKind.Quad && runsBefore > last && Bounds(c).Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    private static RectF Bounds(in DrawCommand c)
    {
        var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
        var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // A run is rewritten only while a frame's draw list is built, so reading it after the frame gives that frame's text.
    private sealed class TextList(List<TextRun> runs) : IReadOnlyList<string>
    {
        public int Count => runs.Count;

        public string this[int index] => runs[index].Text;

        public IEnumerator<string> GetEnumerator()
        {
            for (var i = 0; i < runs.Count; i++)
            {
                yield return runs[i].Text;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
