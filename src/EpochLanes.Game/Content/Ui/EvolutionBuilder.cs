/*
 * Builds the evolution screen and, on a separate canvas, the picture and gem burst of the prestige
 * sequence. Build lays two views over the same area, each under its own holder, and leaves the
 * evolve view showing. Connect is a second step, run after Build, because the burst's end point
 * belongs to the top bar, which Build does not receive. Label, Medallion and ActionButton do the
 * repeated placing, with heights measured down from the top of the panel.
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
/// Lays out the evolution screen: the evolve view (this era, the next, the price), the prestige view of the last era,
/// and, on a layer of its own above every screen, the prestige picture and its gems.
/// </summary>
public static class EvolutionBuilder
{
    public const string ScreenName = "Evolution";
    public const string EvolveHolderName = "Evolve Holder";
    public const string PrestigeHolderName = "Prestige Holder";
    public const string CurrentIconName = "Current Era Icon";
    public const string NextIconName = "Next Era Icon";
    public const string CurrentNameName = "Current Era Name";
    public const string NextNameName = "Next Era Name";
    public const string EvolveTitleName = "Evolve Title";
    public const string EvolveCostName = "Evolve Cost";
    public const string EvolveName = "Evolve Button";
    public const string UpgradesName = "Evolution Upgrades Button";
    public const string UpgradesDotName = "Upgrades Dot";
    public const string PrestigeName = "Prestige Button";
    public const string PrestigeTitleName = "Prestige Name";
    public const string LayerName = "Prestige Layer";
    public const string PictureName = "Prestige Picture";
    public const string GemsName = "Prestige Gems";

    /// <summary>Above the screens, their bars and the reward icons; below messages and the advert blocker.</summary>
    public const int LayerSortOrder = 6_000;

    /// <summary>
    /// Both plates and the button beneath them depend on this height, and the fixed offsets in the
    /// two views assume it. The lowest item, the action button, is centred at 1010 and 170 high, so
    /// it ends at 1095 and leaves 55 under it.
    /// </summary>
    private const float PanelHeight = 1150f;
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Inner = new(900f, 60f);

    public static MenuEvolution Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuEvolution>(ScreenName, _parent, "Evolution", BottomNavSelected.Upgrades);
        UiBuilder.Blocker("Veil", root, UpgradeRowBuilder.ScreenVeil);
        var panelTop = BarsBuilder.ContentTop - 8f;

        // The plate hangs from a holder, so one switch hides a whole view. The veil and the
        // Upgrades button belong to the root instead and stay for both views.
        var evolve = UiBuilder.Rect(EvolveHolderName, root).Owner;
        BuildEvolveView(screen, UpgradeRowBuilder.Plate("Evolve Panel", evolve, panelTop, PanelHeight).Owner);
        screen.evolveHolder = evolve;

        var prestige = UiBuilder.Rect(PrestigeHolderName, root).Owner;
        BuildPrestigeView(screen, UpgradeRowBuilder.Plate("Prestige Panel", prestige, panelTop, PanelHeight).Owner);
        // The two plates share one position, so this view has to start hidden or it would cover
        // the evolve view.
        prestige.SetActive(false);
        screen.prestigeHolder = prestige;

        var upgrades = UpgradeRowBuilder.NavButton(UpgradesName, root, "Upgrades", "icon/arrow-left", panelTop + PanelHeight + 40f, true);
        UpgradesDotBuilder.Add(upgrades.SceneObject, UpgradesDotName, UpgradesDot.UpgradeType.Upgrades);
        screen.upgradesButton = upgrades;

        BuildLayer(screen);
        return screen;
    }

    /// <summary>Sends the prestige gems from the prestige button to the top bar's gem counter.</summary>
    public static void Connect(MenuEvolution _screen, TopBar? _topBar)
    {
        ArgumentNullException.ThrowIfNull(_screen);
        // Without a burst there is nothing to connect, and the call ends quietly.
        if (_screen.prestigeBurstParticles is not { } burst)
        {
            return;
        }

        // A missing button or top bar stores null in its point instead of throwing. Connecting
        // with a null top bar therefore also clears an end point set earlier.
        burst.startPoint = _screen.prestigeButton?.Transform;
        burst.endPoint = _topBar?.gemsHolder?.Transform;
    }

    private static void BuildEvolveView(MenuEvolution _screen, SceneObject _panel)
    {
        Label(_panel, "Evolve Heading", "EVOLVE", 40f, 90f, UiBuilder.TitleSize, UiBuilder.Gold);
        Label(_panel, "Now Label", "NOW", 150f, 44f, UiBuilder.SmallSize, UiBuilder.Muted, -235f, 300f);
        Label(_panel, "Next Label", "NEXT", 150f, 44f, UiBuilder.SmallSize, UiBuilder.Muted, 235f, 300f);
        // The columns stand 235 either side of the middle. A medallion 260 wide covers 105 to 365
        // on its side, which leaves 50 between it and the arrow, whose half width is 55.
        _screen.currentEvoIcon = Medallion(_panel, CurrentIconName, -235f);
        _screen.nextEvoIcon = Medallion(_panel, NextIconName, 235f);
        UiBuilder.Icon("Era Arrow", _panel, Top, new Vector2(110f, 110f), "icon/arrow-right", new Vector2(0f, 345f));
        // At 400 wide, a name covers 35 to 435 on its side, so two long era names shrink to fit
        // before they can meet in the middle.
        _screen.currentEvoNameText = Label(_panel, CurrentNameName, string.Empty, 500f, 64f, UiBuilder.BodySize, Color.White, -235f, 400f);
        _screen.nextEvoNameText = Label(_panel, NextNameName, string.Empty, 500f, 64f, UiBuilder.BodySize, Color.White, 235f, 400f);

        var note = Label(_panel, "Evolve Note", "Evolving spends all your coins and starts your upgrades and army afresh in the next era. Your cards and gems stay with you.", 600f, 130f, 34f, UiBuilder.Muted);
        // Label turns wrapping off; this sentence needs several lines, so it is turned back on.
        // The text can still shrink from 34 to 22 to fit the 130 high box.
        note.WordWrap = true;

        _screen.evolveButtonTitleText = Label(_panel, EvolveTitleName, "PRICE TO EVOLVE", 760f, 48f, UiBuilder.SmallSize, Color.White);
        _screen.evolveCostText = Label(_panel, EvolveCostName, string.Empty, 812f, 96f, UiBuilder.TitleSize, Color.White);
        _screen.evolveButton = ActionButton(_panel, EvolveName, "EVOLVE", "Win battles for more coins", 1010f);
        _screen.evolveButton.MainAction = true;
    }

    private static void BuildPrestigeView(MenuEvolution _screen, SceneObject _panel)
    {
        // From the last era back round to the first, one dimension on.
        _screen.prestigeNameText = Label(_panel, PrestigeTitleName, string.Empty, 40f, 90f, UiBuilder.TitleSize, UiBuilder.Gold);
        Label(_panel, "Prestige From Label", "THE LAST ERA", 150f, 44f, UiBuilder.SmallSize, UiBuilder.Muted, -235f, 300f);
        Label(_panel, "Prestige To Label", "NEW DIMENSION", 150f, 44f, UiBuilder.SmallSize, UiBuilder.Muted, 235f, 300f);
        // The two ends of a prestige are fixed, so their art is set here and no field is kept. The
        // evolve view's medallions are kept in fields because their eras vary.
        Medallion(_panel, "Prestige From Icon", -235f).Sprite = GameArt.Interface.Get(EraIconArt.Name(Enums.Evolutions.ModernAge));
        Medallion(_panel, "Prestige To Icon", 235f).Sprite = GameArt.Interface.Get(EraIconArt.Name(Enums.Evolutions.StoneAge));
        UiBuilder.Icon("Prestige Arrow", _panel, Top, new Vector2(110f, 110f), "icon/arrow-right", new Vector2(0f, 345f));
        // The star sits 96 right of and 95 above the new era's medallion centre, on its upper
        // right shoulder, and is added after the medallion so that it draws over it.
        UiBuilder.Icon("Prestige Star", _panel, Top, new Vector2(84f, 84f), "icon/star", new Vector2(235f + 96f, 250f));
        Label(_panel, "Prestige From Name", "Modern Age", 500f, 64f, UiBuilder.BodySize, Color.White, -235f, 400f);
        Label(_panel, "Prestige To Name", "Stone Age", 500f, 64f, UiBuilder.BodySize, Color.White, 235f, 400f);

        var note = Label(_panel, "Prestige Note", "Begin again in the Stone Age of a new dimension: coins, upgrades and army start afresh, your cards and gems stay.", 600f, 130f, 34f, UiBuilder.Muted);
        note.WordWrap = true;
        Label(_panel, "Prestige Reward Label", "REWARD", 760f, 48f, UiBuilder.SmallSize, Color.White);
        // The amount shown is the number of gem particles times the gems each is worth, so the
        // label follows those two figures. For example, 20 particles of 50 gems would read 1,000
        // where the culture groups thousands with a comma.
        var reward = MenuEvolution.PrestigeParticles * MenuEvolution.GemsPerParticle;
        Label(_panel, "Prestige Reward", $"<sprite name=\"gem\"> {reward:N0}", 812f, 96f, UiBuilder.TitleSize, Color.White);
        _screen.prestigeButton = ActionButton(_panel, PrestigeName, "PRESTIGE", "Beat the last era's army first", 1010f);
        _screen.prestigeButton.MainAction = true;
    }

    private static void BuildLayer(MenuEvolution _screen)
    {
        // This canvas is not placed under the evolution screen here; the screen's fields are its
        // links to the burst and the picture.
        var layer = UiBuilder.Canvas(LayerName, LayerSortOrder).SceneObject;
        var burst = RewardBurstsBuilder.AddBurst(layer, GemsName, RewardBurstsBuilder.GemIcon);
        // The gems run on unscaled time, so a slowed or stopped game clock does not hold them up.
        burst.useScaledDelta = false;
        _screen.prestigeBurstParticles = burst;

        // The picture takes every press while it shows, so nothing under it reacts during the sequence.
        var picture = UiBuilder.Image(UiBuilder.Rect(PictureName, layer), GameArt.Interface.Get(PrestigeArt.Picture), raycast: true);
        // The picture fills the layer and catches presses, so leaving it active would block the
        // screens below from the start.
        picture.SceneObject.SetActive(false);
        _screen.prestigeImage = picture;
    }

    private static Image Medallion(SceneObject _panel, string _name, float _x)
    {
        var rect = UiBuilder.Centred(_name, _panel, Top, new Vector2(260f, 260f), new Vector2(_x, 345f));
        // No sprite is given yet: the prestige view sets one straight away, and the evolve view
        // leaves it to be set through the screen's fields.
        var image = UiBuilder.Image(rect, null);
        image.PreserveAspect = true;
        return image;
    }

    private static Text Label(SceneObject _parent, string _name, string _value, float _top, float _height, float _size, Color _color, float _x = 0f, float _width = 0f)
    {
        // Callers give the top edge, but Centred wants the middle, so half the height is added: a
        // top of 40 and a height of 90 give 85. A width of zero or less falls back to 900.
        var size = new Vector2(_width > 0f ? _width : Inner.X, _height);
        var text = UiBuilder.Text(UiBuilder.Centred(_name, _parent, Top, size, new Vector2(_x, _top + (_height * 0.5f))), _value, _size, _color);
        text.BestFit = true;
        text.MaxFontSize = _size;
        // The smaller of the two keeps the minimum from passing the maximum: size 34 may shrink to
        // 22, while size 18 would stay at 18.
        text.MinFontSize = Math.Min(22f, _size);
        text.WordWrap = false;
        return text;
    }

    // The main action, over a slot saying what it still needs: the button hides while it is out of reach.
    private static Button ActionButton(SceneObject _panel, string _name, string _label, string _needs, float _centreY)
    {
        var size = new Vector2(640f, 170f);
        var slot = UiBuilder.Centred(_name + " Slot", _panel, Top, size, new Vector2(0f, _centreY));
        UiBuilder.Image(slot, GameArt.Interface.Get(UiArt.TabSlot));
        var hint = UiBuilder.Rect("Hint", slot.Owner);
        hint.SetEdges(24f, 8f, 24f, 8f);
        var text = UiBuilder.Text(hint, _needs, 36f, UiBuilder.Muted);
        text.BestFit = true;
        text.MaxFontSize = 36f;
        text.MinFontSize = 22f;
        text.WordWrap = false;
        // The button has the slot's size and centre and is added after it, so it covers the hint.
        // It is a child of the panel, not of the slot, so hiding it leaves the slot and its hint
        // in view.
        var button = UiBuilder.Button(_name, _panel, Top, size, ButtonStyle.Gold, _label, new Vector2(0f, _centreY), UiBuilder.TitleSize);
        button.SceneObject.AddComponent<ButtonClickAudio>().type = ButtonClickAudio.ClickType.Epic;
        return button;
    }
}
