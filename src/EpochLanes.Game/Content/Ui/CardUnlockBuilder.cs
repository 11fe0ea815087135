/*
 * Builds the pack-opening screen and hands its working parts to the MenuCardUnlock component: the
 * grid, a card template and the close button. The backdrop, rays and titles are created first and
 * stay as decoration. The template and the close button are both left inactive, so the screen
 * opens without cards or a way to press Continue until they are brought in. Both carry a
 * ScreenTransition that sets how they appear.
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

    public static MenuCardUnlock Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuCardUnlock>(ScreenName, _parent, "CardUnlock", BottomNavSelected.Hidden);
        screen.showTopBar = false;
        screen.popMenuOnBackButtonPressed = true;
        UiBuilder.Blocker("Reveal Veil", root, new Color(0.03f, 0.04f, 0.1f, 0.94f));

        var rays = UiBuilder.Centred("Reveal Rays", root, new Vector2(0.5f, 0.42f), new Vector2(1500f, 1500f));
        UiBuilder.Image(rays, GameArt.Cards.Get(CardArt.RareGlow), new Color(1f, 1f, 1f, 0.35f));

        UiBuilder.OutlinedText("Reveal Title", root, new Vector2(0.5f, 0f), new Vector2(960f, 120f), "CARD PACK", UiBuilder.TitleSize, UiBuilder.Gold, 4f, new Vector2(0f, 220f));
        UiBuilder.Text(UiBuilder.Centred("Reveal Subtitle", root, new Vector2(0.5f, 0f), new Vector2(960f, 60f), new Vector2(0f, 310f)), "Added to your collection", UiBuilder.SmallSize, UiBuilder.Muted);

        // The sum is the top edge, 380, plus half the height of 1040, so the area is placed by its
        // centre at 900. The subtitle ends at 340, which leaves a gap of 40.
        var area = UiBuilder.Centred(GridName, root, new Vector2(0.5f, 0f), new Vector2(940f, 1040f), new Vector2(0f, 380f + 520f));
        var grid = area.Owner.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(36f, 64f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        screen.revealGrid = grid;

        // Built as not pressable, so its frame gets no Button and thisButton is not assigned.
        var template = CardWidgetBuilder.Build(TemplateName, area.Owner, false);
        // The card grows from 40% of its size and from full transparency.
        var pop = template.SceneObject.AddComponent<ScreenTransition>();
        pop.duration = 0.22f;
        pop.startScale = 0.4f;
        pop.startAlpha = 0f;
        // Keeps the pattern card itself from being shown in the grid.
        template.SceneObject.SetActive(false);
        screen.cardTemplate = template;

        // Anchored to the bottom and raised by 200; at 160 tall, its lower edge sits 120 above the
        // bottom of the root.
        var close = UiBuilder.Button(CloseName, root, new Vector2(0.5f, 1f), new Vector2(600f, 160f), ButtonStyle.Gold, "Continue", new Vector2(0f, -200f), UiBuilder.HeadingSize);
        UiBuilder.KeyHint(close.SceneObject, "Esc");
        close.SceneObject.AddComponent<ButtonClickAudio>();
        var arrive = close.SceneObject.AddComponent<ScreenTransition>();
        arrive.duration = 0.18f;
        arrive.startScale = 0.85f;
        arrive.startAlpha = 0f;
        // Must be activated through screen.closebutton before it can be pressed.
        close.SceneObject.SetActive(false);
        screen.closebutton = close;
        return screen;
    }
}
