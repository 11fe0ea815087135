using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Short hands for building interface trees in code, in the house style.</summary>
public static class UiBuilder
{
    public const float TitleSize = 72f;
    public const float HeadingSize = 56f;
    public const float BodySize = 44f;
    public const float SmallSize = 32f;

    public static readonly Color PanelNavy = Color.FromRgba(0x1B, 0x25, 0x40, 235);
    public static readonly Color Gold = Color.FromRgba(0xF5, 0xB8, 0x2E);
    public static readonly Color DarkText = Color.FromRgba(0x2A, 0x1E, 0x0A);

    /// <summary>A root canvas object in the scene being built.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name, new RectTransform());
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle under a parent, stretched to it unless sized afterwards.</summary>
    public static RectTransform Rect(string name, SceneObject parent)
    {
        var rect = new RectTransform();
        var obj = new SceneObject(name, rect);
        obj.SetParent(parent);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SetEdges(0f, 0f, 0f, 0f);
        return rect;
    }

    /// <summary>A rectangle of a fixed size anchored at a point of its parent (0..1, y down) with its pivot there.</summary>
    public static RectTransform Placed(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = new RectTransform();
        var obj = new SceneObject(name, rect);
        obj.SetParent(parent);
        rect.SetAnchor(anchor);
        rect.Pivot = anchor;
        rect.SetSize(size.X, size.Y);
        rect.AnchoredPosition = offset;
        return rect;
    }

    public static Image Image(RectTransform rect, Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple, bool raycast = false)
    {
        var image = rect.Owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite?.HasBorder == true && type == ImageType.Simple ? ImageType.Sliced : type;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Text(RectTransform rect, string value, float size = BodySize, Color? color = null, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var text = rect.Owner.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? Color.White;
        text.Anchor = anchor;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A horizontal bar: a sliced track with a fill that grows from the left.</summary>
    public static Slider ProgressBar(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var ui = GameArt.Interface;
        var rect = Placed(name, parent, anchor, size, offset);
        Image(rect, ui.Get(UiArt.BarBack));
        var fillArea = Rect("Fill Area", rect.Owner);
        fillArea.SetEdges(6f, 6f, 6f, 6f);
        var fill = Rect("Fill", fillArea.Owner);
        Image(fill, ui.Get(UiArt.BarFill));
        var slider = rect.Owner.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }
}
