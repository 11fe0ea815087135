/*
 * Adds the win and loss scenes to a result screen whose headings already exist, and returns the
 * ResultCelebration that is to play them. Rays and a ribbon are slipped in behind the victory
 * title, and a tip line goes straight onto the root. The rest hangs under a stage, switched off at
 * the end, with one child for victory and one for defeat; both are left on, so the component has
 * to pick between them. Call Build once per screen, as each call adds another full set of objects
 * and components.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the scene that opens the result of a battle: the banner and its burst for a win, the tip for a loss.</summary>
public static class ResultCelebrationBuilder
{
    public const string StageName = "Result Celebration";
    public const string SkipName = "Skip Celebration";
    public const string BannerName = "Victory Banner";
    public const string EncouragementName = "Defeat Encouragement";
    public const string HintName = "Defeat Hint";
    public const string TipName = "Defeat Tip";

    /// <summary>
    /// A coin can take only every fourth place in the burst, so raising this needs enough scraps to
    /// fill the places between.
    /// </summary>
    public const int Coins = 14;
    public const int Scraps = 46;

    /// <summary>
    /// Scraps take these in turn by index, so colours can be added or removed freely as long as one
    /// is left.
    /// </summary>
    private static readonly Color[] ConfettiColours =
    [
        Color.FromRgba(0xF5, 0xB8, 0x2E), Color.FromRgba(0x2F, 0x6F, 0xDE), Color.FromRgba(0x66, 0xD1, 0x7A),
        Color.FromRgba(0xF0, 0x6A, 0x5A), Color.FromRgba(0xB9, 0x8C, 0xF5), Color.FromRgba(0xFF, 0xFF, 0xFF),
    ];

    /// <param name="_screen">The result screen, its headings built.</param>
    /// <param name="_root">The screen's root.</param>
    /// <param name="_panel">The panel of coins, dial and buttons that waits for the scene.</param>
    public static ResultCelebration Build(MenuEndOfLevel _screen, SceneObject _root, SceneObject _panel)
    {
        ArgumentNullException.ThrowIfNull(_screen);
        var ui = GameArt.Interface;
        var top = new Vector2(0.5f, 0f);
        // Both titles must be set before Build runs: only _screen itself is checked, and a missing
        // title fails with a null reference. Their transforms must be RectTransforms for the casts
        // to work.
        var titleHolder = _screen.victoryTitle!;
        var titleRect = (RectTransform)titleHolder.Transform;

        // Behind the heading: the rays, then the ribbon it sits on.
        var rays = UiBuilder.Image(UiBuilder.Centred("Victory Rays", _root, top, new Vector2(1200f, 1200f), titleRect.AnchoredPosition), ui.Get(CelebrationArt.Rays), UiBuilder.Gold.WithAlpha(0f));
        // Taking the title's index pushes the title up by one. With the title directly under _root
        // at 3, the rays get 3 and the title 4; the banner then takes 4 and the title moves to 5.
        // The index has to be read afresh for the banner, or it would land behind the rays.
        rays.SceneObject.SetSiblingIndex(titleHolder.SiblingIndex);
        var banner = UiBuilder.Centred(BannerName, titleHolder.Parent!, top, new Vector2(CelebrationArt.BannerWidth, CelebrationArt.BannerHeight), titleRect.AnchoredPosition + new Vector2(0f, 6f));
        UiBuilder.Image(banner, ui.Get(CelebrationArt.Banner));
        banner.Owner.SetSiblingIndex(titleHolder.SiblingIndex);

        // Belongs to the root and not the stage, so it can stay on view after the stage is
        // switched off, and it needs a switch of its own.
        var tip = UiBuilder.Text(UiBuilder.Placed(TipName, _root, top, new Vector2(940f, 104f), new Vector2(0f, 1566f)), string.Empty, UiBuilder.BodySize, UiBuilder.Gold);
        tip.SceneObject.SetActive(false);

        var stage = UiBuilder.Rect(StageName, _root).Owner;
        // Fully transparent, but the button needs an image with raycast on to have an area that
        // can be pressed.
        var skip = UiBuilder.Image(UiBuilder.Rect(SkipName, stage), null, Color.White.WithAlpha(0f), raycast: true).SceneObject.AddComponent<Button>();
        UiBuilder.Text(UiBuilder.Placed("Skip Hint", stage, new Vector2(0.5f, 1f), new Vector2(900f, 60f), new Vector2(0f, -120f)), Celebration.SkipHint, UiBuilder.SmallSize, UiBuilder.Muted.WithAlpha(0.7f));

        var victory = UiBuilder.Rect("Victory Scene", stage).Owner;
        var pieces = new List<Image>();
        for (var i = 0; i < Coins + Scraps; i++)
        {
            // Spreads the coins among the scraps. Of 60 pieces, those at 0, 4, 8 and so on up to
            // 52 are the 14 coins; 56 also divides by four, but 56 / 4 = 14 is not below Coins, so
            // it becomes a scrap.
            var coin = i % 4 == 0 && i / 4 < Coins;
            // Scraps are 34, 40 or 46 wide in turn, so they don't all look alike.
            var size = coin ? new Vector2(72f, 72f) : new Vector2(34f + (i % 3 * 6f), 20f);
            // Each piece starts at the victory title's position, hidden, ready to burst from
            // there.
            var piece = UiBuilder.Image(UiBuilder.Centred(coin ? "Coin" : "Confetti", victory, top, size, titleRect.AnchoredPosition), ui.Get(coin ? "icon/coin" : CelebrationArt.Confetti), coin ? Color.White : ConfettiColours[i % ConfettiColours.Length]);
            piece.Enabled = false;
            pieces.Add(piece);
        }

        var defeat = UiBuilder.Rect("Defeat Scene", stage).Owner;
        var line = UiBuilder.Text(UiBuilder.Placed(EncouragementName, defeat, top, new Vector2(940f, 140f), new Vector2(0f, 640f)), string.Empty, UiBuilder.HeadingSize);
        var card = UiBuilder.Panel("Hint Card", defeat, top, new Vector2(940f, 260f), new Vector2(0f, 960f));

        // A click anywhere, the card too, skips the scene.
        card.Owner.GetComponent<Image>()!.RaycastTarget = false;
        UiBuilder.Text(UiBuilder.Placed("Hint Heading", card.Owner, top, new Vector2(860f, 60f), new Vector2(0f, 30f)), "TRY THIS", UiBuilder.SmallSize, UiBuilder.Muted);
        // Starts at 90, where the heading above it ends (30 + 60), and stops at 240 inside the
        // card's 260.
        var hint = UiBuilder.Text(UiBuilder.Placed(HintName, card.Owner, top, new Vector2(860f, 150f), new Vector2(0f, 90f)), string.Empty, UiBuilder.HeadingSize, UiBuilder.Gold);
        stage.SetActive(false);

        var defeatTitle = (RectTransform)_screen.defeatTitle!.Transform;
        // The stage's parent is _root. The component goes there because the stage itself has just
        // been switched off.
        var celebration = stage.Parent!.AddComponent<ResultCelebration>();
        celebration.stage = stage;
        celebration.skipArea = skip;
        celebration.panel = _panel;
        celebration.victoryStage = victory;
        celebration.defeatStage = defeat;
        celebration.banner = banner;
        celebration.victoryTitle = titleRect;
        celebration.rays = rays;
        celebration.pieces = pieces;
        celebration.defeatTitle = defeatTitle;
        celebration.defeatTitleGroup = defeatTitle.Owner.AddComponent<UiGroup>();
        celebration.encouragementText = line;
        celebration.hintText = hint;
        celebration.tipText = tip;
        // Gets a new object with no parent set here, so hiding the result screen doesn't switch
        // the tally off.
        celebration.tally = new SceneObject(BattleTally.ObjectName).AddComponent<BattleTally>();
        return celebration;
    }
}
