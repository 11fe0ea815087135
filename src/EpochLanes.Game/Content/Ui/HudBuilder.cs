/*
 * Builds the battle screen and stores in MenuHud, the summon buttons and two helper components the
 * parts they work on. Build places the counters and top buttons from the content's top edge, then
 * calls BuildMission, SpawnButton for the three units, and BuildCoach, and adds the coin burst at
 * the end so coins pass over the rest. Pieces that depend on the state of the battle, such as the
 * food advert, the mission box, the pointer, the coach panel and the dimmed summon copies, are
 * built complete and then switched off. They have to be activated later through the stored
 * references.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the battle screen around the lane: food, coins and pause under the top bar, the summon row low on the screen.</summary>
public static class HudBuilder
{
    public const string ScreenName = "Battle Hud";
    public const string PauseName = "Pause Button";
    public const string SpeedName = "Speed Button";
    public const string FoodAmountName = "Food Amount";
    public const string FoodFillName = "Food Fill";
    public const string CoinsCollectedName = "Coins Collected";
    public const string SpawnTutorialName = "Spawn Pointer";
    public const string FoodAdvertName = "Food Advert";
    public const string MissionHolderName = "Hud Mission Holder";
    public const string MissionCountName = "Hud Mission Count";
    public const string MissionClaimName = "Hud Mission Claim";
    public const string CoachName = "Coach Hint";
    public const string CoachTextName = "Coach Hint Line";

    /// <summary>The summon buttons, melee, ranged and tank; each press target is the holder's name followed by " Purchase".</summary>
    public static readonly string[] SpawnNames = ["Spawn Melee", "Spawn Ranged", "Spawn Tank"];

    /// <summary>
    /// The suffixes are appended to an entry of SpawnNames: "Spawn Melee" gives "Spawn Melee
    /// Purchase", "Spawn Melee Locked" and "Spawn Melee Cost".
    /// </summary>
    public const string PurchaseSuffix = " Purchase";
    public const string LockedSuffix = " Locked";
    public const string CostSuffix = " Cost";

    /// <summary>
    /// The side of the square button face. Neighbours are this plus 60 apart, so the centres stand
    /// at -300, 0 and 300 and the row is 840 wide.
    /// </summary>
    public const float SpawnSide = 240f;
    /// <summary>
    /// The height of the middle of the button faces, not of their holders, which reach further down
    /// to fit the cost.
    /// </summary>
    public const float SpawnRowY = 1590f;

    private static readonly Vector2 Top = new(0.5f, 0f);
    /// <summary>
    /// Keys, PadKeys, FallbackIcons and SpawnNames are read with the same index, so they must keep
    /// one order and have an entry for each of the three buttons.
    /// </summary>
    private static readonly string[] Keys = ["1", "2", "3"];

    // The pad's buttons of MenuHud.SummonPadButtons, as pads print them.
    private static readonly string[] PadKeys = ["X", "Y", "RB"];
    private static readonly Vector2 FieldCoinSize = new(56f, 56f);

    /// <summary>
    /// The icon a summon button is built with, on both its bright and its dimmed face, until
    /// another sprite is set through its fields.
    /// </summary>
    private static readonly string[] FallbackIcons = ["icon/sword", "icon/star", "icon/heart"];

    public static MenuHud Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuHud>(ScreenName, _parent, "Battle", BottomNavSelected.Hidden);
        // Back does not pop this screen; pausing has a button of its own, hinted with P and Start.
        screen.popMenuOnBackButtonPressed = false;
        // This sheet of one sprite goes to the food count, the advert label and the three costs,
        // so that their text can show the food icon inline.
        var food = new[] { GameArt.Interface.Get("icon/food") };

        // Food in stock, with the next unit filling in under it.
        var foodPill = UiBuilder.Placed("Food Counter", root, Vector2.Zero, new Vector2(330f, 110f), new Vector2(UiBuilder.SafeMargin, BarsBuilder.ContentTop));
        UiBuilder.Image(foodPill, GameArt.Interface.Get(UiArt.CounterPill));
        var foodText = UiBuilder.Text(UiBuilder.Placed(FoodAmountName, foodPill.Owner, Vector2.Zero, new Vector2(290f, 70f), new Vector2(24f, 8f)), string.Empty, UiBuilder.HeadingSize, Color.White, TextAnchor.MiddleLeft);
        foodText.SpriteSheet = food;
        foodText.WordWrap = false;
        screen.foodAmountText = foodText;
        // Insets of 24 on both sides leave 282 of the pill's 330. The track runs from 80 to 100,
        // just under the count, which ends at 78.
        var track = UiBuilder.Placed("Food Track", foodPill.Owner, Vector2.Zero, new Vector2(282f, 20f), new Vector2(24f, 80f));
        UiBuilder.Image(track, GameArt.Interface.Get(UiArt.BarBack));
        // The image keeps the full size of the track and FillAmount, from 0 to 1, reveals it from
        // the left: 0.5 would show 141 of the 282.
        var fill = UiBuilder.Image(UiBuilder.Rect(FoodFillName, track.Owner), GameArt.Interface.Get(UiArt.White), UiBuilder.Gold, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Start;
        fill.FillAmount = 0f;
        screen.foodFillImage = fill;

        // Extra food for a rewarded advert, under the food it adds to.
        var advert = UiBuilder.Button(FoodAdvertName, root, Vector2.Zero, new Vector2(330f, UiBuilder.ButtonHeight), ButtonStyle.Gold, string.Empty, new Vector2(UiBuilder.SafeMargin + 165f, BarsBuilder.ContentTop + 134f + (UiBuilder.ButtonHeight * 0.5f)));
        UiBuilder.Icon("Advert Icon", advert.SceneObject, new Vector2(0f, 0.5f), new Vector2(64f, 64f), "icon/play", new Vector2(56f, -5f));
        // The advert's caption is the child that the button builder names "Label"; it needs the
        // food sheet and a dark colour to be read on gold.
        var advertText = advert.SceneObject.Find("Label")!.GetComponent<Text>()!;
        advertText.SpriteSheet = food;
        advertText.Color = UiBuilder.DarkText;
        advert.SceneObject.AddComponent<ButtonClickAudio>();
        // The offer starts hidden and is shown through foodAdvertButton.
        advert.SceneObject.SetActive(false);
        screen.foodAdvertButton = advert;
        screen.foodAdvertText = advertText;

        // The coins won in this battle.
        var coinsPill = UiBuilder.Placed("Coins Counter", root, Vector2.Zero, new Vector2(330f, 110f), new Vector2(UiBuilder.SafeMargin + 354f, BarsBuilder.ContentTop));
        UiBuilder.Image(coinsPill, GameArt.Interface.Get(UiArt.CounterPill));
        var coins = UiBuilder.Text(UiBuilder.Rect(CoinsCollectedName, coinsPill.Owner), string.Empty, UiBuilder.HeadingSize, UiBuilder.Gold);
        coins.WordWrap = false;
        screen.coinsCollectedText = coins;
        var caption = CounterCaptionBuilder.Add(coinsPill.Owner, CounterCaptionBuilder.ThisBattle);

        // Buttons are placed by their centre, so 65, half the width, keeps the right edge on the
        // margin. The 55 is the middle of the 110 high counters, and the 130 high button stands
        // out 10 above and below them.
        screen.pauseButton = UiBuilder.IconButton(PauseName, root, new Vector2(1f, 0f), new Vector2(130f, 130f), ButtonStyle.Slate, "icon/pause", new Vector2(-UiBuilder.SafeMargin - 65f, BarsBuilder.ContentTop + 55f));
        var pauseHint = UiBuilder.KeyHint(screen.pauseButton.SceneObject, "P", "Start");
        screen.pauseButton.SceneObject.AddComponent<ButtonClickAudio>();

        // The speed sits beside the pause button: both change how the battle's clock runs.
        screen.speedButton = UiBuilder.Button(SpeedName, root, new Vector2(1f, 0f), new Vector2(130f, 130f), ButtonStyle.Slate, MenuHud.NormalSpeedLabel, new Vector2(-UiBuilder.SafeMargin - 65f - 154f, BarsBuilder.ContentTop + 55f), UiBuilder.HeadingSize);
        screen.speedText = screen.speedButton.SceneObject.Find("Label")!.GetComponent<Text>();
        var speedHint = UiBuilder.KeyHint(screen.speedButton.SceneObject, "F", "LB");
        screen.speedButton.SceneObject.AddComponent<ButtonClickAudio>();
        // Handed over as one array once the coins caption and both key hints exist. The caption,
        // centred 4 above its pill and 40 high, rises 24 over the pill's top edge.
        screen.topEdgeChips = [caption, pauseHint.Owner, speedHint.Owner];

        BuildMission(screen, root);

        // The index picks the name, keys, icon and column, and the fields below take the results
        // in the same order, so button one is melee, two is ranged and three is tank.
        var buttons = new HudSpawnButton[3];
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i] = SpawnButton(root, i, food);
        }

        screen.spawnButtonOne = buttons[0];
        screen.spawnButtonTwo = buttons[1];
        screen.spawnButtonThree = buttons[2];

        // Points at the first summon button: x is -300, that button's column, and y is 1590 - 120
        // - 90 = 1380. The pointer is 112 high, so it ends at 1436, 34 above the top of the face.
        var pointer = UiBuilder.Centred(SpawnTutorialName, root, Top, new Vector2(96f, 112f), new Vector2(-(SpawnSide + 60f), SpawnRowY - (SpawnSide * 0.5f) - 90f));
        UiBuilder.Image(pointer, GameArt.Interface.Get(UiArt.PointerDown)).PreserveAspect = true;
        pointer.Owner.AddComponent<PointerBob>();
        pointer.Owner.SetActive(false);
        screen.spawnButtonTutorial = pointer.Owner;

        BuildCoach(root);

        var particles = UiBuilder.Rect("Coin Particles", root).Owner.AddComponent<KillBurstParticle>();
        particles.particleSprite = GameArt.Interface.Get(RewardBurstsBuilder.CoinIcon);
        // Smaller than the screens' rewards: a crowd of kills would hide the fight under coins.
        particles.particleSize = FieldCoinSize;
        // Coins from kills fly to the counter that shows this battle's total.
        particles.endPoint = coinsPill;
        screen.killParticle = particles;
        return screen;
    }

    /// <summary>The first battles' hint, across the sky under the counters: clear of the food and of the summon row.</summary>
    private static void BuildCoach(SceneObject _root)
    {
        var rect = UiBuilder.Panel(CoachName, _root, Top, new Vector2(1080f - (2f * UiBuilder.SafeMargin), 240f), new Vector2(0f, BarsBuilder.ContentTop + 150f + 120f));
        var group = rect.Owner.AddComponent<UiGroup>();
        // The panel takes a press without looking or acting like a button elsewhere: it stays out
        // of focus movement, and the lift, brightness, scale, drop and tint below are the values
        // that change nothing.
        var button = rect.Owner.AddComponent<Button>();
        button.Quiet = true;
        button.Focusable = false;
        button.HoverLift = 0f;
        button.HoverBrighten = 0f;
        button.PressedScale = 1f;
        button.PressedDrop = 0f;
        button.PressedTint = Color.White;
        var lineRect = UiBuilder.Rect(CoachTextName, rect.Owner);
        lineRect.SetEdges(40f, 24f, 40f, 24f);
        var line = UiBuilder.Text(lineRect, CoachHint.Line, UiBuilder.BodySize, Color.White);
        line.BestFit = true;
        line.MaxFontSize = UiBuilder.BodySize;
        line.MinFontSize = UiBuilder.SmallSize;
        // The component goes on the root and not on the panel, because the panel is switched off
        // two steps later and would take a component of its own with it.
        var coach = _root.AddComponent<CoachHint>();
        coach.panel = button;
        coach.group = group;
        rect.Owner.SetActive(false);
    }

    /// <summary>The daily mission, compact, on the right under the pause button; hidden until there is one.</summary>
    private static void BuildMission(MenuHud _screen, SceneObject _root)
    {
        // Centred half its size in from the right margin and down from its top edge, which lies
        // 134 below the content's top: the 110 of the counters and a gap of 24.
        var holder = UiBuilder.Panel(MissionHolderName, _root, new Vector2(1f, 0f), new Vector2(560f, 220f), new Vector2(-UiBuilder.SafeMargin - 280f, BarsBuilder.ContentTop + 134f + 110f));
        var box = holder.Owner;
        _screen.missionHolder = box;
        // The count, name and bar share a column from 28 to 388. The claim button, centred 94 from
        // the right edge of the 560 wide box, covers 396 to 536 and so stays clear of them.
        _screen.missionCountText = UiBuilder.Text(UiBuilder.Placed(MissionCountName, box, Vector2.Zero, new Vector2(360f, 44f), new Vector2(28f, 18f)), string.Empty, UiBuilder.SmallSize, UiBuilder.Gold, TextAnchor.MiddleLeft);
        var name = UiBuilder.Text(UiBuilder.Placed("Hud Mission Name", box, Vector2.Zero, new Vector2(360f, 90f), new Vector2(28f, 62f)), string.Empty, UiBuilder.SmallSize, Color.White, TextAnchor.MiddleLeft);
        _screen.missionNameText = name;
        _screen.missionProgressSlider = UiBuilder.ProgressBar("Hud Mission Progress", box, Vector2.Zero, new Vector2(360f, 36f), new Vector2(28f, 160f));
        _screen.missionClaimButton = UiBuilder.Button(MissionClaimName, box, new Vector2(1f, 0.5f), new Vector2(140f, UiBuilder.ButtonHeight), ButtonStyle.Gold, "Claim", new Vector2(-94f, 0f), UiBuilder.SmallSize);
        // A child of the claim button, so it moves and hides with it. Centred 56 above the
        // button's top edge and 84 high, it ends 14 short of the button.
        var pointer = UiBuilder.Centred("Hud Mission Pointer", _screen.missionClaimButton.SceneObject, new Vector2(0.5f, 0f), new Vector2(72f, 84f), new Vector2(0f, -56f));
        UiBuilder.Image(pointer, GameArt.Interface.Get(UiArt.PointerDown)).PreserveAspect = true;
        pointer.Owner.AddComponent<PointerBob>();
        _screen.tutorialPointerMissionReward = pointer.Owner;
        box.SetActive(false);
    }

    /// <summary>A summon button with its cost under it; a dimmed copy marked with the food it waits for covers it while the food falls short.</summary>
    private static HudSpawnButton SpawnButton(SceneObject _root, int _index, Sprite[] _food)
    {
        var name = SpawnNames[_index];
        var x = (_index - 1) * (SpawnSide + 60f);
        // The holder is 320 high and centred 40 below the row's line, so it covers 1470 to 1790.
        // The face fills the top 240 and is thereby centred on 1590; the 70 high cost sits at the
        // bottom, from 1720.
        var holder = UiBuilder.Centred(name, _root, Top, new Vector2(SpawnSide, SpawnSide + 80f), new Vector2(x, SpawnRowY + 40f));
        var spawn = holder.Owner.AddComponent<HudSpawnButton>();

        var face = new Vector2(0.5f, 0f);
        var centre = new Vector2(0f, SpawnSide * 0.5f);
        var purchase = UiBuilder.BareButton(name + PurchaseSuffix, holder.Owner, face, new Vector2(SpawnSide, SpawnSide), ButtonStyle.Gold, centre);
        // The melee button is the main action, and its dimmed copy below gets the same mark, so
        // the role does not depend on which face shows.
        purchase.MainAction = _index == 0;
        spawn.unlockedCharIcon = UiBuilder.Icon("Unit", purchase.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(SpawnSide * 0.66f, SpawnSide * 0.66f), FallbackIcons[_index], new Vector2(0f, -5f));
        UiBuilder.KeyHint(purchase.SceneObject, Keys[_index], PadKeys[_index]);
        purchase.SceneObject.AddComponent<ButtonClickAudio>();
        spawn.purchaseButton = purchase;

        var locked = UiBuilder.Centred(name + LockedSuffix, holder.Owner, face, new Vector2(SpawnSide, SpawnSide), centre);
        // Added after the purchase button, so it covers it, and it catches presses so that they do
        // not reach the button underneath, which is not switched off here.
        UiBuilder.Image(locked, UiBuilder.ButtonSprite(ButtonStyle.Slate), UiBuilder.SwitchOff, raycast: true);

        // Keys and pads keep their place on the dimmed copy while the food falls short; it answers nothing.
        var standIn = locked.Owner.AddComponent<Button>();
        standIn.Quiet = true;
        standIn.HoverLift = 0f;
        standIn.HoverBrighten = 0f;
        standIn.PressedScale = 1f;
        standIn.PressedDrop = 0f;
        standIn.PressedTint = Color.White;
        standIn.FocusSlot = name;
        standIn.MainAction = _index == 0;
        // Both faces carry the holder's name as their slot, which is what pairs them. Giving one a
        // different string would break the pairing when one face replaces the other.
        purchase.FocusSlot = name;
        // A second image, separate from the bright one, so a change of unit art has to be made on
        // both lockedCharIcon and unlockedCharIcon.
        var dimmed = UiBuilder.Icon("Unit", locked.Owner, new Vector2(0.5f, 0.5f), new Vector2(SpawnSide * 0.66f, SpawnSide * 0.66f), FallbackIcons[_index], new Vector2(0f, -5f));
        dimmed.Color = new Color(0.45f, 0.45f, 0.5f, 1f);
        spawn.lockedCharIcon = dimmed;
        // Not a padlock: the unit is in the army, it only waits for food.
        UiBuilder.Icon("Waiting For Food", locked.Owner, new Vector2(1f, 1f), new Vector2(64f, 64f), "icon/food", new Vector2(-40f, -44f));
        // The key is learnt while waiting for food too, so its chip stays on the dimmed copy.
        UiBuilder.KeyHint(locked.Owner, Keys[_index], PadKeys[_index]);
        // Starts with the purchase face uncovered; toggling lockedObject is enough to swap the
        // faces.
        locked.Owner.SetActive(false);
        spawn.lockedObject = locked.Owner;

        // The cost belongs to the holder and not to either face, so it stays readable whichever of
        // the two is showing.
        var cost = UiBuilder.Text(UiBuilder.Placed(name + CostSuffix, holder.Owner, new Vector2(0.5f, 1f), new Vector2(SpawnSide, 70f)), string.Empty, UiBuilder.BodySize);
        cost.SpriteSheet = _food;
        cost.WordWrap = false;
        spawn.costText = cost;
        return spawn;
    }
}
