using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>The rows of the upgrades screen: a rounded plate with an icon, a name and a line under it, a price and a buy button.</summary>
public static class UpgradeRowBuilder
{
    public const float Width = 1080f - (2f * UiBuilder.SafeMargin);
    public const float ActionWidth = 230f;

    /// <summary>Dims the battlefield behind the upgrade screens so their headings read over any sky.</summary>
    public static readonly Color ScreenVeil = new(0.02f, 0.04f, 0.09f, 0.5f);

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A plate of the full content width whose top edge is at a height of the parent.</summary>
    public static RectTransform Plate(string _name, SceneObject _parent, float _top, float _height) =>
        UiBuilder.Panel(_name, _parent, new Vector2(0.5f, 0f), new Vector2(Width, _height), new Vector2(0f, _top + (_height * 0.5f)));

    /// <summary>An icon sitting in a dark well at the plate's left.</summary>
    public static Image IconWell(string _name, SceneObject _plate, float _side, string _icon)
    {
        var well = UiBuilder.Centred(_name + " Well", _plate, Left, new Vector2(_side + 20f, _side + 20f), new Vector2(24f + ((_side + 20f) * 0.5f), 0f));
        UiBuilder.Image(well, GameArt.Interface.Get(UiArt.CounterPill));
        return UiBuilder.Icon(_name, well.Owner, new Vector2(0.5f, 0.5f), new Vector2(_side, _side), _icon);
    }

