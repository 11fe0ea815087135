using System.Numerics;
using System.Runtime.InteropServices;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>The frame's quads as one vertex array in drawing order, cut into runs of one texture each.</summary>
/// <remarks>
/// Corners go top-left, bottom-left, bottom-right, top-right, and canvas positions reach the window as
/// scale × position + offset, both exactly as Raylib's immediate mode lays them down, so the picture is the same pixel for pixel.
/// </remarks>
internal sealed class QuadBatch
{
    /// <summary>Quads one 16-bit index range reaches (65,536 corners); a run never straddles two ranges.</summary>
    public const int QuadsPerRange = 16384;

    private readonly List<QuadRun> runs = [];
    private QuadVertex[] vertices = new QuadVertex[4 * 4096];
    private int sentQuads;
    private int sentRuns;

    public int QuadCount { get; private set; }

    /// <summary>Quads added since the last <see cref="MarkSent"/>.</summary>
    public int PendingQuads => QuadCount - sentQuads;

    /// <summary>The first quad not yet sent.</summary>
    public int FirstPendingQuad => sentQuads;

    public ReadOnlySpan<QuadVertex> PendingVertices => vertices.AsSpan(sentQuads * 4, PendingQuads * 4);

    public ReadOnlySpan<QuadRun> PendingRuns => CollectionsMarshal.AsSpan(runs)[sentRuns..];

    public ReadOnlySpan<QuadVertex> Vertices => vertices.AsSpan(0, QuadCount * 4);

    public void Clear()
    {
        QuadCount = 0;
        sentQuads = 0;
        sentRuns = 0;
        runs.Clear();
    }

    /// <summary>Adds a quad of the draw list: its picture when <paramref name="pass"/> is 0, its flash when 1.</summary>
    public void Add(in DrawCommand c, uint texture, Raylib_cs.Color color, float pass, in Letterbox letterbox)
    {
        if (QuadCount * 4 == vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        var quad = QuadCount++;
        var v = vertices.AsSpan(quad * 4, 4);
        Corner(ref v[0], c.P0, c.Uv.X, c.Uv.Y, color, pass, letterbox);
        Corner(ref v[1], c.P3, c.Uv.X, c.Uv.W, color, pass, letterbox);
        Corner(ref v[2], c.P2, c.Uv.Z, c.Uv.W, color, pass, letterbox);
        Corner(ref v[3], c.P1, c.Uv.Z, c.Uv.Y, color, pass, letterbox);

        if (runs.Count > sentRuns && quad % QuadsPerRange != 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(runs)[^1];
            if (last.Texture == texture)
            {
                last = last with { QuadCount = last.QuadCount + 1 };
                return;
            }
        }

        runs.Add(new QuadRun(texture, quad, 1));
    }

    /// <summary>Everything added so far has gone to the card.</summary>
    public void MarkSent()
    {
        sentQuads = QuadCount;
        sentRuns = runs.Count;
    }

    private static void Corner(ref QuadVertex v, Vector2 p, float u, float t, Raylib_cs.Color color, float pass, in Letterbox letterbox)
    {
        v.X = (letterbox.Scale * p.X) + letterbox.OffsetX;
        v.Y = (letterbox.Scale * p.Y) + letterbox.OffsetY;
        v.U = u;
        v.V = t;
        v.R = color.R;
        v.G = color.G;
        v.B = color.B;
        v.A = color.A;
        v.Pass = pass;
    }
}
