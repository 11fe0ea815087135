/*
 * Wires a panel of buttons straight to the saved coin and gem balances. Start does the setup: it
 * writes each amount into its label through Write, then attaches a click handler to each button.
 * The handlers keep no state here; they work on SaveData and the shared FPS instance. Labels and
 * handlers use the same constants, so changing an amount changes both together.
 */
using System.Globalization;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>The developer's screen: adds or clears coins and gems and shows the frame-rate counter.</summary>
public sealed class MenuCheats : MenuBase
{
    public const int CoinsAmountSmall = 10000;
    public const int CoinsAmountMedium = 100000;
    public const int CoinsAmountLarge = 1000000;
    public const int GemsAmountSmall = 100;
    public const int GemsAmountMedium = 1000;
    public const int GemsAmountLarge = 10000;

    /// <summary>
    /// N0 groups the digits by the current culture and drops decimals: 10000 ends the label as
    /// 10,000 in US English.
    /// </summary>
    public const string CoinsFormat = "+ <sprite name=\"coin\">{0:N0}";
    public const string GemsFormat = "+ <sprite name=\"gem\">{0:N0}";

    public Button? addCoinsSmallButton;
    public Button? addCoinsMediumButton;
    public Button? addCoinsLargeButton;
    public Button? clearCoinsButton;
    public Button? addGemsSmallButton;
    public Button? addGemsMediumButton;
    public Button? addGemsLargeButton;
    public Button? clearGemsButton;
    public Button? toggleFpsCounterButton;
    public Text? smallCoinsText;
    public Text? mediumCoinsText;
    public Text? largeCoinsText;
    public Text? smallGemsText;
    public Text? mediumGemsText;
    public Text? largeGemsText;

    protected override void Start()
    {
        Write(smallCoinsText, CoinsFormat, CoinsAmountSmall);
        Write(mediumCoinsText, CoinsFormat, CoinsAmountMedium);
        Write(largeCoinsText, CoinsFormat, CoinsAmountLarge);
        Write(smallGemsText, GemsFormat, GemsAmountSmall);
        Write(mediumGemsText, GemsFormat, GemsAmountMedium);
        Write(largeGemsText, GemsFormat, GemsAmountLarge);
        // The balance is read at the click, not when the handler is attached, so repeated clicks
        // build on each other. An unassigned button is skipped.
        addCoinsSmallButton?.OnClick.AddListener(static () => SaveData.Coins = StoredCount.Add(SaveData.Coins, CoinsAmountSmall));
        addCoinsMediumButton?.OnClick.AddListener(static () => SaveData.Coins = StoredCount.Add(SaveData.Coins, CoinsAmountMedium));
        addCoinsLargeButton?.OnClick.AddListener(static () => SaveData.Coins = StoredCount.Add(SaveData.Coins, CoinsAmountLarge));
        clearCoinsButton?.OnClick.AddListener(static () => SaveData.Coins = 0);
        addGemsSmallButton?.OnClick.AddListener(static () => SaveData.Gems = StoredCount.Add(SaveData.Gems, GemsAmountSmall));
        addGemsMediumButton?.OnClick.AddListener(static () => SaveData.Gems = StoredCount.Add(SaveData.Gems, GemsAmountMedium));
        addGemsLargeButton?.OnClick.AddListener(static () => SaveData.Gems = StoredCount.Add(SaveData.Gems, GemsAmountLarge));
        clearGemsButton?.OnClick.AddListener(static () => SaveData.Gems = 0);
        // The counter is looked up at each click, so one created after this screen still responds;
        // with none, the click does nothing.
        toggleFpsCounterButton?.OnClick.AddListener(static () => FPS.instance?.ToggleActiveState());
    }

    private static void Write(Text? _text, string _format, int _amount)
    {
        // A layout may leave a label out; the others are still written.
        if (_text is not null)
        {
            _text.Value = string.Format(CultureInfo.CurrentCulture, _format, _amount);
        }
    }
}
