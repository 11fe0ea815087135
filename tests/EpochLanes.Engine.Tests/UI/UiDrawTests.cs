/*
 * Checks what the UI hands to the renderer: a test builds a small canvas in a headless host, steps
 * a frame and reads the quads left in the world's draw list. The fixture's builders take no host,
 * yet their objects appear in this one, so the host field has to exist before a test calls them.
 * After changing an image or a button, a test steps again before reading the list anew. Expected
 * rectangles are worked out from the layout numbers, with y growing downward.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;
using static EpochLanes.Engine.Tests.UI.UiFixture;

namespace EpochLanes.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class UiDrawTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// Start is the left or bottom edge and End the right or top one, and the texture coordinates
    /// are cut by the same share as the rectangle. The sprite covers the upper half of its texture,
    /// so its full v range is 0 to 0.5. A quarter from the right of 200 pixels starts at 100 + 150
    /// = 250 with u from 0.75; half from the bottom starts at 100 + 50 = 150 with v from 0.25.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0.25f, 100f, 100f, 50f, 100f, 0f, 0f, 0.25f, 0.5f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.End, 0.25f, 250f, 100f, 50f, 100f, 0.75f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 0.5f, 100f, 150f, 200f, 50f, 0f, 0.25f, 1f, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.End, 0.5f, 100f, 100f, 200f, 50f, 0f, 0f, 1f, 0.25f)]
    public void A_filled_image_draws_the_filled_share_of_its_rectangle_and_sprite(
        FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h, float u0, float v0, float u1, float v1)
    {
        var texture = new Texture(100, 100, new byte[100 * 100 * 4]);
        var image = Panel("Bar", Canvas(), 100, 100, 200, 100);
        image.Sprite = new Sprite("bar", texture, new RectF(0, 0, 100, 50), new Vector2(0.5f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        host.Step();
        var quad = Assert.Single(Quads(host.World.DrawList, texture));
        Assert.Equal(new RectF(x, y, w, h), Bounds(quad));
        Assert.Equal(new Vector4(u0, v0, u1, v1), quad.Uv);

        // An amount of zero has to emit no quad at all, not one of zero width.
        image.FillAmount = 0f;
        host.Step();
        Assert.Empty(Quads(host.World.DrawList, texture));
    }

    [Fact]
    public void A_turned_image_turns_its_picture_clockwise_about_its_pivot_and_keeps_its_rectangle()
    {
        var texture = new Texture(10, 10, new byte[10 * 10 * 4]);
        var image = Panel("Needle", Canvas(), 100, 100, 20, 100);
        image.Sprite = new Sprite("needle", texture, new RectF(0, 0, 10, 10), new Vector2(0.5f));
        var rect = RectOf(image);
        rect.Pivot = new Vector2(0.5f, 1f);
        // With the pivot at the bottom centre, the position names that point, so (110, 200) puts
        // the rectangle back at (100, 100).
        rect.AnchoredPosition = new Vector2(110, 200);
        image.Angle = 90f;

        host.Step();
        var quad = Assert.Single(Quads(host.World.DrawList, texture));

        // Pointing up at rest, it points right once turned: the far end swings from (110, 100) to (210, 200).
        Assert.True(Vector2.Distance(new Vector2(210, 190), quad.P0) < 1e-3f, $"{quad.P0}");
        // P3 is the bottom-left corner: its offset (-10, 0) from the pivot turns into (0, -10).
        Assert.True(Vector2.Distance(new Vector2(110, 190), quad.P3) < 1e-3f, $"{quad.P3}");
        Assert.Equal(new RectF(100, 100, 20, 100), rect.Rect);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_shrinks_them_only_when_the_rectangle_is_too_small()
    {
        var texture = new Texture(30, 30, new byte[30 * 30 * 4]);
        var image = Panel("Frame", Canvas(), 100, 100, 200, 100);
        image.Sprite = new Sprite("frame", texture, new RectF(0, 0, 30, 30), new Vector2(0.5f), border: new Vector4(10));
        image.Type = ImageType.Sliced;

        host.Step();
        var quads = Quads(host.World.DrawList, texture);
        // Quads run row by row from the top left, so 0 and 8 are opposite corners and 4 is the
        // centre, 200 - 20 by 100 - 20 pixels.
        Assert.Equal(9, quads.Count);
        Assert.Equal(new RectF(100, 100, 10, 10), Bounds(quads[0]));
        Assert.Equal(new RectF(110, 110, 180, 80), Bounds(quads[4]));
        Assert.Equal(new RectF(290, 190, 10, 10), Bounds(quads[8]));
        Assert.True(Vector4.Distance(new Vector4(1 / 3f, 1 / 3f, 2 / 3f, 2 / 3f), quads[4].Uv) < 1e-5f);

        // Two borders of 10 do not fit into 12, so each shrinks to 6 and the middle column
        // vanishes, leaving 2 columns by 3 rows. The height still has room, so the corners stay 10
        // high.
        RectOf(image).SizeDelta = new Vector2(12, 100);
        host.Step();
        quads = Quads(host.World.DrawList, texture);
        Assert.Equal(6, quads.Count);
        Assert.Equal(new RectF(100, 100, 6, 10), Bounds(quads[0]));
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_each_in_hierarchy_order_with_group_alpha()
    {
        // The front canvas is made first, so creation order alone would draw it too early.
        var front = Canvas(sortOrder: 1);
        var back = Canvas(sortOrder: 0);
        Panel("Top", front, 0, 0, 10, 10).Color = Color.White;
        var parent = Panel("Parent", back, 0, 0, 10, 10);
        parent.Color = new Color(0.1f, 0, 0, 1);
        Panel("Child", parent.SceneObject, 0, 0, 10, 10).Color = new Color(0.2f, 0, 0, 1);
        Panel("Sibling", back, 0, 0, 10, 10).Color = new Color(0.3f, 0, 0, 1);
        // A group fades its own object as well as its children, hence 0.5 for both 0.1 and 0.2.
        parent.SceneObject.AddComponent<UiGroup>().Alpha = 0.5f;
        var hidden = Rect("Hidden", back, 0, 0, 10, 10);
        hidden.AddComponent<UiGroup>().Alpha = 0f;
        Panel("Invisible", hidden, 0, 0, 10, 10);

        host.Step();

        var drawn = Quads(host.World.DrawList, Image.WhiteTexture).Select(q => (q.Color.R, q.Color.A));
        Assert.Equal([(0.1f, 0.5f), (0.2f, 0.5f), (0.3f, 1f), (1f, 1f)], drawn);
    }

    [Fact]
    public void A_button_brightens_and_lifts_under_the_pointer_and_dims_and_settles_when_not_interactable()
    {
        var obj = Rect("Play", Canvas(), 100, 100, 200, 100);
        // The button is added before the image, yet TargetGraphic must still resolve to that
        // image.
        var button = obj.AddComponent<Button>();
        var image = obj.AddComponent<Image>();
        image.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        var icon = Rect("Icon", obj, 10, 10, 50, 50).AddComponent<Image>();

        host.MovePointer(new Vector2(150, 197));
        host.Step();
        var hovered = Quads(host.World.DrawList, Image.WhiteTexture);
        // Read before the button is disabled, because a later step settles the rectangles again.
        var lifted = RectOf(button).Rect;
        var iconLifted = RectOf(icon).Rect;

        // The pointer near the bottom edge stays on the lifted button: it is found where it was laid out.
        host.Step();
        Assert.True(button.IsHovered);
        button.Interactable = false;
        host.Step();
        var disabled = Quads(host.World.DrawList, Image.WhiteTexture);

        Assert.Same(image, button.TargetGraphic);
        Assert.Equal([button.HoverBrighten, button.HoverBrighten], hovered.Select(q => q.Flash));
        Assert.Equal(0.5f, hovered[0].Color.R, 4);
        Assert.Equal(new RectF(100, 100 - button.HoverLift, 200, 100), lifted);
        Assert.Equal(new RectF(110, 110 - button.HoverLift, 50, 50), iconLifted);
        Assert.Equal([0f, 0f], disabled.Select(q => q.Flash));
        Assert.Equal(0.5f * button.DisabledTint.R, disabled[0].Color.R, 4);
        Assert.Equal(button.DisabledTint.A, disabled[0].Color.A, 4);
        Assert.Equal(new RectF(100, 100, 200, 100), RectOf(button).Rect);
    }
}
