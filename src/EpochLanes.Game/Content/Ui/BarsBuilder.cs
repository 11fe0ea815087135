/*
 * Builds the object trees of the top and bottom bars and hands their parts to the TopBar and
 * BottomNavigation components that it returns. Small helpers make the repeated pieces: Counter for
 * a currency, and Tab, LockedPlace, Note and Dot for a navigation slot. Positions are an anchor
 * given as a fraction of the parent plus an offset, with y growing downwards. Creation order
 * matters in the bottom bar, since later siblings are drawn over earlier ones. Texts filled in
 * later start empty, and parts shown only at times start inactive.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the two shared bars: the title and counters along the top, the tabs along the bottom.</summary>
public static class BarsBuilder
{
    public const string TopBarName = "Top Bar";
    public const string TitleName = "Top Bar Title";
    public const string GemsHolderName = "Gems Holder";
    public const string CoinsHolderName = "Coins Holder";
    public const string GemsAmountName = "Gems Amount";
    public const string CoinsAmountName = "Coins Amount";
    public const string GemsPlusName = "Gems Plus";
    public const string CoinsPlusName = "Coins Plus";

    public const string BottomBarName = "Bottom Navigation";
    public const string LockedTabName = "Tab Locked";
    public const string UpgradesTabName = "Tab Upgrades";
    public const string MainMenuTabName = "Tab Main Menu";
    public const string CardsTabName = "Tab Cards";
    public const string ShopTabName = "Tab Shop";
    public const string TutorialPointerName = "Upgrades Pointer";

    /// <summary>The places of the upgrades, cards and shop tabs while they are locked, and the notes saying when each opens.</summary>
    public const string UpgradesLockName = "Upgrades Lock";
    public const string CardsLockName = "Cards Lock";
    public const string ShopLockName = "Shop Lock";
    /// <summary>
    /// Appended to the name of the locked place, giving for instance "Upgrades Lock Note".
    /// </summary>
    public const string NoteSuffix = " Note";

    public const float TopBarHeight = 168f;
    public const float BottomBarHeight = 184f;

    /// <summary>Where the screens' own content may start below the top bar.</summary>
    public const float ContentTop = UiBuilder.SafeMargin + TopBarHeight + 24f;

    /// <summary>
    /// Four tabs take 888 units side by side, and their selected faces 920, so the bar must stay
    /// wider than that.
    /// </summary>
    private static readonly Vector2 TabSize = new(222f, 152f);

    public static TopBar BuildTopBar(SceneObject _parent)
    {
        // The offset is to the panel's centre: margin plus half the height puts its upper edge
        // exactly one margin below the top of the parent.
        var bar = UiBuilder.Panel(TopBarName, _parent, new Vector2(0.5f, 0f), new Vector2(1080f - (2f * UiBuilder.SafeMargin), TopBarHeight), new Vector2(0f, UiBuilder.SafeMargin + (TopBarHeight * 0.5f)));
        var top = bar.Owner.AddComponent<TopBar>();
        top.panel = bar.Owner;

        (top.gemsHolder, top.gemsAmountText, top.gemsButton) = Counter(GemsHolderName, GemsAmountName, GemsPlusName, bar.Owner, new Vector2(0f, 0.5f), new Vector2(20f + 145f, 0f));
        (top.coinsHolder, top.coinsAmountText, top.coinsButton) = Counter(CoinsHolderName, CoinsAmountName, CoinsPlusName, bar.Owner, new Vector2(1f, 0.5f), new Vector2(-20f - 145f, 0f));
        // Only the coins get a caption, and it needs the holder that Counter has just returned.
        CounterCaptionBuilder.Add(top.coinsHolder, CounterCaptionBuilder.Wallet);

        // Each counter takes 310 units from its end of the bar (a gap of 20 and a width of 290),
        // and the title has to fit between them.
        var title = UiBuilder.Text(UiBuilder.Centred(TitleName, bar.Owner, new Vector2(0.5f, 0.5f), new Vector2(344f, 120f)), string.Empty, UiBuilder.HeadingSize);
        // A long title shrinks from heading size down to small size on a single line instead of
        // wrapping.
        title.BestFit = true;
        title.MaxFontSize = UiBuilder.HeadingSize;
        title.MinFontSize = UiBuilder.SmallSize;
        title.WordWrap = false;
        top.titleText = title;
        return top;
    }

    public static BottomNavigation BuildBottomBar(SceneObject _parent)
    {
        // Mirrors the top bar: anchored to the lower edge, with a negative offset that lifts it by
        // the margin and half its height.
        var bar = UiBuilder.Panel(BottomBarName, _parent, new Vector2(0.5f, 1f), new Vector2(1080f - (2f * UiBuilder.SafeMargin), BottomBarHeight), new Vector2(0f, -UiBuilder.SafeMargin - (BottomBarHeight * 0.5f)));
        var nav = bar.Owner.AddComponent<BottomNavigation>();
        nav.navBarHolder = bar.Owner;

        // Upgrades, battle, cards, shop; the locked tab shares the upgrades slot. Under each tab but the battle's lies its
        // place, a padlock while the tab is locked.
        UiBuilder.Image(UiBuilder.Centred("Tab Slot 1", bar.Owner, Slot(1), TabSize), GameArt.Interface.Get(UiArt.TabSlot));
        // The places are made before the tabs so that a tab in the same slot covers its padlock.
        nav.upgradesLock = LockedPlace(UpgradesLockName, bar.Owner, 0);
        nav.cardsLock = LockedPlace(CardsLockName, bar.Owner, 2);
        nav.shopLock = LockedPlace(ShopLockName, bar.Owner, 3);

        (nav.lockedButton, nav.lockedSelectedObject) = Tab(LockedTabName, bar.Owner, 0, "icon/lock", "Locked");
        (nav.upgradesButton, nav.upgradesSelectedObject) = Tab(UpgradesTabName, bar.Owner, 0, "icon/star", "Upgrades");
        (nav.mainMenuButton, nav.mainMenuSelectedObject) = Tab(MainMenuTabName, bar.Owner, 1, "icon/sword", "Battle");
        (nav.cardsButton, nav.cardsSelectedObject) = Tab(CardsTabName, bar.Owner, 2, "icon/cards", "Cards");
        (nav.shopButton, nav.shopSelectedObject) = Tab(ShopTabName, bar.Owner, 3, "icon/shop", "Shop");
        // Made after the tabs, so that a dot lies over both the plain and the selected face.
        nav.cardsNotifDot = Dot("Cards Dot", bar.Owner, 2);
        nav.shopNotifDot = Dot("Shop Dot", bar.Owner, 3);

        // The notes come last, over the tabs beside their own.
        Note(nav.upgradesLock, bar.Owner, 0);
        // Needs the places made above, since it stores the note in them.
        Note(nav.cardsLock, bar.Owner, 2);
        Note(nav.shopLock, bar.Owner, 3);

        // The centre sits 76 + 56 = 132 units above the slot's centre; with half its height of 42
        // the arrow ends 14 units above the tab.
        var pointer = UiBuilder.Centred(TutorialPointerName, bar.Owner, Slot(0), new Vector2(72f, 84f), new Vector2(0f, -(TabSize.Y * 0.5f) - 56f));
        UiBuilder.Image(pointer, GameArt.Interface.Get(UiArt.PointerDown)).PreserveAspect = true;
        pointer.Owner.AddComponent<PointerBob>();
        nav.tutorialUpgradesPointer = pointer.Owner;
        return nav;
    }

    /// <summary>
    /// Gives the centre of one of four equal columns: 0.125, 0.375, 0.625 and 0.875 of the bar's
    /// width for indices 0 to 3. Any other index lands outside the bar.
    /// </summary>
    private static Vector2 Slot(int _index) => new((_index + 0.5f) / 4f, 0.5f);

    private static LockedTab LockedPlace(string _name, SceneObject _bar, int _slot)
    {
        var back = UiBuilder.Centred(_name, _bar, Slot(_slot), TabSize);
        // Takes the pointer so that the button added to the same object can be pressed.
        UiBuilder.Image(back, GameArt.Interface.Get(UiArt.TabSlot), raycast: true);
        var place = back.Owner.AddComponent<LockedTab>();
        place.button = back.Owner.AddComponent<Button>();

        // A padlock answers only the pointer, with its note: keys and the gamepad pass it by.
        place.button.Focusable = false;
        var padlock = UiBuilder.Icon("Lock", back.Owner, new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), "icon/lock");
        // Drawn at 45 % opacity, so the padlock looks dimmed beside the icons of open tabs.
        padlock.Color = new Color(1f, 1f, 1f, 0.45f);
        place.lockIcon = padlock.SceneObject;
        return place;
    }

    /// <summary>A small panel over the tab bar saying when a locked tab opens, kept inside the bar's width.</summary>
    private static void Note(LockedTab _place, SceneObject _bar, int _slot)
    {
        const float width = 440f;
        // Repeats the width given to the panel in BuildBottomBar; the two must change together or
        // the notes drift from their tabs.
        const float barWidth = 1080f - (2f * UiBuilder.SafeMargin);
        // The centre is kept half a note away from either end. On a bar 1000 wide, slot 0 would be
        // at 125 and is moved to 220, slot 2 stays at 625, and slot 3 goes from 875 to 780.
        // Math.Clamp throws if the bar is narrower than the note.
        var x = Math.Clamp(Slot(_slot).X * barWidth, width * 0.5f, barWidth - (width * 0.5f));
        // Centred 70 above the bar's upper edge and 104 high, the note leaves a gap of 18 units
        // over the bar.
        var note = UiBuilder.DialogPanel(_place.SceneObject.Name + NoteSuffix, _bar, new Vector2(x / barWidth, 0f), new Vector2(width, 104f), new Vector2(0f, -70f));
        // The note overlaps its surroundings, so its background must not take the pointer from
        // what lies beneath. DialogPanel has to put an Image on this object, or this line fails.
        note.Owner.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiBuilder.Rect("Text", note.Owner);
        label.SetEdges(20f, 8f, 20f, 8f);
        var text = UiBuilder.Text(label, string.Empty, UiBuilder.BodySize, UiBuilder.Gold);
        text.BestFit = true;
        text.MaxFontSize = UiBuilder.BodySize;
        text.MinFontSize = UiBuilder.SmallSize;
        text.WordWrap = false;
        // Starts hidden and without text; the place receives both the panel and its label to fill
        // and show.
        note.Owner.SetActive(false);
        _place.note = note.Owner;
        _place.noteText = text;
    }

    private static (SceneObject Holder, Text Amount, Button Plus) Counter(string _name, string _amountName, string _plusName, SceneObject _parent, Vector2 _anchor, Vector2 _offset)
    {
        var ui = GameArt.Interface;
        // The callers' offsets contain 145, half of this width, to keep the pill 20 units from the
        // end of the bar; change them together.
        var holder = UiBuilder.Centred(_name, _parent, _anchor, new Vector2(290f, 128f), _offset);
        UiBuilder.Image(holder, ui.Get(UiArt.CounterPill));
        var amountRect = UiBuilder.Rect(_amountName, holder.Owner);
        // The right inset of 138 keeps the amount clear of the plus button, which covers 4 to 124
        // units from the right edge. That leaves 290 - 22 - 138 = 130 units for the number, hence
        // the shrinking font.
        amountRect.SetEdges(22f, 6f, 138f, 6f);
        var amount = UiBuilder.Text(amountRect, string.Empty, UiBuilder.BodySize, Color.White, EpochLanes.Engine.Text.TextAnchor.MiddleLeft);
        amount.BestFit = true;
        amount.MaxFontSize = UiBuilder.BodySize;
        amount.MinFontSize = 24f;
        amount.WordWrap = false;
        var plus = UiBuilder.Button(_plusName, holder.Owner, new Vector2(1f, 0.5f), new Vector2(120f, 120f), ButtonStyle.Gold, "+", new Vector2(-64f, 0f), UiBuilder.TitleSize);
        return (holder.Owner, amount, plus);
    }

    /// <summary>
    /// Builds two siblings in one slot, a slate button to press and a gold face for the selected
    /// state, and returns both so that the navigation can switch between them.
    /// </summary>
    private static (Button Button, SceneObject Selected) Tab(string _name, SceneObject _parent, int _slot, string _icon, string _label)
    {
        var place = Slot(_slot);
        var button = UiBuilder.BareButton(_name, _parent, place, TabSize, ButtonStyle.Slate);
        TabFace(button.SceneObject, _icon, _label, Color.White);
        button.SceneObject.AddComponent<ButtonClickAudio>();

        // Larger than the tab by 8 by 16 and raised by 10, so the selected face stands 18 units
        // above the plain one.
        var selected = UiBuilder.Centred(_name + " Selected", _parent, place, TabSize + new Vector2(8f, 16f), new Vector2(0f, -10f));
        // The tab of the screen showing takes the pointer and passes no press on: keys and the gamepad pass it by.
        UiBuilder.Image(selected, UiBuilder.ButtonSprite(ButtonStyle.Gold), raycast: true);
        TabFace(selected.Owner, _icon, _label, UiBuilder.DarkText);
        selected.Owner.SetActive(false);
        return (button, selected.Owner);
    }

    /// <summary>
    /// Shared by both faces of a tab, so that icon and caption stay in the same style and only the
    /// label colour differs.
    /// </summary>
    private static void TabFace(SceneObject _tab, string _icon, string _label, Color _labelColor)
    {
        UiBuilder.Icon("Icon", _tab, new Vector2(0.5f, 0.38f), new Vector2(72f, 72f), _icon);
        var label = UiBuilder.Rect("Caption", _tab);
        // The icon's lower edge is at about 0.38 × 152 + 36 = 94 on a plain tab, so the caption
        // starts just under it at 96.
        label.SetEdges(8f, 96f, 8f, 16f);
        var text = UiBuilder.Text(label, _label, UiBuilder.SmallSize, _labelColor);
        text.BestFit = true;
        text.MaxFontSize = UiBuilder.SmallSize;
        text.MinFontSize = 20f;
        text.WordWrap = false;
    }

    private static SceneObject Dot(string _name, SceneObject _parent, int _slot)
    {
        // Centred near the tab's upper right corner, the dot juts out 10 units to the right and 14
        // above.
        var dot = UiBuilder.Centred(_name, _parent, Slot(_slot), new Vector2(48f, 48f), new Vector2((TabSize.X * 0.5f) - 14f, -(TabSize.Y * 0.5f) + 10f));
        UiBuilder.Image(dot, GameArt.Interface.Get(UiArt.NotificationDot));
        dot.Owner.SetActive(false);
        return dot.Owner;
    }
}
