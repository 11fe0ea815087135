/*
 * Builds UI trees for the tests and reads their draw commands back. Rect does the placing, and
 * Panel and Button add components on top of it, so all three share the same top-left coordinates.
 * Quads and Texts filter a draw list without reordering it, which lets a test use an index as the
 * drawing position. Tests import the class statically and call the helpers by bare name.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;

namespace EpochLanes.Engine.Tests.UI;

/// <summary>Small builders for UI trees: objects placed by their top-left corner and size in the parent.</summary>
internal static class UiFixture
{
    public static SceneObject Canvas(int sortOrder = 0, string name = "Canvas")
    {
        var obj = new SceneObject(name, new RectTransform());
        obj.AddComponent<EpochLanes.Engine.UI.Canvas>().SortOrder = sortOrder;
        return obj;
    }

    public static SceneObject Rect(string name, SceneObject parent, float x, float y, float width, float height)
    {
        var obj = new SceneObject(name, new RectTransform());
        obj.SetParent(parent);
        var rect = RectOf(obj);
        // With anchor and pivot both at the parent's top-left corner, AnchoredPosition is the
        // offset of the object's own corner and SizeDelta its plain size.
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return obj;
    }

    public static Image Panel(string name, SceneObject parent, float x, float y, float width, float height) =>
        Rect(name, parent, x, y, width, height).AddComponent<Image>();

    public static Button Button(string name, SceneObject parent, float x, float y, float width, float height, List<string>? clicks = null)
    {
        var obj = Rect(name, parent, x, y, width, height);
        // The image gives the button a graphic that can be drawn and hit by the pointer.
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        if (clicks is not null)
        {
            // The lambda captures the name given here, so renaming the object later, or copying
            // it, still logs the old name.
            button.OnClick.AddListener(() => clicks.Add(name));
        }

        return button;
    }

    /// <summary>
    /// The cast throws for an object built with another kind of transform; Canvas and Rect both
    /// supply a RectTransform.
    /// </summary>
    public static RectTransform RectOf(SceneObject obj) => (RectTransform)obj.Transform;

    public static RectTransform RectOf(Component component) => RectOf(component.SceneObject);

    /// <summary>The quads of the last frame drawn with this texture.</summary>
    public static List<DrawCommand> Quads(DrawList list, Texture texture)
    {
        var result = new List<DrawCommand>();
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Quad && c.Texture == texture)
            {
                result.Add(c);
            }
        }

        return result;
    }

    /// <summary>The text runs of the last frame drawn, in drawing order.</summary>
    public static List<DrawCommand> Texts(DrawList list)
    {
        var result = new List<DrawCommand>();
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Text)
            {
                result.Add(c);
            }
        }

        return result;
    }

    public static Vector2 Position(this RectF r) => new(r.X, r.Y);

    /// <summary>
    /// Takes P0 and P2 as the top-left and bottom-right corners, which holds only for an unturned
    /// quad. Turned by 90 degrees, P0 (210, 190) and P2 (110, 210) would give a width of -100.
    /// </summary>
    public static RectF Bounds(in DrawCommand quad) => new(quad.P0.X, quad.P0.Y, quad.P2.X - quad.P0.X, quad.P2.Y - quad.P0.Y);

    public static Sprite SolidSprite(string name, int width = 10, int height = 10)
    {
        // Four bytes per pixel, so the default 10 by 10 needs 400. Each call makes its own
        // texture, so Quads can tell sprites apart.
        var texture = new Texture(width, height, new byte[width * height * 4]);
        return new Sprite(name, texture, new RectF(0, 0, width, height), new Vector2(0.5f));
    }
}
