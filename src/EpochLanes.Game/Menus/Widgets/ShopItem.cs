using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>One offer of the shop: its name, what it gives, its cost, and the button that takes it.</summary>
public class ShopItem : Component
{
    public Button? buyButton;
    public Text? nameText;
    public Text? amountText;
    public Text? costText;

    private Action? buyOnClick;

    /// <summary>Brings the offer up to date each time the shop shows.</summary>
    public virtual void SetUp()
    {
    }

    public virtual void BuyOnClick()
    {
    }

    protected override void Start()
    {
        buyOnClick = BuyOnClick;
        buyButton?.OnClick.AddListener(buyOnClick);
    }
}
