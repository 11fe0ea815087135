/*
 * Checks how the headless backend decides whether a text is hidden at a point: a quad must lie
 * over that point and come after the text's last run in the draw list. Frame builds and renders
 * such a list, and the tests then question the backend.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

public sealed class HeadlessCoverTests
{
    // A unit square quad at (x, y); the text "Esc" drawn twice, so only quads after its second run count.
    private static (HeadlessBackend Backend, DrawList List) Frame(params (float X, float Y, bool AfterText)[] quads)
    {
        var list = new DrawList();
        var texture = Texture.CreateWhite();
        void Square(float x, float y) =>
            list.AddQuad(texture, new(x, y), new(x + 1f, y), new(x + 1f, y + 1f), new(x, y + 1f), Vector4.One, Color.White);

        list.AddText(new TextRun("Esc"), Vector2.Zero, 12f, Color.White);
        foreach (var q in quads.Where(q => !q.AfterText))
        {
            Square(q.X, q.Y);
        }

        list.AddText(new TextRun("Esc"), Vector2.Zero, 12f, Color.White);
        // A different text follows, so the search has to find the last "Esc" and not simply the
        // last text drawn.
        list.AddText(new TextRun("coins"), Vector2.Zero, 12f, Color.White);
        foreach (var q in quads.Where(q => q.AfterText))
        {
            Square(q.X, q.Y);
        }

        var backend = new HeadlessBackend();
        backend.Render(list, Color.Black);
        return (backend, list);
    }

    [Theory]
    [InlineData(5f, 5f, true, true)]
    [InlineData(5f, 5f, false, false)]
    [InlineData(7f, 5f, true, false)]
    public void A_text_is_covered_only_by_a_quad_over_the_point_drawn_after_its_last_run(float x, float y, bool afterText, bool covered)
    {
        // The square at (5, 5) reaches to (6, 6) and covers the point (5.5, 5.5); the one at (7,
        // 5) misses it. The extra square at (20, 20) comes late but lies elsewhere, so drawing
        // order alone is not enough.
        var (backend, _) = Frame((x, y, afterText), (20f, 20f, true));

        Assert.Equal(covered, backend.IsCoveredAfter("Esc", new Vector2(5.5f, 5.5f)));
    }

    [Fact]
    public void A_frame_begun_since_is_not_read_as_the_drawn_one()
    {
        var (backend, list) = Frame((5f, 5f, true));
        // Clearing the list after rendering stands for the next frame having begun; the backend
        // must throw, not answer from a list that has changed.
        list.Clear();

        Assert.Throws<InvalidOperationException>(() => backend.IsCoveredAfter("Esc", new Vector2(5.5f, 5.5f)));
    }
}