    /// <summary>A one-line text at the plate's left after the icon, its middle at a height from the plate's middle.</summary>
    public static Text Line(string _name, SceneObject _plate, float _x, float _y, float _width, float _height, string _value, float _size, Color _color)
    {
        var rect = UiBuilder.Centred(_name, _plate, Left, new Vector2(_width, _height), new Vector2(_x + (_width * 0.5f), _y));
        var text = UiBuilder.Text(rect, _value, _size, _color, TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.MaxFontSize = _size;
        text.MinFontSize = Math.Min(22f, _size);
        return text;
    }

    /// <summary>A price right-aligned just left of the buy button's place.</summary>
    public static Text Price(string _name, SceneObject _parent)
    {
        var rect = UiBuilder.Centred(_name, _parent, Right, new Vector2(200f, 70f), new Vector2(-ActionWidth - 24f - 16f - 100f, 0f));
        var text = UiBuilder.Text(rect, string.Empty, UiBuilder.BodySize, Color.White, TextAnchor.MiddleRight);
        text.BestFit = true;
        text.MaxFontSize = UiBuilder.BodySize;
        text.MinFontSize = 24f;
        text.WordWrap = false;
        return text;
    }

    /// <summary>
    /// The buy button at the plate's right, over an empty slot that says why there is no button: the button hides
    /// while the price is out of reach.
    /// </summary>
    public static Button Buy(string _name, SceneObject _parent, string _label, float _height, float _dy = 0f)
    {
        var place = new Vector2(-24f - (ActionWidth * 0.5f), _dy);
        var slot = UiBuilder.Centred(_name + " Slot", _parent, Right, new Vector2(ActionWidth, _height), place);
        UiBuilder.Image(slot, GameArt.Interface.Get(UiArt.TabSlot));
        var hint = UiBuilder.Rect("Hint", slot.Owner);
        hint.SetEdges(12f, 8f, 12f, 8f);
        var text = UiBuilder.Text(hint, "Need coins", UiBuilder.SmallSize, UiBuilder.Muted);
        text.BestFit = true;
        text.MaxFontSize = 30f;
        text.MinFontSize = 20f;
        text.WordWrap = false;
        var button = UiBuilder.Button(_name, _parent, Right, new Vector2(ActionWidth, _height), ButtonStyle.Gold, _label, place);
        button.SceneObject.AddComponent<ButtonClickAudio>();
        return button;
    }

    /// <summary>A full-width slate button to the other upgrade screen, its arrow on the side it leads to.</summary>
    public static Button NavButton(string _name, SceneObject _parent, string _label, string _arrow, float _top, bool _arrowLeft)
    {
        var button = UiBuilder.Button(_name, _parent, new Vector2(0.5f, 0f), new Vector2(Width, UiBuilder.ButtonHeight), ButtonStyle.Slate, _label, new Vector2(0f, _top + (UiBuilder.ButtonHeight * 0.5f)), UiBuilder.HeadingSize);
        var side = _arrowLeft ? Left : Right;
        UiBuilder.Icon("Arrow", button.SceneObject, side, new Vector2(72f, 72f), _arrow, new Vector2(_arrowLeft ? 70f : -70f, -5f));
        button.SceneObject.AddComponent<ButtonClickAudio>();
        return button;
    }

    /// <summary>A tutorial pointer bobbing just right of a control, pointing left at it.</summary>
    public static SceneObject SidePointer(string _name, SceneObject _control)
    {
        var pointer = UiBuilder.Centred(_name, _control, Right, new Vector2(72f, 62f), new Vector2(14f, 0f));
        UiBuilder.Image(pointer, GameArt.Interface.Get(SidePointerArt.PointerLeft)).PreserveAspect = true;
        pointer.Owner.AddComponent<PointerBob>().sideways = true;
        return pointer.Owner;
    }

    /// <summary>A tutorial pointer bobbing above a control.</summary>
    public static SceneObject Pointer(string _name, SceneObject _control)
    {
        var pointer = UiBuilder.Centred(_name, _control, new Vector2(0.5f, 0f), new Vector2(72f, 84f), new Vector2(0f, -52f));
        UiBuilder.Image(pointer, GameArt.Interface.Get(UiArt.PointerDown)).PreserveAspect = true;
        pointer.Owner.AddComponent<PointerBob>();
        return pointer.Owner;
    }

    /// <summary>One unit row: the character's icon, name and description; "In your army" once unlocked, its price and unlock button while locked.</summary>
    public static UpgradesUnitPurchase Unit(SceneObject _parent, CharacterType _type, float _top, float _height)
    {
        var kind = _type.ToString();
        var plate = Plate(kind + " Row", _parent, _top, _height).Owner;
        var row = plate.AddComponent<UpgradesUnitPurchase>();
        row.type = _type;
        var iconSide = _height - 44f;
        row.unitIcon = IconWell(kind + " Icon", plate, iconSide, "icon/sword");
        var textX = 24f + iconSide + 20f + 24f;
        var textWidth = Width - textX - ActionWidth - 24f - 24f;
        row.unitNameText = Line(kind + " Name", plate, textX, -(_height * 0.5f) + 44f, textWidth, 56f, string.Empty, UiBuilder.BodySize, Color.White);
        var description = Line(kind + " Description", plate, textX, 24f, textWidth, _height - 80f, string.Empty, 28f, UiBuilder.Muted);
        description.Anchor = TextAnchor.UpperLeft;
        description.MinFontSize = 20f;
        row.unitDescriptionText = description;

        var unlocked = UiBuilder.Rect(kind + " Unlocked", plate).Owner;
        var badge = UiBuilder.Centred("Army Badge", unlocked, Right, new Vector2(ActionWidth, 100f), new Vector2(-24f - (ActionWidth * 0.5f), 0f));
        UiBuilder.Icon("Check", badge.Owner, new Vector2(0f, 0.5f), new Vector2(52f, 52f), "icon/check", new Vector2(26f, 0f));
        var caption = UiBuilder.Rect("Caption", badge.Owner);
        caption.SetEdges(58f, 0f, 0f, 0f);
        var armyText = UiBuilder.Text(caption, "In your army", 30f, Color.FromRgba(0x8F, 0xE3, 0x9A), TextAnchor.MiddleLeft);
        armyText.WordWrap = false;
        armyText.BestFit = true;
        armyText.MaxFontSize = 30f;
        armyText.MinFontSize = 20f;
        row.purchasedHolder = unlocked;

        var locked = UiBuilder.Rect(kind + " Locked", plate).Owner;
        // Over the unit's icon, a shade and the padlock of a unit not yet in the army.
        var shade = UiBuilder.Centred("Lock Shade", locked, Left, new Vector2(iconSide + 20f, iconSide + 20f), new Vector2(24f + ((iconSide + 20f) * 0.5f), 0f));
        UiBuilder.Image(shade, GameArt.Interface.Get(UiArt.CounterPill), new Color(0.02f, 0.03f, 0.08f, 0.45f));
        UiBuilder.Icon("Lock Badge", locked, Left, new Vector2(56f, 56f), "icon/lock", new Vector2(24f + iconSide + 4f, (_height * 0.5f) - 40f));
        var cost = UiBuilder.Text(UiBuilder.Centred(kind + " Cost", locked, Right, new Vector2(ActionWidth, 44f), new Vector2(-24f - (ActionWidth * 0.5f), -(_height * 0.5f) + 34f)), string.Empty, 36f);
        cost.BestFit = true;
        cost.MaxFontSize = 36f;
        cost.MinFontSize = 22f;
        cost.WordWrap = false;
        row.purchaseCostText = cost;
        var buyHeight = _height - 76f;
        row.purchaseButton = Buy(kind + " Unlock Button", locked, "Unlock", buyHeight, 24f);
        row.lockedHolder = locked;
        return row;
    }
}
