/*
 * Builds the battle's result screen as a tree of scene objects and stores the parts that change at
 * run time in fields of MenuEndOfLevel. Build creates the screen, then adds its children from back
 * to front, so a later child draws over an earlier one. BuildDial fills the upper part of the
 * panel and relies on BandLabel to place the printed multipliers by angle. The coin burst hangs
 * from the second parent, so it is reached through the screen's field and not through the screen's
 * children. The result itself, its coins and its multiplier are not decided here.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>
/// Lays out the result of a battle over the dimmed lane: won or lost, the coins won, the multiplier dial with the
/// double-up offer, and the collect button; the coins fly from the layer above the screens.
/// </summary>
public static class EndOfLevelBuilder
{
    public const string ScreenName = "End Of Level";
    public const string CoinsName = "End Coins";
    public const string CollectName = "Collect Button";
    public const string DoubleUpName = "Double Up Button";
    public const string RewardHolderName = "Reward Holder";
    public const string MultiplierName = "Reward Multiplier";
    public const string PinName = "Reward Pin";
    public const string RewardHintName = "Reward Hint";

    // The dial pays x1.5, x2 or x2.5, so the hint promises no single figure.
    public const string RewardHint = "Watch an advert to multiply your coins";

    /// <summary>The advert button's word: the dial pays x1.5, x2 or x2.5, so nothing about doubling.</summary>
    public const string AdvertLabel = "MULTIPLY";
    public const string VictoryName = "Victory Title";
    public const string DefeatName = "Defeat Title";
    public const string CoinBurstName = "End Of Level Coins";
    public const string ReportName = "Report Button";

    private static readonly Color DefeatRed = Color.FromRgba(0xF0, 0x6A, 0x5A);

    /// <param name="_parent">Where the screens are.</param>
    /// <param name="_burstLayer">The layer above the screens that the coins fly on.</param>
    public static MenuEndOfLevel Build(SceneObject _parent, SceneObject _burstLayer)
    {
        var (screen, root) = ScreenBuilder.Create<MenuEndOfLevel>(ScreenName, _parent, "Results", BottomNavSelected.Hidden);
        // Opts out of the pop on the back button; the Esc hint goes to the collect button below
        // instead.
        screen.popMenuOnBackButtonPressed = false;
        UiBuilder.Blocker("Veil", root, UiBuilder.Veil);

        var top = new Vector2(0.5f, 0f);
        // Both titles take the same place, so they overlap until one is hidden. The fields hold
        // the parent of the returned text's object, which lets the screen switch a whole title and
        // not just one piece of it.
        screen.victoryTitle = UiBuilder.OutlinedText(VictoryName, root, top, new Vector2(984f, 150f), "VICTORY!", 110f, UiBuilder.Gold, 6f, new Vector2(0f, 360f)).SceneObject.Parent;
        screen.defeatTitle = UiBuilder.OutlinedText(DefeatName, root, top, new Vector2(984f, 150f), "DEFEAT", 110f, DefeatRed, 6f, new Vector2(0f, 360f)).SceneObject.Parent;

        // Panels are placed by their centre: 1010 less half of 1100 puts the top at 460 and the
        // bottom at 1560. The report button, centred at 1755, therefore comes below it.
        var panel = UiBuilder.Panel("Panel", root, top, new Vector2(1080f - (2f * UiBuilder.SafeMargin), 1100f), new Vector2(0f, 1010f));
        UiBuilder.Text(UiBuilder.Placed("Heading", panel.Owner, top, new Vector2(900f, 60f), new Vector2(0f, 44f)), "COINS WON", UiBuilder.SmallSize, UiBuilder.Muted);
        var coins = UiBuilder.Text(UiBuilder.Placed(CoinsName, panel.Owner, top, new Vector2(900f, 130f), new Vector2(0f, 100f)), string.Empty, 96f);
        coins.WordWrap = false;
        screen.coinsCollectedText = coins;

        BuildDial(screen, panel.Owner);

        var doubleUp = UiBuilder.BareButton(DoubleUpName, panel.Owner, top, new Vector2(640f, 150f), ButtonStyle.Gold, new Vector2(0f, 860f));
        UiBuilder.Icon("Advert Icon", doubleUp.SceneObject, new Vector2(0f, 0.5f), new Vector2(84f, 84f), "icon/play", new Vector2(86f, -5f));
        var label = UiBuilder.Rect("Label", doubleUp.SceneObject);
        // The left inset of 140 clears the icon, which spans 44 to 128. Insets of 8 above and 18
        // below put the middle of the label 5 above the button's, level with the icon's offset of
        // -5.
        label.SetEdges(140f, 8f, 24f, 18f);
        var doubleText = UiBuilder.Text(label, AdvertLabel, UiBuilder.HeadingSize, UiBuilder.DarkText);
        doubleText.WordWrap = false;
        doubleUp.SceneObject.AddComponent<ButtonClickAudio>();
        screen.doubleUpButton = doubleUp;

        var close = UiBuilder.Button(CollectName, panel.Owner, top, new Vector2(640f, 130f), ButtonStyle.Slate, string.Empty, new Vector2(0f, 1020f), UiBuilder.BodySize);
        // Collecting is the main action, although the advert button above it wears the gold style.
        close.MainAction = true;
        UiBuilder.KeyHint(close.SceneObject, "Esc");
        close.SceneObject.AddComponent<ButtonClickAudio>();
        // The caption is a child that the button builder names "Label". The null-forgiving mark
        // checks nothing at run time, so renaming that child would make this line throw.
        screen.closeButtonText = close.SceneObject.Find("Label")!.GetComponent<Text>();
        screen.closeButton = close;

        var report = UiBuilder.Button(ReportName, root, top, new Vector2(560f, UiBuilder.ButtonHeight), ButtonStyle.Slate, "REPORT", new Vector2(0f, 1755f), UiBuilder.BodySize);
        UiBuilder.KeyHint(report.SceneObject, "R");
        report.SceneObject.AddComponent<ButtonClickAudio>();
        screen.reportButton = report;
        // The celebration receives the screen itself, so fields it may read have to be assigned
        // above this call.
        screen.celebration = ResultCelebrationBuilder.Build(screen, root, panel.Owner);

        // Last, so the report opens over everything of the screen, the defeat's tip included.
        screen.report = BattleReportBuilder.Build(root);

        var burst = RewardBurstsBuilder.AddBurst(_burstLayer, CoinBurstName, RewardBurstsBuilder.CoinIcon);
        // No number of coins is fixed here: the count starts at zero and has to be set before a
        // burst can carry any.
        burst.particleCount = 0;
        screen.coinParticles = burst;
        return screen;
    }

    /// <summary>The dial: bands for x1.5, x2 and x2.5 either side of straight up, a swinging needle, and the multiplier it reads.</summary>
    private static void BuildDial(MenuEndOfLevel _screen, SceneObject _panel)
    {
        var ui = GameArt.Interface;
        var holder = UiBuilder.Placed(RewardHolderName, _panel, new Vector2(0.5f, 0f), new Vector2(DialArt.DialWidth, 540f), new Vector2(0f, 250f));
        // The multiplier and the hint are children of this holder too, so switching it off removes
        // the whole offer's dial at once, but not the advert button.
        _screen.rewardHolder = holder.Owner;
        var dial = UiBuilder.Placed("Dial", holder.Owner, new Vector2(0.5f, 0f), new Vector2(DialArt.DialWidth, DialArt.DialHeight));
        UiBuilder.Image(dial, ui.Get(DialArt.Dial));

        // The needle turns about the dial's centre, near its bottom edge.
        var centre = new Vector2(DialArt.DialWidth * 0.5f, DialArt.DialHeight - 20f);
        // Angles run from straight up, positive to the right, and are mirrored so both sides read
        // alike. These are printed words only: changing a band means keeping them in step with the
        // dial's art and with whatever reads the needle.
        BandLabel(dial.Owner, centre, 0f, "x2.5", UiBuilder.DarkText);
        BandLabel(dial.Owner, centre, -45.5f, "x2", Color.White);
        BandLabel(dial.Owner, centre, 45.5f, "x2", Color.White);
        BandLabel(dial.Owner, centre, -79f, "x1.5", Color.White);
        BandLabel(dial.Owner, centre, 79f, "x1.5", Color.White);

        var pinRect = UiBuilder.Placed(PinName, dial.Owner, Vector2.Zero, new Vector2(DialArt.NeedleWidth, DialArt.NeedleHeight));
        // A pivot is a fraction of the rect's own size, hence the division by the needle's height.
        // With the pivot placed on the centre, a rotation swings the needle about the hub and not
        // about its own middle.
        pinRect.Pivot = new Vector2(0.5f, DialArt.NeedlePivotY / DialArt.NeedleHeight);
        pinRect.AnchoredPosition = centre;
        var needle = UiBuilder.Image(pinRect, ui.Get(DialArt.Needle));
        UiBuilder.Image(UiBuilder.Centred("Hub", dial.Owner, Vector2.Zero, new Vector2(72f, 72f), centre), ui.Get(DialArt.Hub));
        _screen.rewardRadialPin = pinRect.Owner;

        var swing = holder.Owner.AddComponent<PinSwing>();
        swing.pin = pinRect;
        swing.pinImage = needle;
        // The needle stays still until this component is enabled.
        swing.Enabled = false;
        _screen.rewardRadialAnimation = swing;

        var multiplier = UiBuilder.Text(UiBuilder.Placed(MultiplierName, holder.Owner, new Vector2(0.5f, 0f), new Vector2(600f, 110f), new Vector2(0f, 356f)), string.Empty, 92f, UiBuilder.Gold);
        multiplier.WordWrap = false;
        _screen.videoRewardText = multiplier;
        UiBuilder.Text(UiBuilder.Placed(RewardHintName, holder.Owner, new Vector2(0.5f, 0f), new Vector2(900f, 60f), new Vector2(0f, 468f)), RewardHint, UiBuilder.SmallSize, UiBuilder.Muted);
    }

    private static void BandLabel(SceneObject _dial, Vector2 _centre, float _degrees, string _text, Color _color)
    {
        // Turns the angle into a point 214 from the centre. Y grows downwards, so the cosine is
        // negated: 0 degrees lands 214 straight above, and 45.5 degrees lands about 153 to the
        // right and 150 above.
        var a = _degrees * MathF.PI / 180f;
        var at = _centre + (new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 214f);
        var label = UiBuilder.Text(UiBuilder.Centred("Band " + _text, _dial, Vector2.Zero, new Vector2(120f, 56f), at), _text, 38f, _color);
        label.WordWrap = false;
    }
}
