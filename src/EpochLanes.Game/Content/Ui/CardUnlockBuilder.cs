/*
 * Builds the pack-opening screen and returns its MenuCardUnlock with the grid, card template and
 * close button assigned. Build lays the pieces from back to front: veil, glow, titles, grid, then
 * button. The one card made here is a template, taken from CardWidgetBuilder, given two text lines
 * by Caption and a pop-in transition, then switched off. The close button is also left switched
 * off, so a freshly built screen shows neither cards nor a way to press Continue until they are
 * activated.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the pack opening: the revealed cards popping into a grid over a dark backdrop, and the button that closes it once all are out.</summary>
public static class CardUnlockBuilder
{
    public const string ScreenName = "Card Unlock";
    public const string CloseName = "Card Unlock Close";
    public const string GridName = "Reveal Grid";
    public const string TemplateName = "Revealed Card";
    public const string CaptionName = "Revealed Card Name";
    public const string EffectName = "Revealed Card Effect";

    /// <summary>The room under each revealed card for its name and effect.</summary>
    public const float CaptionHeight = 96f;

    private const float CardGap = 36f;
    /// <summary>
    /// Half the gap less 2, so 18 - 2 = 16. Two neighbours' captions take 32 of the 36 between
    /// cards and leave 4 clear.
    /// </summary>
    private const float CaptionOverhang = (CardGap * 0.5f) - 2f;

    public static MenuCardUnlock Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuCardUnlock>(ScreenName, _parent, "CardUnlock", BottomNavSelected.Hidden);
        screen.showTopBar = false;
        // With the top bar and bottom navigation both hidden, the back action remains as a way out
        // besides the close button.
        screen.popMenuOnBackButtonPressed = true;
        UiBuilder.Blocker("Reveal Veil", root, new Color(0.03f, 0.04f, 0.1f, 0.94f));

        var rays = UiBuilder.Centred("Reveal Rays", root, new Vector2(0.5f, 0.42f), new Vector2(1500f, 1500f));
        UiBuilder.Image(rays, GameArt.Cards.Get(CardArt.RareGlow), new Color(1f, 1f, 1f, 0.35f));

        UiBuilder.OutlinedText("Reveal Title", root, new Vector2(0.5f, 0f), new Vector2(960f, 120f), "CARD PACK", UiBuilder.TitleSize, UiBuilder.Gold, 4f, new Vector2(0f, 220f));
        UiBuilder.Text(UiBuilder.Centred("Reveal Subtitle", root, new Vector2(0.5f, 0f), new Vector2(960f, 60f), new Vector2(0f, 310f)), "Added to your collection", UiBuilder.SmallSize, UiBuilder.Muted);

        // The offset is to the area's centre: 380 is its top edge and 520 half its height, so the
        // grid runs from 380 to 1420.
        var area = UiBuilder.Centred(GridName, root, new Vector2(0.5f, 0f), new Vector2(940f, 1040f), new Vector2(0f, 380f + 520f));
        var grid = area.Owner.AddComponent<GridLayoutGroup>();
        // Captions hang below the card, outside its grid cell, so the row spacing has to make room
        // for them: 96 for the text plus 24 before the next row. Raise CaptionHeight if a line is
        // added.
        grid.Spacing = new Vector2(CardGap, CaptionHeight + 24f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        screen.revealGrid = grid;

        var template = CardWidgetBuilder.Build(TemplateName, area.Owner, false);
        Caption(template);
        // The transition sits on the template itself, so its settings are made once and not for
        // each revealed card.
        var pop = template.SceneObject.AddComponent<ScreenTransition>();
        pop.duration = 0.22f;
        pop.startScale = 0.4f;
        pop.startAlpha = 0f;
        template.SceneObject.SetActive(false);
        screen.cardTemplate = template;

        var close = UiBuilder.Button(CloseName, root, new Vector2(0.5f, 1f), new Vector2(600f, 160f), ButtonStyle.Gold, "Continue", new Vector2(0f, -200f), UiBuilder.HeadingSize);
        close.MainAction = true;
        UiBuilder.KeyHint(close.SceneObject, "Esc");
        close.SceneObject.AddComponent<ButtonClickAudio>();
        var arrive = close.SceneObject.AddComponent<ScreenTransition>();
        arrive.duration = 0.18f;
        arrive.startScale = 0.85f;
        arrive.startAlpha = 0f;
        // Switched off last, with its own arrival transition already in place for when it is
        // shown.
        close.SceneObject.SetActive(false);
        screen.closebutton = close;
        return screen;
    }

    /// <summary>Two lines under the card, a little wider than it: the name, then the rarity and what the card does.</summary>
    /// <remarks>Each line reaches just short of half the gap to the next card past each side, so neighbours' lines never meet.</remarks>
    private static void Caption(CardGridCard _card)
    {
        var name = UiBuilder.Rect(CaptionName, _card.SceneObject);
        // Both anchors lie on the card's bottom edge, so the offsets below count downwards from
        // there, while the width follows the card's.
        name.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        name.OffsetMin = new Vector2(-CaptionOverhang, 10f);
        name.OffsetMax = new Vector2(CaptionOverhang, 52f);
        _card.nameCaption = Line(name, 34f, Color.White);

        var effect = UiBuilder.Rect(EffectName, _card.SceneObject);
        effect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        // Starts 2 below the name line, which ends at 52, and ends at CaptionHeight, the room the
        // grid's spacing allows.
        effect.OffsetMin = new Vector2(-CaptionOverhang, 54f);
        effect.OffsetMax = new Vector2(CaptionOverhang, CaptionHeight);
        _card.effectCaption = Line(effect, 30f, UiBuilder.Muted);
    }

    private static Text Line(RectTransform _rect, float _size, Color _color)
    {
        var text = UiBuilder.Text(_rect, string.Empty, _size, _color);
        text.BestFit = true;
        text.MaxFontSize = _size;
        text.MinFontSize = 16f;
        text.WordWrap = false;
        return text;
    }
}
