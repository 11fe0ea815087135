/*
 * Builds the main menu's objects in code and stores the ones that change later in fields of the
 * MenuMain it returns. Build gets the screen and its hidden root from ScreenBuilder.Create and
 * hangs the whole layout under that root, so one switch shows or hides it all. BuildMission adds
 * the mission panel, which has a switch of its own and stays off even when the root is shown. The
 * era and mission texts start empty and the buttons get no action here; both are left to code that
 * holds the screen.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the main menu over the battlefield: the title, the era to fight with its arrows, the play and settings buttons and the daily mission.</summary>
public static class MainMenuBuilder
{
    /// <summary>
    /// Create also names the root from this, as "Main Menu Root".
    /// </summary>
    public const string ScreenName = "Main Menu";
    public const string PlayName = "Play Button";
    public const string SettingsName = "Settings Button";
    public const string PrevBattleName = "Prev Battle Button";
    public const string NextBattleName = "Next Battle Button";
    public const string EraName = "Era Name";
    public const string MissionHolderName = "Mission Holder";
    public const string MissionClaimName = "Mission Claim";

    /// <summary>
    /// The middle of the top edge. Offsets from it grow downwards, so a larger y sits lower on the
    /// screen.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);

    public static MenuMain Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuMain>(ScreenName, _parent, "MainMenu", BottomNavSelected.MainMenu);
        // Create has just set this to false, so it has to be switched on after that call.
        screen.showTopBarPlusButtons = true;

        UiBuilder.OutlinedText("Game Title", root, Top, new Vector2(700f, 150f), "Epoch Lanes", 120f, UiBuilder.Gold, 6f, new Vector2(0f, 380f));
        UiBuilder.OutlinedText("Game Tagline", root, Top, new Vector2(984f, 60f), "Five ages. One lane.", UiBuilder.BodySize, Color.White, 3f, new Vector2(0f, 482f));

        // The offset is to the button's centre: half of 130 is 65, which leaves its right edge
        // SafeMargin in from the side and its top edge on ContentTop.
        screen.settingsButton = UiBuilder.IconButton(SettingsName, root, new Vector2(1f, 0f), new Vector2(130f, 130f), ButtonStyle.Slate, "icon/gear", new Vector2(-UiBuilder.SafeMargin - 65f, BarsBuilder.ContentTop + 65f));
        screen.settingsButton.SceneObject.AddComponent<ButtonClickAudio>();

        BuildMission(screen, root);

        // The era to fight, between its arrows, above the play button.
        const float eraY = 1383f;
        var plate = UiBuilder.Panel("Era Plate", root, Top, new Vector2(560f, 130f), new Vector2(0f, eraY));
        var era = UiBuilder.Text(UiBuilder.Rect(EraName, plate.Owner), string.Empty, UiBuilder.HeadingSize, UiBuilder.Gold);
        // With wrapping off, a long era name shrinks from HeadingSize towards SmallSize to stay on
        // one line in the plate.
        era.BestFit = true;
        era.MaxFontSize = UiBuilder.HeadingSize;
        era.MinFontSize = UiBuilder.SmallSize;
        era.WordWrap = false;
        screen.eraNameText = era;
        CounterCaptionBuilder.Add(plate.Owner, CounterCaptionBuilder.Opponent);
        // Half the plate (280), a gap of 24 and half an arrow (65) make 369. Widening the plate
        // means moving both arrows by half the difference.
        screen.prevBattleButton = UiBuilder.IconButton(PrevBattleName, root, Top, new Vector2(130f, 130f), ButtonStyle.Slate, "icon/arrow-left", new Vector2(-369f, eraY));
        screen.nextBattleButton = UiBuilder.IconButton(NextBattleName, root, Top, new Vector2(130f, 130f), ButtonStyle.Slate, "icon/arrow-right", new Vector2(369f, eraY));
        screen.prevBattleButton.SceneObject.AddComponent<ButtonClickAudio>();
        screen.nextBattleButton.SceneObject.AddComponent<ButtonClickAudio>();

        screen.playButton = UiBuilder.Button(PlayName, root, Top, new Vector2(600f, 170f), ButtonStyle.Gold, "PLAY", new Vector2(0f, 1563f), UiBuilder.TitleSize);
        screen.playButton.MainAction = true;
        return screen;
    }

    /// <summary>The daily mission's panel, hidden until a mission is there to show.</summary>
    private static void BuildMission(MenuMain _screen, SceneObject _root)
    {
        var holder = UiBuilder.Panel(MissionHolderName, _root, Top, new Vector2(984f, 250f), new Vector2(0f, 690f));
        var box = holder.Owner;
        _screen.missionHolder = box;
        // The left column is placed by its top left corner: rows start at 24, 80 and 170, and the
        // widest reach x = 36 + 640 = 676. The reward column is centred 156 from the right, so it
        // starts at 984 - 156 - 120 = 708 and the two stay clear of each other.
        _screen.missionCountText = UiBuilder.Text(UiBuilder.Placed("Mission Count", box, Vector2.Zero, new Vector2(600f, 50f), new Vector2(36f, 24f)), string.Empty, UiBuilder.SmallSize, UiBuilder.Gold, TextAnchor.MiddleLeft);
        _screen.missionNameText = UiBuilder.Text(UiBuilder.Placed("Mission Name", box, Vector2.Zero, new Vector2(640f, 70f), new Vector2(36f, 80f)), string.Empty, UiBuilder.BodySize, Color.White, TextAnchor.MiddleLeft);
        _screen.missionProgressSlider = UiBuilder.ProgressBar("Mission Progress", box, Vector2.Zero, new Vector2(640f, 48f), new Vector2(36f, 170f));
        // What a mission pays, under the claim button that covers it once the mission is done.
        UiBuilder.Text(UiBuilder.Centred("Mission Reward Label", box, new Vector2(1f, 0.5f), new Vector2(240f, 44f), new Vector2(-156f, -34f)), "REWARD", UiBuilder.SmallSize, UiBuilder.Muted);
        // Worked out once, while building, from the mission controller's own values, so a change
        // to either one reaches the label without an edit here.
        var reward = MissionController.RewardParticles * MissionController.GemsPerParticle;
        UiBuilder.Text(UiBuilder.Centred("Mission Reward", box, new Vector2(1f, 0.5f), new Vector2(240f, 64f), new Vector2(-156f, 18f)), $"<sprite name=\"gem\"> {reward}", UiBuilder.BodySize, Color.White);
        // Has the same centre and width as the reward texts and is added after them, so it is
        // drawn on top. Its 130 of height spans -65 to 65, which covers both texts (-56 to 50).
        _screen.missionClaimButton = UiBuilder.Button(MissionClaimName, box, new Vector2(1f, 0.5f), new Vector2(240f, 130f), ButtonStyle.Gold, "Claim", new Vector2(-156f, 0f));
        // On the claim button, so it points at nothing only when there is nothing to claim.
        var pointer = UiBuilder.Centred("Mission Reward Pointer", _screen.missionClaimButton.SceneObject, new Vector2(0.5f, 0f), new Vector2(72f, 84f), new Vector2(0f, -56f));
        UiBuilder.Image(pointer, Art.GameArt.Interface.Get(Art.UiArt.PointerDown)).PreserveAspect = true;
        pointer.Owner.AddComponent<PointerBob>();
        _screen.tutorialPointerMissionReward = pointer.Owner;
        box.SetActive(false);
    }
}
