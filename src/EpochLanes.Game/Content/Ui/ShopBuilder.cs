/*
 * Builds the shop screen around a single offer card and returns its MenuShop component.
 * ScreenBuilder.Create supplies the component and root; the card then gets a ShopItem whose text
 * and button fields are filled as each piece is made, and the finished item is handed to the
 * screen. The gem burst is created last on a separate layer passed in by the caller, so it does
 * not belong to the screen's own tree.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the shop tab: the free-gems card with its daily count and advert button; the gems fly from the layer above the screens.</summary>
public static class ShopBuilder
{
    public const string ScreenName = "Shop";
    public const string VideoItemName = "Free Gems Offer";
    public const string WatchName = "Watch Gems Advert";
    public const string CountName = "Free Gems Count";
    public const string AmountName = "Free Gems Amount";
    public const string GemBurstName = "Shop Gems";

    /// <param name="_parent">Where the screens are.</param>
    /// <param name="_burstLayer">The layer above the screens that the gems fly on.</param>
    public static MenuShop Build(SceneObject _parent, SceneObject _burstLayer)
    {
        var (screen, root) = ScreenBuilder.Create<MenuShop>(ScreenName, _parent, "Shop", BottomNavSelected.Shop);
        var top = new Vector2(0.5f, 0f);
        // Made before the heading and card, since later siblings draw over earlier ones.
        UiBuilder.Blocker("Veil", root, UiBuilder.Veil);
        UiBuilder.OutlinedText("Shop Heading", root, top, new Vector2(984f, 100f), "Treasure Chest", UiBuilder.TitleSize, UiBuilder.Gold, 5f, new Vector2(0f, BarsBuilder.ContentTop + 110f));

        // Panel centres on its offset, so the 460, half the card's height of 920, puts the top
        // edge at ContentTop + 240. Change the two together. The width is 1080 − 2 × 48 = 984,
        // matching the heading.
        var card = UiBuilder.Panel(VideoItemName, root, top, new Vector2(1080f - (2f * UiBuilder.SafeMargin), 920f), new Vector2(0f, BarsBuilder.ContentTop + 240f + 460f));
        var item = card.Owner.AddComponent<ShopItem>();

        var ribbon = UiBuilder.Placed("Free Ribbon", card.Owner, Vector2.Zero, new Vector2(200f, 76f), new Vector2(36f, 36f));
        // Borrows the gold button's sprite for looks only; it has no Button component and takes no
        // presses.
        UiBuilder.Image(ribbon, UiBuilder.ButtonSprite(ButtonStyle.Gold));
        UiBuilder.Text(UiBuilder.Rect("Label", ribbon.Owner), "FREE", UiBuilder.SmallSize, UiBuilder.DarkText);

        item.nameText = UiBuilder.Text(UiBuilder.Placed("Free Gems Name", card.Owner, top, new Vector2(900f, 80f), new Vector2(0f, 130f)), "Free Gems", UiBuilder.HeadingSize, UiBuilder.Gold);
        UiBuilder.Image(UiBuilder.Placed("Gem Pile", card.Owner, top, new Vector2(320f, 240f), new Vector2(0f, 220f)), GameArt.Interface.Get(DialArt.GemPile)).PreserveAspect = true;
        // The number comes from MenuShop.GemsPerVideo and is written once, while building.
        // Wrapping is turned off to keep the gem icon and the number on one line.
        var amount = UiBuilder.Text(UiBuilder.Placed(AmountName, card.Owner, top, new Vector2(700f, 100f), new Vector2(0f, 470f)), $"<sprite name=\"gem\"> {MenuShop.GemsPerVideo}", UiBuilder.TitleSize);
        amount.WordWrap = false;
        item.amountText = amount;
        UiBuilder.Text(UiBuilder.Placed("Free Gems Hint", card.Owner, top, new Vector2(900f, 56f), new Vector2(0f, 576f)), "Watch a short advert for gems", UiBuilder.SmallSize, UiBuilder.Muted);

        // Said under the button, which covers it while an advert is left today.
        UiBuilder.Text(UiBuilder.Placed("Come Back Tomorrow", card.Owner, top, new Vector2(500f, 150f), new Vector2(0f, 700f)), "Come back tomorrow for more", UiBuilder.SmallSize, UiBuilder.Muted);
        // BareButton centres on its offset while Placed counts from the top: 775 − 75 gives 700 to
        // 850, exactly the message's height, and 560 is wider than its 500. Moving or shrinking
        // only one of them lets the message show around the button.
        var watch = UiBuilder.BareButton(WatchName, card.Owner, top, new Vector2(560f, 150f), ButtonStyle.Gold, new Vector2(0f, 775f));
        watch.MainAction = true;
        // Spans 44 to 128 from the button's left edge, which is why the label starts at 140.
        UiBuilder.Icon("Advert Icon", watch.SceneObject, new Vector2(0f, 0.5f), new Vector2(84f, 84f), "icon/play", new Vector2(86f, -5f));
        var label = UiBuilder.Rect("Label", watch.SceneObject);
        // The bottom inset is 10 larger than the top, lifting the text by 5 to centre it on the
        // button's face above its lip, level with the icon.
        label.SetEdges(140f, 8f, 24f, 18f);
        UiBuilder.Text(label, "WATCH", UiBuilder.HeadingSize, UiBuilder.DarkText).WordWrap = false;
        // BareButton adds only the picture and the Button, so the click sound has to be attached
        // here.
        watch.SceneObject.AddComponent<ButtonClickAudio>();
        item.buyButton = watch;

        var today = UiBuilder.Placed("Free Gems Today", card.Owner, new Vector2(1f, 0f), new Vector2(240f, 112f), new Vector2(-36f, 36f));
        UiBuilder.Text(UiBuilder.Placed("Today Label", today.Owner, top, new Vector2(240f, 40f)), "TODAY", 28f, UiBuilder.Muted);
        var count = UiBuilder.Text(UiBuilder.Placed(CountName, today.Owner, top, new Vector2(240f, 64f), new Vector2(0f, 42f)), string.Empty, UiBuilder.BodySize);
        count.WordWrap = false;
        // The item's cost slot carries the daily count here, as the offer has no price; it stays
        // empty until filled in.
        item.costText = count;
        screen.videoItem = item;

        // Parented to the caller's layer so the gems can fly above the screens instead of being
        // drawn among the card's pieces.
        var burst = RewardBurstsBuilder.AddBurst(_burstLayer, GemBurstName, RewardBurstsBuilder.GemIcon);
        burst.particleCount = MenuShop.GemParticles;
        screen.shopGemsParticles = burst;
        return screen;
    }
}
