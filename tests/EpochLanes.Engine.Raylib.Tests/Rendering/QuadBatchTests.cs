/*
 * Checks how QuadBatch turns draw commands into vertices and groups them into runs, one run for
 * neighbouring quads on one texture. Each test fills a fresh batch with quads made by the Quad
 * helper, then reads the vertices, the pending runs or the counters. Describe writes runs as short
 * text such as "1x2 2x3", so that a whole grouping is compared in one assertion.
 */
using System.Numerics;
using EpochLanes.Engine.Raylib.Rendering;
using EpochLanes.Engine.Rendering;
using EngineColor = EpochLanes.Engine.Core.Color;
using RaylibColor = Raylib_cs.Color;

namespace EpochLanes.Engine.Raylib.Tests.Rendering;

public sealed class QuadBatchTests
{
    /// <summary>
    /// Supplies the scale and offsets that the batch applies to canvas positions and that
    /// AssertCorner applies again to work out what to expect.
    /// </summary>
    private static readonly Letterbox Window = Letterbox.Fit(540f, 1100f);
    private static readonly RaylibColor Tint = new(10, 20, 30, 40);

    [Fact]
    public void A_quad_goes_round_its_corners_as_raylib_lays_them_down_scaled_and_shifted_into_the_window()
    {
        var batch = new QuadBatch();
        // A sheared quad, so that every corner is told apart.
        var quad = Quad(new(100f, 200f), new(300f, 210f), new(320f, 400f), new(120f, 390f), new(0.1f, 0.2f, 0.3f, 0.4f));

        batch.Add(quad, 7, Tint, 1f, Window);

        var v = batch.Vertices;
        Assert.Equal(4, v.Length);
        // Top-left, bottom-left, bottom-right, top-right, each with its own texture corner.
        AssertCorner(v[0], 100f, 200f, 0.1f, 0.2f);
        // The second vertex is the quad's last corner, p3, and the fourth is p1: Quad takes its
        // corners in the opposite direction to the one in which the batch stores them.
        AssertCorner(v[1], 120f, 390f, 0.1f, 0.4f);
        AssertCorner(v[2], 320f, 400f, 0.3f, 0.4f);
        AssertCorner(v[3], 300f, 210f, 0.3f, 0.2f);
        Assert.All(v.ToArray(), c => Assert.Equal((Tint.R, Tint.G, Tint.B, Tint.A, 1f), (c.R, c.G, c.B, c.A, c.Pass)));
    }

    [Theory]
    // Texture of each quad in drawing order -> the runs it makes (texture x count).
    [InlineData(new uint[] { 1, 1, 1 }, "1x3")]
    [InlineData(new uint[] { 1, 2, 1 }, "1x1 2x1 1x1")]
    [InlineData(new uint[] { 1, 1, 2, 2, 2, 3 }, "1x2 2x3 3x1")]
    public void Quads_in_a_row_on_one_texture_share_a_run_and_a_new_texture_starts_the_next(uint[] textures, string expected)
    {
        var batch = new QuadBatch();
        var quad = Quad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, new(0f, 0f, 1f, 1f));
        foreach (var texture in textures)
        {
            batch.Add(quad, texture, Tint, 0f, Window);
        }

        Assert.Equal(expected, Describe(batch.PendingRuns));
        // Runs must follow each other without gap or overlap: for 1, 1, 2, 2, 2, 3 they start at
        // quads 0, 2 and 5.
        var first = 0;
        foreach (var run in batch.PendingRuns)
        {
            Assert.Equal(first, run.FirstQuad);
            first += run.QuadCount;
        }
    }

    [Fact]
    public void Only_what_came_after_the_last_send_is_pending_and_a_sent_run_is_never_extended()
    {
        var batch = new QuadBatch();
        var quad = Quad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, new(0f, 0f, 1f, 1f));
        batch.Add(quad, 1, Tint, 0f, Window);
        batch.Add(quad, 1, Tint, 0f, Window);
        batch.MarkSent();

        // Same texture after a text or a clip: the card already has the first run, so this one is new.
        batch.Add(quad, 1, Tint, 0f, Window);

        // Two quads were sent, so the third has index 2 and its four vertices are all that is
        // pending. The expected run reads texture 1, first quad 2, one quad.
        Assert.Equal(1, batch.PendingQuads);
        Assert.Equal(2, batch.FirstPendingQuad);
        Assert.Equal(4, batch.PendingVertices.Length);
        Assert.Equal(new QuadRun(1, 2, 1), Assert.Single(batch.PendingRuns.ToArray()));

        batch.Clear();
        Assert.Equal(0, batch.QuadCount);
        Assert.True(batch.PendingRuns.IsEmpty);
    }

    [Fact]
    public void A_run_stops_where_sixteen_bit_indices_stop_reaching_and_the_vertices_keep_growing()
    {
        var batch = new QuadBatch();
        var quad = Quad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, new(0f, 0f, 1f, 1f));
        // Ten quads more than one run may hold, all on one texture, so only the limit can split
        // them. At four vertices a quad, a sixteen-bit index reaches 65,536 vertices.
        for (var i = 0; i < QuadBatch.QuadsPerRange + 10; i++)
        {
            batch.Add(quad, 5, Tint, 0f, Window);
        }

        Assert.Equal($"5x{QuadBatch.QuadsPerRange} 5x10", Describe(batch.PendingRuns));
        // The second run still counts its first quad from the start of the batch, not from the
        // start of its own index range.
        Assert.Equal(QuadBatch.QuadsPerRange, batch.PendingRuns[1].FirstQuad);
        Assert.Equal((QuadBatch.QuadsPerRange + 10) * 4, batch.Vertices.Length);
    }

    /// <summary>
    /// Compares floats without a tolerance, so the expected value has to be computed in the same
    /// way as in the batch; rearranging either side can fail on the last bit.
    /// </summary>
    private static void AssertCorner(QuadVertex v, float canvasX, float canvasY, float u, float t)
    {
        Assert.Equal((Window.Scale * canvasX) + Window.OffsetX, v.X);
        Assert.Equal((Window.Scale * canvasY) + Window.OffsetY, v.Y);
        Assert.Equal((u, t), (v.U, v.V));
    }

    /// <summary>
    /// Goes through a DrawList to get a real DrawCommand. The corners run top-left, top-right,
    /// bottom-right, bottom-left, and uv holds left, top, right, bottom.
    /// </summary>
    private static DrawCommand Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 uv)
    {
        var list = new DrawList();
        list.AddQuad(Texture.CreateWhite(), p0, p1, p2, p3, uv, EngineColor.White);
        return list[0];
    }

    private static string Describe(ReadOnlySpan<QuadRun> runs)
    {
        var parts = new List<string>();
        foreach (var run in runs)
        {
            parts.Add($"{run.Texture}x{run.QuadCount}");
        }

        return string.Join(' ', parts);
    }
}
