using System.Globalization;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>Stacked over the battle when it ends: counts up the coins won, then pays them into the wallet and returns to the main menu.</summary>
public sealed class MenuEndOfLevel : MenuBase
{
    public const string CoinsFormat = "<sprite name=\"coin\">{0:N0}";

    /// <summary>The count-up's length, then the pause before the collect button appears.</summary>
    public const float CountSeconds = 1f;

    public const float CloseDelaySeconds = 2f;

    public Text? coinsCollectedText;
    public Text? closeButtonText;
    public Button? closeButton;

    /// <summary>Set before each show by the end of the battle; the screen looks the same either way.</summary>
    public bool victory;

    private float elapsed;
    private int shownCoins = -1;

    private static readonly Action Close = CloseOnClick;

    public override void Show()
    {
        if (QBConsentManagement.ShouldShowConsentForm())
        {
            QBConsentManagement.ShowConsentForm();
        }

        elapsed = 0f;
        shownCoins = -1;
        WriteCoins(0);
        if (closeButtonText is not null)
        {
            closeButtonText.Value = QBRemoteConfigData.LevelEndCollectText;
        }

        closeButton?.SceneObject.SetActive(false);
        base.Show();
        TempData.upgradesDotActivated = true;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (elapsed >= CountSeconds + CloseDelaySeconds)
        {
            return;
        }

        elapsed += TempData.deltaTime;
        WriteCoins((int)(Math.Min(elapsed / CountSeconds, 1f) * TempData.coinsCollectedThisBattle));
        if (elapsed >= CountSeconds + CloseDelaySeconds)
        {
            closeButton?.SceneObject.SetActive(true);
        }
    }

    /// <summary>The back key collects too, once collecting is offered.</summary>
    public override void OnBackButtonPressed()
    {
        if (closeButton is { SceneObject.ActiveSelf: true })
        {
            CloseOnClick();
        }
    }

    /// <summary>Pays the battle's coins into the wallet and shows the main menu.</summary>
    public static void CloseOnClick()
    {
        BattleController.Instance?.ClearAllPlayers();
        MenuManager.Instance?.ClearToMainMenu(false);
        AudioController.PlayCoinReward();
        var coins = TempData.coinsCollectedThisBattle;
        TempData.coinsCollectedThisBattle = 0;
        if (coins > 0)
        {
            SaveData.Coins += coins;
        }

        MenuManager.Instance?.ShowMenuTopOfStack();
    }

    protected override void Start() => closeButton?.OnClick.AddListener(Close);

    // Only a changed count is written, so the idle frames build no strings.
    private void WriteCoins(int _coins)
    {
        if (_coins == shownCoins || coinsCollectedText is null)
        {
            return;
        }

        shownCoins = _coins;
        coinsCollectedText.Value = string.Format(CultureInfo.CurrentCulture, CoinsFormat, _coins);
    }
}
