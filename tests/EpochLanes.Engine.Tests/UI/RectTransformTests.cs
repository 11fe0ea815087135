/*
 * Checks how anchors, pivot, offsets, size and scale combine into a rectangle in picture
 * coordinates, with y growing downwards. The Layouts table feeds one theory: a case gets a fresh
 * element inside the parent, arranges it and returns the transform to measure. Do returns the
 * element itself, while the nested case returns an inner one. The other tests cover equivalent
 * ways to describe a rectangle, scaling, moving, reparenting and the canvas.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using static EpochLanes.Engine.Tests.UI.UiFixture;

namespace EpochLanes.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class RectTransformTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    // Every case lays out inside a parent at (100, 200), 400 × 600.
    public static TheoryData<string, Func<RectTransform, RectTransform>, RectF> Layouts => new()
    {
        { "stretch with edges", r => Do(r, () => r.SetEdges(10, 20, 30, 40)), new RectF(110, 220, 360, 540) },
        {
            "edges one by one",
            r => Do(r, () =>
            {
                // Anchors at opposite corners make the edges insets from the parent's sides: 400 -
                // 10 - 30 = 360 wide and 600 - 20 - 40 = 540 high.
                r.SetAnchors(Vector2.Zero, Vector2.One);
                r.Left = 10;
                r.Top = 20;
                r.Right = 30;
                r.Bottom = 40;
            }),
            new RectF(110, 220, 360, 540)
        },
        { "centred fixed size", r => Do(r, () => r.SizeDelta = new Vector2(100, 50)), new RectF(250, 475, 100, 50) },
        {
            "centred, moved",
            r => Do(r, () =>
            {
                // A new transform is anchored and pivoted at the centre, here (300, 500), so this
                // size alone starts at (250, 475); the -20 then moves it up.
                r.SizeDelta = new Vector2(100, 50);
                r.AnchoredPosition = new Vector2(10, -20);
            }),
            new RectF(260, 455, 100, 50)
        },
        {
            "top-left corner",
            r => Do(r, () =>
            {
                r.SetAnchor(Vector2.Zero);
                r.Pivot = Vector2.Zero;
                r.AnchoredPosition = new Vector2(16, 24);
                r.SizeDelta = new Vector2(80, 40);
            }),
            new RectF(116, 224, 80, 40)
        },
        {
            "bottom-right corner",
            r => Do(r, () =>
            {
                // This corner is at (500, 800). The offset takes the pivot to (484, 776), and as
                // the pivot is the element's own bottom right corner, the size comes off that:
                // (404, 736).
                r.SetAnchor(Vector2.One);
                r.Pivot = Vector2.One;
                r.AnchoredPosition = new Vector2(-16, -24);
                r.SizeDelta = new Vector2(80, 40);
            }),
            new RectF(404, 736, 80, 40)
        },
        {
            "strip along the top",
            r => Do(r, () =>
            {
                r.SetAnchors(Vector2.Zero, new Vector2(1, 0));
                r.Pivot = new Vector2(0.5f, 0);
                // The anchors meet vertically, so 120 is the height itself, but horizontally the
                // value adds to the parent's 400. It comes before Left and Right, as setting it
                // later would undo their insets.
                r.SizeDelta = new Vector2(0, 120);
                r.Left = 20;
                r.Right = 20;
            }),
            new RectF(120, 200, 360, 120)
        },
        {
            "set size keeps the pivot's place",
            r => Do(r, () =>
            {
                r.SetAnchors(new Vector2(0.25f, 0.5f), new Vector2(0.75f, 0.5f));
                // The anchors span x 200 to 400, so a width of 300 reaches 50 beyond them on both
                // sides of the pivot at 300.
                r.SetSize(300, 60);
            }),
            new RectF(150, 470, 300, 60)
        },
        {
            "nested",
            r =>
            {
                r.SetEdges(50, 100, 50, 100);
                var inner = RectOf(Rect("inner", r.Owner, 0, 0, 0, 0));
                // The outer element fills (150, 300, 300, 400), so this anchor is its top right
                // corner at (450, 300).
                inner.SetAnchor(new Vector2(1, 0));
                inner.Pivot = new Vector2(1, 0);
                inner.AnchoredPosition = new Vector2(-10, 10);
                inner.SizeDelta = new Vector2(60, 30);
                return inner;
            },
            new RectF(380, 310, 60, 30)
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_offsets_give_the_rectangle(string layout, Func<RectTransform, RectTransform> arrange, RectF expected)
    {
        var canvas = Canvas();
        var parent = Rect("parent", canvas, 100, 200, 400, 600);
        var element = RectOf(new SceneObject(layout, new RectTransform()));
        element.Owner.SetParent(parent);

        var measured = arrange(element);

        AssertRect(expected, measured.Rect);
    }

    [Fact]
    public void Offsets_edges_and_size_delta_describe_one_rectangle()
    {
        var r = new RectTransform
        {
            AnchorMin = new Vector2(0.2f, 0.1f),
            AnchorMax = new Vector2(0.6f, 0.9f),
            Pivot = new Vector2(0.3f, 0.7f),
            OffsetMin = new Vector2(5, 6),
            OffsetMax = new Vector2(-7, -8),
        };

        Assert.Equal(new Vector2(5, 6), r.OffsetMin);
        Assert.Equal(new Vector2(-7, -8), r.OffsetMax);
        // Right and Bottom are the negated far offsets, and the size delta is far minus near: -7 -
        // 5 = -12 and -8 - 6 = -14.
        Assert.Equal((5f, 6f, 7f, 8f), (r.Left, r.Top, r.Right, r.Bottom));
        Assert.Equal(new Vector2(-12, -14), r.SizeDelta);
    }

    [Fact]
    public void Scale_works_around_the_pivot_and_carries_to_children()
    {
        var canvas = Canvas();
        var box = Rect("box", canvas, 100, 100, 200, 100);
        RectOf(box).Pivot = new Vector2(0.5f);
        // With the pivot now in the centre, this position leaves the box where it was; the scale
        // then draws its edges in towards (200, 150).
        RectOf(box).AnchoredPosition = new Vector2(200, 150);
        var child = RectOf(Rect("child", box, 0, 0, 100, 50));

        RectOf(box).LocalScale = new Vector3(0.5f, 0.5f, 1f);

        AssertRect(new RectF(150, 125, 100, 50), RectOf(box).Rect);
        AssertRect(new RectF(150, 125, 50, 25), child.Rect);
        // Size stays in the child's own units; the scale shows in Rect.
        Assert.Equal(new Vector2(100, 50), child.Size);
    }

    [Fact]
    public void A_child_follows_when_its_parent_moves_or_it_changes_parent()
    {
        var canvas = Canvas();
        var a = Rect("a", canvas, 100, 100, 200, 200);
        var b = Rect("b", canvas, 500, 500, 200, 200);
        var child = RectOf(Rect("child", a, 10, 10, 20, 20));
        var grandchild = RectOf(Rect("grandchild", child.Owner, 5, 5, 5, 5));
        // Reading the rectangle before the move means that a stale one kept from here would be
        // caught below.
        AssertRect(new RectF(115, 115, 5, 5), grandchild.Rect);

        RectOf(a).AnchoredPosition = new Vector2(0, 0);
        AssertRect(new RectF(15, 15, 5, 5), grandchild.Rect);

        child.Owner.SetParent(b);
        // The child keeps its offset of 10 from the parent, not its place in the picture: 500 + 10
        // + 5 = 515.
        AssertRect(new RectF(515, 515, 5, 5), grandchild.Rect);
    }

    [Fact]
    public void A_canvas_fills_the_whole_picture()
    {
        var canvas = Canvas();

        AssertRect(new RectF(0, 0, 1080, 1920), RectOf(canvas).Rect);
        Assert.True(RectOf(canvas).Contains(new Vector2(1079, 1919)));
        // The right edge is outside: at a width of 1080, x must stay below 1080.
        Assert.False(RectOf(canvas).Contains(new Vector2(1080, 0)));
    }

    private static RectTransform Do(RectTransform r, Action arrange)
    {
        arrange();
        return r;
    }

    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
