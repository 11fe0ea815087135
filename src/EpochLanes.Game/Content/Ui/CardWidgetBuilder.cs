/*
 * Assembles one card out of nested rectangles and returns its CardGridCard with the images, texts,
 * slider and optional button assigned. Build creates the parts from back to front, since later
 * ones cover earlier ones, and places nearly all of them through Share, whose edges are fractions
 * of the direct parent. Fitted supplies the texts that shrink to their boxes. The card comes out
 * in its common look with empty texts, no icon and no progress, and carries the rare sprites as
 * well so that its look can be changed later.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Builds the card widget the card screens share. Its parts are laid out in shares of the card, so one widget serves every size.</summary>
public static class CardWidgetBuilder
{
    public const string LevelName = "Card Level";
    public const string ProgressName = "Card Progress";
    public const string BadgeName = "Card Badge";
    public const string IconName = "Card Icon";
    public const string UpgradeReadyName = "Card Upgrade Ready";

    /// <summary>A card under a parent, stretched to it unless the parent's layout places it.</summary>
    public static CardGridCard Build(string _name, SceneObject _parent, bool _pressable)
    {
        var cards = GameArt.Cards;
        var ui = GameArt.Interface;
        var root = UiBuilder.Rect(_name, _parent);
        var card = root.Owner.AddComponent<CardGridCard>();

        // The glow spills out around the card, behind it.
        var glow = Share("Card Glow", root.Owner, -0.22f, -0.16f, 1.22f, 0.86f);
        card.glowImage = UiBuilder.Image(glow, cards.Get(CardArt.CommonGlow));

        var frame = Share("Card Frame", root.Owner, 0f, 0f, 1f, 1f);
        // Only a pressable card's frame takes pointer hits. The button added below uses this image
        // as its target, so the two go together.
        card.backgroundImage = UiBuilder.Image(frame, cards.Get(CardArt.CommonBackground), raycast: _pressable);
        if (_pressable)
        {
            // On the card's root, so the whole card lifts under the pointer and goes down when pressed, not its frame alone.
            var button = root.Owner.AddComponent<Button>();
            button.TargetGraphic = card.backgroundImage;
            button.PressedScale = 0.94f;
            button.HoverBrighten = 0.08f;
            card.thisButton = button;
        }

        var window = Share("Card Window", root.Owner, 0.075f, 0.055f, 0.925f, 0.67f);
        UiBuilder.Image(window, cards.Get(CardArt.ArtWindow));
        // The shares here are of the window, not of the card, so moving or resizing the window
        // carries the icon along. On a 210 by 292 card the window is about 178 by 180, close to
        // square.
        var icon = Share(IconName, window.Owner, 0.03f, 0.03f, 0.97f, 0.97f);
        // There is no picture yet; the aspect setting keeps whatever sprite is assigned later from
        // being stretched to the window.
        card.cardIcon = UiBuilder.Image(icon, null);
        card.cardIcon.PreserveAspect = true;

        var holder = Share("Card Level Holder", root.Owner, 0.2f, 0.665f, 0.8f, 0.8f);
        card.levelHolderImage = UiBuilder.Image(holder, cards.Get(CardArt.CommonLevelHolder));
        card.levelText = Fitted(Share(LevelName, holder.Owner, 0.08f, 0.08f, 0.92f, 0.84f), 40f, UiBuilder.DarkText);

        var bar = Share(ProgressName, root.Owner, 0.1f, 0.83f, 0.9f, 0.94f);
        UiBuilder.Image(bar, ui.Get(UiArt.BarBack));
        var fillArea = UiBuilder.Rect("Fill Area", bar.Owner);
        // The margin of 4 is set on the area around the fill, not on the fill itself, which is the
        // rectangle handed to the slider. The bar's border therefore stays clear as the value
        // changes.
        fillArea.SetEdges(4f, 4f, 4f, 4f);
        var fill = UiBuilder.Rect("Fill", fillArea.Owner);
        UiBuilder.Image(fill, ui.Get(UiArt.BarFill));
        var slider = bar.Owner.AddComponent<Slider>();
        slider.FillRect = fill;
        // The slider is for display only, and its starting value is set without raising a change
        // event.
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0f);
        card.progressSlider = slider;
        card.progressText = Fitted(Share("Card Progress Text", bar.Owner, 0.05f, 0f, 0.95f, 0.96f), 30f, Color.White);

        var ready = Share(UpgradeReadyName, root.Owner, -0.06f, -0.04f, 0.2f, 0.15f);
        var readyImage = UiBuilder.Image(ready, cards.Get(CardArt.UpgradeReady));
        readyImage.PreserveAspect = true;
        // The marker and the badge below both start hidden, and the card keeps their objects so
        // that each can be shown on its own.
        ready.Owner.SetActive(false);
        card.upgradeReadyObject = ready.Owner;

        var badge = Share(BadgeName, root.Owner, 0.52f, -0.05f, 1.06f, 0.085f);
        UiBuilder.Image(badge, cards.Get(CardArt.Badge));
        card.extraInfoText = Fitted(Share("Card Badge Text", badge.Owner, 0.1f, 0.06f, 0.9f, 0.86f), 34f, Color.White);
        badge.Owner.SetActive(false);
        card.extraInfoHolder = badge.Owner;

        // Both sets are stored on the card. The common ones match the sprites given to the glow,
        // frame and level holder above, so the first look and the stored set must be changed
        // together.
        card.commonBackgroundSprite = cards.Get(CardArt.CommonBackground);
        card.commonLevelHolderSprite = cards.Get(CardArt.CommonLevelHolder);
        card.commonGlowSprite = cards.Get(CardArt.CommonGlow);
        card.rareBackgroundSprite = cards.Get(CardArt.RareBackground);
        card.rareLevelHolderSprite = cards.Get(CardArt.RareLevelHolder);
        card.rareGlowSprite = cards.Get(CardArt.RareGlow);
        return card;
    }

    /// <summary>A rectangle spanning the given shares of its parent (0..1, y down).</summary>
    public static RectTransform Share(string _name, SceneObject _parent, float _left, float _top, float _right, float _bottom)
    {
        var rect = UiBuilder.Rect(_name, _parent);
        rect.SetAnchors(new Vector2(_left, _top), new Vector2(_right, _bottom));
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Starts empty and on one line, at the given size at most and 14 at least, so the given size
    /// must not be below 14.
    /// </summary>
    private static Text Fitted(RectTransform _rect, float _maxSize, Color _color)
    {
        var text = UiBuilder.Text(_rect, string.Empty, _maxSize, _color);
        text.BestFit = true;
        text.MaxFontSize = _maxSize;
        text.MinFontSize = 14f;
        text.WordWrap = false;
        return text;
    }
}
