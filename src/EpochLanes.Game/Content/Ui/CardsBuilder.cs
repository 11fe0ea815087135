/*
 * Builds the cards tab and returns its MenuCards with the buttons, texts, card template and
 * summary assigned. Build runs in drawing order: backdrop, then BuildPacks for the offers,
 * BuildCollection for the scrolling grid, and BuildSummary last so that its overlay covers both.
 * The two panels and the summary share the vertical limits held in the constants, so changing one
 * height moves the others with it. Card faces come from CardWidgetBuilder, pressable in the grid
 * and plain in the summary. Prices, counts and descriptions start empty.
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

/// <summary>Lays out the cards tab: the two packs for sale above the collection's scrolling grid, and the card summary over both.</summary>
public static class CardsBuilder
{
    public const string ScreenName = "Cards";
    public const string CollectOneName = "Collect One Button";
    public const string CollectTenName = "Collect Ten Button";
    public const string CollectOnePriceName = "Collect One Price";
    public const string CollectTenPriceName = "Collect Ten Price";
    public const string GridName = "Cards Grid";
    public const string TemplateName = "Grid Card";
    public const string EmptyHintName = "Cards Empty Hint";
    public const string CountName = "Cards Count";
    public const string NextCardName = "Cards Next New";
    public const string SummaryName = "Card Summary";
    public const string SummaryCloseName = "Card Summary Close";
    public const string SummaryUpgradeName = "Card Summary Upgrade";
    public const string SummaryNameTextName = "Card Summary Name";
    public const string SummaryInfoName = "Card Summary Info";
    public const string SummaryCardName = "Card Summary Card";

    /// <summary>
    /// Width to height is about 0.72, the same as the 380 by 528 card in the summary, so the card's
    /// shares look alike in both.
    /// </summary>
    public static readonly Vector2 GridCellSize = new(210f, 292f);

    private const float PanelWidth = 1080f - (2f * UiBuilder.SafeMargin);
    private const float PacksHeight = 330f;
    private const float Gap = 24f;
    /// <summary>
    /// The collection starts one gap below the packs, 330 + 24 = 354 under ContentTop.
    /// </summary>
    private const float CollectionTop = BarsBuilder.ContentTop + PacksHeight + Gap;
    /// <summary>
    /// Counted down from the top of a 1920-high layout, stopping one gap above the bottom bar and
    /// its safe margin. The collection's height is what lies between this and CollectionTop, so a
    /// taller packs panel makes it shorter.
    /// </summary>
    private const float CollectionBottom = 1920f - UiBuilder.SafeMargin - BarsBuilder.BottomBarHeight - Gap;

    public static MenuCards Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuCards>(ScreenName, _parent, "Cards", BottomNavSelected.Cards);

        // The battlefield of the main menu stays faintly behind the collection.
        UiBuilder.Blocker("Cards Backdrop", root, UiBuilder.Veil);
        BuildPacks(screen, root);
        BuildCollection(screen, root);
        screen.cardSummary = BuildSummary(root);
        return screen;
    }

    private static void BuildPacks(MenuCards _screen, SceneObject _root)
    {
        // The offset is to the panel's centre, so half the height is added to put its top edge at
        // ContentTop.
        var panel = UiBuilder.Panel("Packs Panel", _root, new Vector2(0.5f, 0f), new Vector2(PanelWidth, PacksHeight), new Vector2(0f, BarsBuilder.ContentTop + (PacksHeight * 0.5f)));
        var divider = UiBuilder.Centred("Packs Divider", panel.Owner, new Vector2(0.5f, 0.5f), new Vector2(4f, PacksHeight - 80f));
        UiBuilder.Image(divider, null, new Color(1f, 1f, 1f, 0.12f));
        (_screen.collectOneButton, _screen.collectOneText) = Offer(panel.Owner, 0.25f, CardArt.PackOne, "1 Card", CollectOneName, CollectOnePriceName);
        // Of the two offers only the single card is marked as the main action, though both buttons
        // are gold.
        _screen.collectOneButton.MainAction = true;
        (_screen.collectTenButton, _screen.collectTenText) = Offer(panel.Owner, 0.75f, CardArt.PackTen, "10 Cards", CollectTenName, CollectTenPriceName);
    }

    /// <summary>
    /// Builds one offer centred at the given share of the panel's width: art on the left, and
    /// caption, price and button stacked from x 196 on the right. It returns the button and the
    /// price text, which the caller stores on the screen.
    /// </summary>
    private static (Button Buy, Text Price) Offer(SceneObject _panel, float _x, string _art, string _caption, string _buttonName, string _priceName)
    {
        var tile = UiBuilder.Centred(_caption + " Offer", _panel, new Vector2(_x, 0.5f), new Vector2(456f, 290f));
        var pack = UiBuilder.Image(UiBuilder.Placed("Pack Art", tile.Owner, new Vector2(0f, 0.5f), new Vector2(176f, 220f), new Vector2(8f, 0f)), GameArt.Cards.Get(_art));
        pack.PreserveAspect = true;
        UiBuilder.Text(UiBuilder.Placed("Caption", tile.Owner, new Vector2(0f, 0f), new Vector2(256f, 60f), new Vector2(196f, 24f)), _caption, UiBuilder.BodySize, UiBuilder.Muted, TextAnchor.MiddleLeft);
        var price = UiBuilder.Text(UiBuilder.Placed(_priceName, tile.Owner, new Vector2(0f, 0f), new Vector2(256f, 76f), new Vector2(196f, 84f)), string.Empty, UiBuilder.HeadingSize, Color.White, TextAnchor.MiddleLeft);
        price.WordWrap = false;

        // Where the button stands when the gems fall short, so the tile keeps its shape.
        var slot = UiBuilder.Placed("Buy Slot", tile.Owner, new Vector2(0f, 0f), new Vector2(240f, 120f), new Vector2(196f, 166f));
        UiBuilder.Image(slot, GameArt.Interface.Get(UiArt.TabSlot));
        UiBuilder.Text(UiBuilder.Rect("Slot Label", slot.Owner), "Need gems", UiBuilder.SmallSize, new Color(1f, 1f, 1f, 0.35f));

        // The button is positioned by its centre while the slot is positioned by its corner, so
        // half the size, 120 and 60, is added to the slot's 196 and 166. Change both together or
        // they no longer line up.
        var buy = UiBuilder.Button(_buttonName, tile.Owner, new Vector2(0f, 0f), new Vector2(240f, 120f), ButtonStyle.Gold, "Open", new Vector2(196f + 120f, 166f + 60f));
        buy.SceneObject.AddComponent<ButtonClickAudio>().type = ButtonClickAudio.ClickType.Epic;
        return (buy, price);
    }

    private static void BuildCollection(MenuCards _screen, SceneObject _root)
    {
        var height = CollectionBottom - CollectionTop;
        var panel = UiBuilder.Panel("Collection Panel", _root, new Vector2(0.5f, 0f), new Vector2(PanelWidth, height), new Vector2(0f, CollectionTop + (height * 0.5f)));
        UiBuilder.Text(UiBuilder.Placed("Collection Heading", panel.Owner, new Vector2(0f, 0f), new Vector2(270f, 70f), new Vector2(48f, 22f)), "YOUR CARDS", UiBuilder.SmallSize, UiBuilder.Muted, TextAnchor.MiddleLeft);
        // Begins at 330, just past the heading, which ends at 48 + 270 = 318. The next-card text
        // is held to the right edge instead, so it keeps its place if the panel's width changes.
        _screen.collectionCountText = UiBuilder.Text(UiBuilder.Placed(CountName, panel.Owner, new Vector2(0f, 0f), new Vector2(160f, 70f), new Vector2(330f, 22f)), string.Empty, UiBuilder.SmallSize, Color.White, TextAnchor.MiddleLeft);
        _screen.nextCardText = UiBuilder.Text(UiBuilder.Placed(NextCardName, panel.Owner, new Vector2(1f, 0f), new Vector2(520f, 70f), new Vector2(-48f, 22f)), string.Empty, UiBuilder.SmallSize, UiBuilder.Gold, TextAnchor.MiddleRight);

        var view = UiBuilder.Rect("Cards Scroll", panel.Owner);
        // The 100 at the top clears the heading row, which ends at 22 + 70 = 92.
        view.SetEdges(12f, 100f, 12f, 16f);
        // Fully transparent, but it takes pointer hits, so a drag that starts in the gaps between
        // cards still lands on the scroll view.
        UiBuilder.Image(view, null, new Color(0f, 0f, 0f, 0f), raycast: true);
        var scroll = view.Owner.AddComponent<ScrollRect>();

        var content = UiBuilder.Rect(GridName, view.Owner);
        var grid = content.Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = GridCellSize;
        grid.Spacing = new Vector2(22f, 30f);
        // Four cards of 210 with three gaps of 22 need 906 across, which has to fit inside the
        // panel less 12 on each side.
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new UiPadding(0f, 24f, 0f, 24f);
        // The content grows with its rows, which gives the scroll view its length; each further
        // row adds 292 + 30 = 322.
        grid.FitHeightToContent = true;
        scroll.Content = content;

        _screen.cardTemplate = CardWidgetBuilder.Build(TemplateName, content.Owner, true);

        // Parented to the panel and not to the grid content, so the grid does not lay it out as a
        // card and it does not scroll.
        var hint = UiBuilder.Centred(EmptyHintName, panel.Owner, new Vector2(0.5f, 0.5f), new Vector2(PanelWidth - 140f, 300f));
        UiBuilder.Icon("Hint Icon", hint.Owner, new Vector2(0.5f, 0f), new Vector2(150f, 150f), "icon/cards", new Vector2(0f, 75f));
        var hintText = UiBuilder.Text(UiBuilder.Placed("Hint Text", hint.Owner, new Vector2(0.5f, 1f), new Vector2(PanelWidth - 140f, 130f)), "Open a pack to start your collection. Every card makes your army stronger.", UiBuilder.BodySize, UiBuilder.Muted);
        hintText.WordWrap = true;
        _screen.emptyCollectionHint = hint.Owner;
    }

    private static CardSummaryOverlay BuildSummary(SceneObject _root)
    {
        var overlay = UiBuilder.Rect(SummaryName, _root);
        var summary = overlay.Owner.AddComponent<CardSummaryOverlay>();
        UiBuilder.Blocker("Summary Veil", overlay.Owner, UiBuilder.Veil);

        // Spans from the top of the packs to the bottom of the collection, so the dialog covers
        // both panels. It can be a constant because all its parts are.
        const float height = CollectionBottom - BarsBuilder.ContentTop;
        var panel = UiBuilder.DialogPanel("Summary Panel", overlay.Owner, new Vector2(0.5f, 0f), new Vector2(PanelWidth, height), new Vector2(0f, BarsBuilder.ContentTop + (height * 0.5f)));
        var pop = panel.Owner.AddComponent<ScreenTransition>();
        pop.duration = 0.15f;
        pop.startScale = 0.9f;
        pop.startAlpha = 0f;

        // The offset is to the centre of a 120-wide button, so 84 leaves 84 - 60 = 24 between it
        // and the panel's corner edges.
        var close = UiBuilder.IconButton(SummaryCloseName, panel.Owner, new Vector2(1f, 0f), new Vector2(120f, 120f), ButtonStyle.Slate, "icon/close", new Vector2(-84f, 84f));
        UiBuilder.KeyHint(close.SceneObject, "Esc");
        close.SceneObject.AddComponent<ButtonClickAudio>();
        summary.closeButton = close;

        // Top edge at 120 and bottom at 648, with 264 being half the height. The holder, not the
        // card, carries the transition, and the card is stretched to it and so scales along.
        var cardHolder = UiBuilder.Centred("Summary Card Holder", panel.Owner, new Vector2(0.5f, 0f), new Vector2(380f, 528f), new Vector2(0f, 120f + 264f));
        summary.card = CardWidgetBuilder.Build(SummaryCardName, cardHolder.Owner, false);
        summary.cardPop = cardHolder.Owner.AddComponent<ScreenTransition>();
        summary.cardPop.duration = 0.22f;
        summary.cardPop.startScale = 0.8f;

        var name = UiBuilder.Text(UiBuilder.Centred(SummaryNameTextName, panel.Owner, new Vector2(0.5f, 0f), new Vector2(PanelWidth - 120f, 90f), new Vector2(0f, 730f)), string.Empty, UiBuilder.TitleSize, UiBuilder.Gold);
        // A long name shrinks from the title size, but no further than the heading size.
        name.BestFit = true;
        name.MaxFontSize = UiBuilder.TitleSize;
        name.MinFontSize = UiBuilder.HeadingSize;
        name.WordWrap = false;
        summary.nameText = name;

        summary.kindText = UiBuilder.Text(UiBuilder.Centred("Card Summary Kind", panel.Owner, new Vector2(0.5f, 0f), new Vector2(PanelWidth - 120f, 56f), new Vector2(0f, 804f)), string.Empty, 36f, UiBuilder.Muted);

        // The text blocks are placed by their centres and stacked without overlap: name 685 to
        // 775, kind 776 to 832, this one 840 to 1040, next level 1052 to 1116. A taller block
        // means moving those below it.
        var info = UiBuilder.Text(UiBuilder.Centred(SummaryInfoName, panel.Owner, new Vector2(0.5f, 0f), new Vector2(PanelWidth - 160f, 200f), new Vector2(0f, 940f)), string.Empty, UiBuilder.BodySize, Color.White);
        info.WordWrap = true;
        summary.infoText = info;

        summary.nextLevelText = UiBuilder.Text(UiBuilder.Centred("Card Summary Next", panel.Owner, new Vector2(0.5f, 0f), new Vector2(PanelWidth - 120f, 64f), new Vector2(0f, 1084f)), string.Empty, UiBuilder.BodySize, UiBuilder.Muted);

        // Anchored to the panel's bottom, unlike the texts above, so a shorter panel brings it up
        // towards them.
        var upgrade = UiBuilder.Button(SummaryUpgradeName, panel.Owner, new Vector2(0.5f, 1f), new Vector2(600f, 150f), ButtonStyle.Gold, "Upgrade", new Vector2(0f, -140f), UiBuilder.HeadingSize);
        upgrade.MainAction = true;
        upgrade.SceneObject.AddComponent<ButtonClickAudio>().type = ButtonClickAudio.ClickType.Epic;
        summary.upgradeButton = upgrade;

        // This is the whole overlay, not the dialog panel inside it, so switching it also switches
        // the veil. The summary component sits on the same object and goes inactive with it.
        summary.panel = overlay.Owner;
        overlay.Owner.SetActive(false);
        return summary;
    }
}
