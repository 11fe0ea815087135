using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>The shared bar at the top: the screen's title and the gem and coin counters.</summary>
public sealed class TopBar : Component
{
    public const string GemsFormat = "<sprite name=\"gem\"> {0:N0}";
    public const string CoinsFormat = "<sprite name=\"coin\"> {0:N0}";

    /// <summary>The coin counter shows once a battle has ended, the gem counter after this many.</summary>
    public const int GemsAfterBattles = 4;

    public MenuBase? currentMenu;
    public Button? gemsButton;
    public Button? coinsButton;
    public Text? titleText;
    public Text? gemsAmountText;
    public Text? coinsAmountText;
    public SceneObject? panel;
    public SceneObject? gemsHolder;
    public SceneObject? coinsHolder;

    /// <summary>How far a counter's amount stays from its holder's right edge beside its plus button, and without one.</summary>
    public float amountInsetWithPlus = 138f;

    public float amountInset = 22f;

    public void SetUp(MenuBase _menu)
    {
        ArgumentNullException.ThrowIfNull(_menu);
        currentMenu = _menu;
        if (!_menu.showTopBar)
        {
            panel?.SetActive(false);
            return;
        }

        UpdateTitleText(_menu.menuName);
        coinsHolder?.SetActive(SaveData.BattlesEnded > 0);
        gemsHolder?.SetActive(SaveData.BattlesEnded > GemsAfterBattles);
        var plus = _menu.showTopBarPlusButtons && ShopReachable();
        ShowPlus(gemsButton, gemsAmountText, plus);
        ShowPlus(coinsButton, coinsAmountText, plus);
        UpdateCurrencyText();
        panel?.SetActive(true);
    }

    public void UpdateTitleText(string _newTitle)
    {
        if (titleText is not null)
        {
            titleText.Value = _newTitle;
        }
    }

    public void UpdateCurrencyText()
    {
        if (gemsAmountText is not null)
        {
            gemsAmountText.SetNumber(GemsFormat, SaveData.Gems, CultureInfo.CurrentCulture);
        }

        if (coinsAmountText is not null)
        {
            coinsAmountText.SetNumber(CoinsFormat, SaveData.Coins, CultureInfo.CurrentCulture);
        }
    }

    /// <summary>The plus beside the gems leads to the shop, as its tab does.</summary>
    public void GemsOnClick() => MenuManager.Instance?.bottomNavigation?.ShopOnClick();

    /// <summary>The plus beside the coins leads to the shop, as its tab does.</summary>
    public void CoinsOnClick() => MenuManager.Instance?.bottomNavigation?.ShopOnClick();

    /// <summary>Whether the plus buttons have somewhere to lead: the shop, once its tab is unlocked.</summary>
    public static bool ShopReachable() =>
        MenuManager.Instance?.shopMenu is not null && SaveData.BattlesEnded > BottomNavigation.CardsAndShopAfterBattles;

    protected override void Start()
    {
        gemsButton?.OnClick.AddListener(GemsOnClick);
        coinsButton?.OnClick.AddListener(CoinsOnClick);
        SaveData.currencyUpdated += UpdateCurrencyText;
    }

    protected override void OnDestroy() => SaveData.currencyUpdated -= UpdateCurrencyText;

    private void ShowPlus(Button? _plus, Text? _amount, bool _show)
    {
        _plus?.SceneObject.SetActive(_show);
        if (_amount?.RectTransform is { } rect)
        {
            rect.Right = _show ? amountInsetWithPlus : amountInset;
        }
    }
}
