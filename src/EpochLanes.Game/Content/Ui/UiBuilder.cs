using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus.Widgets;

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
    public static readonly Color Muted = Color.FromRgba(0xC9, 0xD3, 0xEE);
    public static readonly Color SwitchOff = Color.FromRgba(0x56, 0x65, 0x7F);

    /// <summary>Dims whatever lies under a dialog or a screen drawn over another: still there, but plainly behind.</summary>
    public static readonly Color Veil = new(0.02f, 0.04f, 0.09f, 0.72f);

    /// <summary>Nothing important comes nearer the canvas's edges than this.</summary>
    public const float SafeMargin = 48f;

    /// <summary>The height of a full-size button; nothing pressable is under 120.</summary>
    public const float ButtonHeight = 130f;

    /// <summary>The button art has a lip under its face: labels sit this much higher than the middle.</summary>
    private const float LipLift = 5f;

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

    /// <summary>A rectangle of a fixed size whose centre sits at a point of its parent (0..1, y down), moved by an offset.</summary>
    public static RectTransform Centred(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = Placed(name, parent, anchor, size, offset);
        rect.Pivot = new Vector2(0.5f, 0.5f);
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

    /// <summary>A horizontal bar: a sliced track with a fill that grows from the left, from the interface page unless another holds its pieces.</summary>
    public static Slider ProgressBar(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default, ArtAtlas? art = null)
    {
        var ui = art ?? GameArt.Interface;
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

    /// <summary>A full-screen panel that takes every press, so nothing under it reacts.</summary>
    public static Image Blocker(string name, SceneObject parent, Color color) =>
        Image(Rect(name, parent), null, color, raycast: true);

    /// <summary>A deep-navy rounded panel, centred at a point of its parent, that keeps presses from reaching what lies under it.</summary>
    public static RectTransform Panel(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = Centred(name, parent, anchor, size, offset);
        Image(rect, GameArt.Interface.Get(UiArt.Panel), raycast: true);
        return rect;
    }

    /// <summary>An opaque panel for a dialog, centred at a point of its parent, that keeps presses from reaching what lies under it.</summary>
    public static RectTransform DialogPanel(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = Centred(name, parent, anchor, size, offset);
        Image(rect, GameArt.Interface.Get(UiArt.DialogPanel), raycast: true);
        return rect;
    }

    public static Sprite ButtonSprite(ButtonStyle style) => GameArt.Interface.Get(style switch
    {
        ButtonStyle.Gold => UiArt.ButtonGold,
        ButtonStyle.Danger => UiArt.ButtonDanger,
        _ => UiArt.ButtonSlate,
    });

    public static Color LabelColor(ButtonStyle style) => style == ButtonStyle.Gold ? DarkText : Color.White;

    /// <summary>A button centred at a point of its parent, with a label that shrinks to fit; it brightens under the pointer and shrinks a little while pressed.</summary>
    public static Button Button(string name, SceneObject parent, Vector2 anchor, Vector2 size, ButtonStyle style, string label, Vector2 offset = default, float textSize = BodySize)
    {
        var button = BareButton(name, parent, anchor, size, style, offset);
        var labelRect = Rect("Label", button.SceneObject);
        labelRect.SetEdges(24f, 8f, 24f, 8f + (2f * LipLift));
        var text = Text(labelRect, label, textSize, LabelColor(style));
        text.BestFit = true;
        text.MaxFontSize = textSize;
        text.MinFontSize = Math.Min(24f, textSize);
        text.WordWrap = false;
        return button;
    }

    /// <summary>A button centred at a point of its parent, showing an icon from the interface art.</summary>
    public static Button IconButton(string name, SceneObject parent, Vector2 anchor, Vector2 size, ButtonStyle style, string icon, Vector2 offset = default)
    {
        var button = BareButton(name, parent, anchor, size, style, offset);
        var side = Math.Min(size.X, size.Y) * 0.6f;
        Icon("Icon", button.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(side, side), icon, new Vector2(0f, -LipLift));
        return button;
    }

    /// <summary>An icon centred at a point of its parent, keeping its proportions.</summary>
    public static Image Icon(string name, SceneObject parent, Vector2 anchor, Vector2 size, string icon, Vector2 offset = default)
    {
        var image = Image(Centred(name, parent, anchor, size, offset), GameArt.Interface.Get(icon));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A small chip on a control's top edge naming the key that does the same, and the gamepad's button while a pad is in use.</summary>
    /// <param name="control">The control the chip sits on.</param>
    /// <param name="key">The key, as its cap reads.</param>
    /// <param name="pad">The pad's button; by default B for Escape, A for Enter, and none (the chip hides) for other keys.</param>
    public static RectTransform KeyHint(SceneObject control, string key, string? pad = null)
    {
        ArgumentNullException.ThrowIfNull(control);
        ArgumentException.ThrowIfNullOrEmpty(key);
        var width = Math.Max(52f, 28f + (18f * Math.Max(key.Length, pad?.Length ?? 0)));
        var chip = Placed(KeyHintChip.ObjectName, control, new Vector2(1f, 0f), new Vector2(width, 46f), new Vector2(-14f, -20f));
        var art = KeyChipArt(chip);
        var text = KeyChipLabel(chip, key);
        var hint = chip.Owner.AddComponent<KeyHintChip>();
        hint.keyName = key;
        hint.padName = pad ?? key switch
        {
            "Esc" => "B",
            "Enter" => "A",
            _ => null,
        };
        hint.chip = art;
        hint.label = text;
        return chip;
    }

    /// <summary>The chip's plate, filling the chip's rectangle.</summary>
    public static Image KeyChipArt(RectTransform chip) => Image(chip, GameArt.Interface.Get(UiArt.KeyChip));

    /// <summary>The key's name on a chip, shrunk to fit a long name.</summary>
    public static Text KeyChipLabel(RectTransform chip, string key)
    {
        ArgumentNullException.ThrowIfNull(chip);
        var label = Rect("Key", chip.Owner);
        label.SetEdges(6f, 2f, 6f, 4f);
        var text = Text(label, key, 28f, Muted);
        text.BestFit = true;
        text.MaxFontSize = 28f;
        text.MinFontSize = 16f;
        text.WordWrap = false;
        return text;
    }

    /// <summary>A text centred at a point of its parent, ringed by a dark outline and a drop shadow, for titles over the battlefield.</summary>
    public static Text OutlinedText(string name, SceneObject parent, Vector2 anchor, Vector2 size, string value, float textSize, Color color, float outline, Vector2 offset = default)
    {
        var holder = Centred(name, parent, anchor, size, offset);
        var dark = new Color(0.06f, 0.08f, 0.16f, 1f);
        Copy(holder.Owner, "Shadow", value, textSize, dark.WithAlpha(0.45f), 0f, outline * 2.5f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            Copy(holder.Owner, "Outline", value, textSize, dark, MathF.Round(MathF.Cos(angle) * outline), MathF.Round(MathF.Sin(angle) * outline));
        }

        return Copy(holder.Owner, "Face", value, textSize, color, 0f, 0f);
    }

    /// <summary>An on/off switch centred at a point of its parent: a slate track with its knob on the left, covered by a gold track with the knob on the right while on.</summary>
    public static FastToggle Switch(string name, SceneObject parent, Vector2 anchor, Vector2 offset = default)
    {
        var (track, on) = SwitchTrack(name, parent, anchor, offset, true);
        var toggle = track.Owner.AddComponent<FastToggle>();
        toggle.objectToToggle = on;
        return toggle;
    }

    /// <summary>The look of <see cref="Switch"/> without the switch itself, for a control that carries it: the track, and the part shown while on.</summary>
    public static (RectTransform Track, SceneObject On) SwitchTrack(string name, SceneObject parent, Vector2 anchor, Vector2 offset, bool raycast)
    {
        var ui = GameArt.Interface;
        var track = Centred(name, parent, anchor, new Vector2(200f, 100f), offset);
        Image(track, ui.Get(UiArt.Pill), SwitchOff, raycast: raycast);
        Image(Placed("Knob", track.Owner, new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(8f, 0f)), ui.Get(UiArt.Knob));
        var off = Rect("Off Label", track.Owner);
        off.SetEdges(96f, 0f, 12f, 0f);
        Text(off, "OFF", SmallSize, Muted);

        var on = Rect("On", track.Owner);
        Image(on, ui.Get(UiArt.Pill), Gold);
        Image(Placed("Knob", on.Owner, new Vector2(1f, 0.5f), new Vector2(84f, 84f), new Vector2(-8f, 0f)), ui.Get(UiArt.Knob));
        var onLabel = Rect("On Label", on.Owner);
        onLabel.SetEdges(12f, 0f, 96f, 0f);
        Text(onLabel, "ON", SmallSize, DarkText);
        on.Owner.SetActive(false);
        return (track, on.Owner);
    }

    private static Text Copy(SceneObject holder, string name, string value, float textSize, Color color, float dx, float dy)
    {
        var rect = Rect(name, holder);
        rect.SetEdges(dx, dy, -dx, -dy);
        var text = Text(rect, value, textSize, color);
        text.WordWrap = false;
        return text;
    }

    /// <summary>A button centred at a point of its parent with nothing on its face yet.</summary>
    public static Button BareButton(string name, SceneObject parent, Vector2 anchor, Vector2 size, ButtonStyle style, Vector2 offset = default)
    {
        var rect = Centred(name, parent, anchor, size, offset);
        Image(rect, ButtonSprite(style), raycast: true);
        return rect.Owner.AddComponent<Button>();
    }
}
