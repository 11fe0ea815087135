/*
 * Assembles the menu interface and fills a MenuManager with references to its pieces. Build makes
 * the root canvas first, then the screens, then the top and bottom bars, because the connecting
 * steps read references that the earlier ones have stored on the manager. Reward bursts get their
 * end points only after the top bar exists. The message box and the advert blocker get canvases of
 * their own, whose sort orders place them over the menus. Where a mission controller is already
 * present, its burst layer is shared with the end-of-level and shop screens.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>Places the interface of the main scene: the screens and their shared bars under the menu manager, the message box, the advert blocker, the save-trouble banner and the frame-rate overlay.</summary>
public static class MenusBuilder
{
    public const string MenusName = "Menus";
    public const string ScreensName = "Screens";
    public const string MessageBoxName = "Message Box";
    public const string AdvertBlockerName = "Advert Blocker";
    public const string BannerLabelName = "Banner Label";
    public const string TopBarAreaName = "Top Bar Area";
    public const string BottomBarAreaName = "Bottom Bar Area";
    public const string UpgradesTabDotName = "Upgrades Tab Dot";

    /// <summary>Screens at the bottom, then messages, then the blocker over a pending advert; the services' banner and cards lie above these.</summary>
    public const int MenusSortOrder = 0;
    public const int MessageBoxSortOrder = 8_000;
    public const int AdvertBlockerSortOrder = 8_500;
    /// <summary>
    /// Above the blocker's 8,500, so trouble with saving still shows while an advert is pending.
    /// </summary>
    public const int SaveTroubleSortOrder = 10_000;
    public const int FpsSortOrder = 11_000;

    public static MenuManager Build()
    {
        // Comes before any screen is built, so texts that name an icon can find it from the start.
        RegisterTextIcons();

        var canvas = UiBuilder.Canvas(MenusName, MenusSortOrder);
        var root = canvas.SceneObject;
        var menus = root.AddComponent<MenuManager>();
        menus.uiCanvasRect = (RectTransform)root.Transform;

        // The screens' area gets both adjusters, while the top bar's area below gets only the
        // cut-out one and the bottom bar's only the banner one.
        var screens = AboveBanner(BelowCutOut(UiBuilder.Rect(ScreensName, root))).Owner;
        // Screens draw in this order: the pause menu lies over the battle screen it pauses.
        menus.mainMenu = MainMenuBuilder.Build(screens);
        menus.hudMenu = HudBuilder.Build(screens);
        // The layer is found as the parent of the mission burst; if any link in that chain is
        // null, a new layer is built, so the two screens below have one either way.
        var bursts = MissionController.Instance?.missionGemsParticles?.SceneObject.Parent ?? RewardBurstsBuilder.BuildLayer();
        menus.endOfLevelMenu = EndOfLevelBuilder.Build(screens, bursts);
        menus.shopMenu = ShopBuilder.Build(screens, bursts);
        menus.upgradesMenu = UpgradesBuilder.Build(screens);
        menus.evolutionMenu = EvolutionBuilder.Build(screens);
        menus.cardsMenu = CardsBuilder.Build(screens);
        menus.cardUnlockMenu = CardUnlockBuilder.Build(screens);
        menus.settingsMenu = SettingsBuilder.Build(screens);
        menus.cheatsMenu = CheatsBuilder.Build(screens);

        menus.topBar = BarsBuilder.BuildTopBar(BelowCutOut(UiBuilder.Rect(TopBarAreaName, root)).Owner);
        // Both connecting calls need the screens and the top bar in place: run earlier, their null
        // checks would skip the end points without an error.
        ConnectMissionRewards(menus);
        ConnectRewardBursts(menus);
        EvolutionBuilder.Connect(menus.evolutionMenu, menus.topBar);
        menus.bottomNavigation = BarsBuilder.BuildBottomBar(AboveBanner(UiBuilder.Rect(BottomBarAreaName, root)).Owner);
        // Needs the bottom bar to have set its upgrades button; a null here throws and stops the
        // build.
        UpgradesDotBuilder.Add(menus.bottomNavigation.upgradesButton!.SceneObject, UpgradesTabDotName, Menus.Widgets.UpgradesDot.UpgradeType.All);
        BuildBannerLabel(menus, root);

        menus.milestoneCelebration = MilestoneCelebrationBuilder.Build();
        // The art is looked up when the backdrop asks for an era, not while the menus are built.
        menus.SceneObject.AddComponent<LetterboxBackdrop>().eraArt = static era => GameArt.Field.Get(BlurredBackdropArt.Name(ArtNames.Era(era)));
        MsgBoxBuilder.Build(UiBuilder.Canvas(MessageBoxName, MessageBoxSortOrder).SceneObject);
        menus.advertBlockerPanel = BuildAdvertBlocker();
        SaveTroubleBuilder.Build(SaveTroubleSortOrder);
        FpsBuilder.Build(FpsSortOrder);
        return menus;
    }

    private static RectTransform BelowCutOut(RectTransform _area)
    {
        _area.Owner.AddComponent<SafeAreaSizer>();
        return _area;
    }

    /// <summary>
    /// Returns the area it was given, so calls can be nested around a new rect, as for the screens'
    /// area.
    /// </summary>
    private static RectTransform AboveBanner(RectTransform _area)
    {
        _area.Owner.AddComponent<AdAdjuster>();
        return _area;
    }

    /// <summary>The icons texts show by name, as in the counters' "&lt;sprite name="coin"&gt;".</summary>
    public static void RegisterTextIcons()
    {
        var ui = GameArt.Interface;
        SpriteLookup.Register("coin", ui.Get("icon/coin"));
        SpriteLookup.Register("gem", ui.Get("icon/gem"));
        SpriteLookup.Register("food", ui.Get("icon/food"));
    }

    /// <summary>A claimed mission's gems fly from the main menu's claim button to the top bar's gem counter.</summary>
    private static void ConnectMissionRewards(MenuManager _menus)
    {
        // Without a mission controller there is no burst to aim, and the menus work on without
        // one.
        if (MissionController.Instance is not { } missions)
        {
            return;
        }

        missions.mainMenuStartPoint = _menus.mainMenu?.missionClaimButton?.Transform;
        // Start and end are set independently: a missing gem counter leaves the end point as it
        // was, though the start point has already been assigned.
        if (missions.missionGemsParticles is { } burst && _menus.topBar?.gemsHolder is { } gems)
        {
            burst.endPoint = gems.Transform;
        }
    }

    /// <summary>A battle's coins fly to the top bar's coin counter, the shop's gems to its gem counter.</summary>
    private static void ConnectRewardBursts(MenuManager _menus)
    {
        // The two bursts are checked apart, so a missing shop burst does not keep the battle's
        // coins from their counter.
        if (_menus.endOfLevelMenu?.coinParticles is { } coins && _menus.topBar?.coinsHolder is { } coinsHolder)
        {
            coins.endPoint = coinsHolder.Transform;
        }

        if (_menus.shopMenu?.shopGemsParticles is { } gems && _menus.topBar?.gemsHolder is { } gemsHolder)
        {
            gems.endPoint = gemsHolder.Transform;
        }
    }

    private static void BuildBannerLabel(MenuManager _menus, SceneObject _root)
    {
        // The offset is the negated banner height, so the strip moves with that constant.
        var strip = UiBuilder.Placed(BannerLabelName, _root, new Vector2(0.5f, 1f), new Vector2(1080f, 44f), new Vector2(0f, -HouseAdverts.BannerCanvasHeight));
        UiBuilder.Image(strip, null, new Color(0.04f, 0.06f, 0.13f, 0.9f));
        UiBuilder.Text(UiBuilder.Rect("Label", strip.Owner), "ADVERTISEMENT", 26f, UiBuilder.Muted);
        // Starts hidden; the manager receives both the object, to switch it, and the rect, to
        // place it.
        strip.Owner.SetActive(false);
        _menus.bannerAdObject = strip.Owner;
        _menus.bannerAdLabelRect = strip;
    }

    private static SceneObject BuildAdvertBlocker()
    {
        var root = UiBuilder.Canvas(AdvertBlockerName, AdvertBlockerSortOrder).SceneObject;
        UiBuilder.Blocker("Blocker Veil", root, UiBuilder.Veil);
        var card = UiBuilder.Panel("Blocker Card", root, new Vector2(0.5f, 0.5f), new Vector2(640f, 200f));
        UiBuilder.Text(UiBuilder.Rect("Blocker Text", card.Owner), "Preparing your reward…", UiBuilder.BodySize, Color.White);
        // Hides the whole canvas, veil and card together, until the returned root is activated.
        root.SetActive(false);
        return root;
    }
}
