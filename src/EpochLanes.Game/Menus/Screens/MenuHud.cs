using System.Globalization;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>The screen over a running battle: food and its progress, the coins won so far, the pause button and the summon buttons.</summary>
public sealed class MenuHud : MenuBase
{
    public const string FoodFormat = "<sprite=0>{0:N0}";
    public const string CoinsFormat = "<sprite name=\"coin\"> {0:N0}";
    public const string TitleFormat = "Battle {0}";
    public const string AdvertFoodFormat = "<sprite=0>{0}";
    public const string FoodAdvertPlacement = "FoodStockpile";
    public const string NormalSpeedLabel = "1×";

    /// <summary>The gamepad's buttons that summon as the keys 1, 2 and 3 do; the lower face button presses the focused control.</summary>
    public static readonly PadButton[] SummonPadButtons = [PadButton.FaceLeft, PadButton.FaceUp, PadButton.RightShoulder];

    public const PadButton SpeedPadButton = PadButton.LeftShoulder;
    public const string FastSpeedLabel = "2×";
    public const string MissionCountFormat = MissionPanel.CountFormat;

    public HudSpawnButton? spawnButtonOne;
    public HudSpawnButton? spawnButtonTwo;
    public HudSpawnButton? spawnButtonThree;
    public Button? pauseButton;

    /// <summary>Switches the battle between 1× and 2×; its label names the speed now.</summary>
    public Button? speedButton;

    public Text? speedText;
    public Button? foodAdvertButton;
    public Text? foodAdvertText;
    public Button? missionClaimButton;
    public SceneObject? missionHolder;
    public SceneObject? tutorialPointerMissionReward;
    public Text? missionCountText;
    public Text? missionNameText;
    public Slider? missionProgressSlider;

    /// <summary>Fills with the part of the next food unit already produced.</summary>
    public Image? foodFillImage;

    public Text? foodAmountText;
    public Text? coinsCollectedText;

    /// <summary>Coins that fly from a kill to the coin counter.</summary>
    public KillBurstParticle? killParticle;

    public SceneObject? spawnButtonTutorial;

    /// <summary>The chips standing above the top row's controls, past the top of a panel laid over the screen.</summary>
    public SceneObject[] topEdgeChips = [];

    /// <summary>The coins shown; behind the battle's count until the coins in flight land.</summary>
    public int coinsCollectedToDisplay;

    private static readonly Action Pause = PauseOnClick;

    private Action<Vector3, int, bool>? coinsWon;
    private Action? advertWatched;
    private Action? advertFailed;
    private QBMsgBoxHandler? advertFailedClosed;

    public override void Show()
    {
        if (foodFillImage is not null)
        {
            foodFillImage.FillAmount = TempData.foodTimer;
        }

        killParticle?.ClearParticles();
        coinsCollectedToDisplay = TempData.coinsCollectedThisBattle;
        WriteCoins();
        UpdateMissionHolder();
        spawnButtonOne?.SetUp(CharacterType.Melee);
        spawnButtonTwo?.SetUp(CharacterType.Ranged);
        spawnButtonThree?.SetUp(CharacterType.Tank);
        foodAdvertText?.SetNumber(AdvertFoodFormat, GameController.FoodAdvertReward, CultureInfo.CurrentCulture);
        foodAdvertButton?.SceneObject.SetActive(GameController.OffersFoodAdvert());
        base.Show();
        UpdateUI();
        ShowSpeed();
        GetTopBar?.UpdateTitleText(string.Format(CultureInfo.CurrentCulture, TitleFormat, (int)TempData.opponentEvolution + 1));
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (foodFillImage is not null)
        {
            foodFillImage.FillAmount = TempData.foodTimer;
        }

        if (!TakesKeys())
        {
            return;
        }

        // Switching to another window pauses as the key does, unless the player has turned that off or a bot plays.
        if (GameInput.WasPressed(Key.Space) || GameInput.WasPressed(Key.P) || GameInput.WasPressed(PadButton.Start) || (GameInput.FocusLost && DesktopSettings.PauseOnFocusLoss && !AutoPlayController.Running))
        {
            PauseOnClick();
            return;
        }

        if (GameInput.WasPressed(Key.F) || GameInput.WasPressed(SpeedPadButton))
        {
            GameController.ToggleSpeed();
        }

        PressIfPossible(Key.Digit1, SummonPadButtons[0], spawnButtonOne);
        PressIfPossible(Key.Digit2, SummonPadButtons[1], spawnButtonTwo);
        PressIfPossible(Key.Digit3, SummonPadButtons[2], spawnButtonThree);
    }

    /// <summary>Escape pauses a battle under way, as the pause button does; the manager has given a message or an advert the key first.</summary>
    public override void OnBackButtonPressed()
    {
        if (TakesKeys())
        {
            PauseOnClick();
        }
    }

    /// <summary>Writes the food in stock and, while the screen shows, which summons it affords.</summary>
    public void UpdateUI()
    {
        if (foodAmountText is not null)
        {
            foodAmountText.SetNumber(FoodFormat, TempData.currentFood, CultureInfo.CurrentCulture);
        }

        if (!IsMenuShowing())
        {
            return;
        }

        spawnButtonTutorial?.SetActive(!SaveData.TutorialFirstUnitSpawned && spawnButtonOne is not null && spawnButtonOne.GetCanPurchase());
        spawnButtonOne?.UpdateUI();
        spawnButtonTwo?.UpdateUI();
        spawnButtonThree?.UpdateUI();
    }

    /// <summary>Writes the speed the battle runs at on its button.</summary>
    public void ShowSpeed()
    {
        if (speedText is not null)
        {
            speedText.Value = DesktopSettings.FastBattles ? FastSpeedLabel : NormalSpeedLabel;
        }
    }

    /// <summary>Shows the daily mission and its progress, or hides the panel while there is none.</summary>
    public void UpdateMissionHolder() =>
        MissionPanel.Refresh(missionHolder, missionCountText, missionNameText, missionProgressSlider, missionClaimButton, tutorialPointerMissionReward);

    public void FoodAdvertOnClick()
    {
        TempData.currentGameState = GameState.Paused;
        QBAdMobManager.Rewarded.Show(FoodAdvertPlacement, advertWatched ?? FoodAdvertWatched, advertFailed ?? FoodAdvertFailed);
    }

    public void FoodAdvertWatched()
    {
        GameController.RewardFoodAdvert();
        foodAdvertButton?.SceneObject.SetActive(false);
        UpdateUI();
    }

    /// <summary>The battle stays paused until the player has read why.</summary>
    public void FoodAdvertFailed() => QBMsgBox.ShowAdFailedMessage(advertFailedClosed ?? ResumeAfterFailure);

    /// <summary>Sends coins flying from where they were won to the counter; the battle has counted them already.</summary>
    public void CoinCollected(Transform _toSpawnFrom, int _amountCollected) => killParticle?.Play(_toSpawnFrom, _amountCollected);

    /// <summary>As a kill's coins, bursting where they appear.</summary>
    public void CoinCollectedFromMine(Transform _toSpawnFrom, int _amountCollected) => killParticle?.Play(_toSpawnFrom, _toSpawnFrom, _amountCollected);

    protected override void Start()
    {
        pauseButton?.OnClick.AddListener(Pause);
        speedButton?.OnClick.AddListener(GameController.ToggleSpeed);
        advertWatched = FoodAdvertWatched;
        advertFailed = FoodAdvertFailed;
        advertFailedClosed = ResumeAfterFailure;
        foodAdvertButton?.OnClick.AddListener(FoodAdvertOnClick);
        missionClaimButton?.OnClick.AddListener(ClaimMission);
        MissionController.Instance?.missionUpdated.AddListener(UpdateMissionHolder);
        killParticle?.onParticleFinished.AddListener(CoinLanded);
        coinsWon = CoinsWon;
        BattleCoins.coinsCollected += coinsWon;
    }

    protected override void OnDestroy()
    {
        if (coinsWon is not null)
        {
            BattleCoins.coinsCollected -= coinsWon;
        }
    }

    // The miner's coins pop out of its pile, as <see cref="CoinCollectedFromMine"/> has them.
    private void CoinsWon(Vector3 _from, int _amount, bool _fromMine)
    {
        if (_fromMine)
        {
            killParticle?.Play(_from, _from, _amount);
        }
        else
        {
            killParticle?.Play(_from, _amount);
        }
    }

    private static bool TakesKeys() =>
        TempData.currentGameState == GameState.Playing
        && MenuManager.Instance?.advertBlockerPanel is not { ActiveSelf: true }
        && !QBMsgBox.IsShowingDialog();

    private static void PressIfPossible(Key _key, PadButton _padButton, HudSpawnButton? _button)
    {
        if ((GameInput.WasPressed(_key) || GameInput.WasPressed(_padButton)) && _button is not null && _button.CanBePressed())
        {
            _button.PurchaseOnClick();
        }
    }

    private static void ResumeAfterFailure(QBMsgBoxResponse _response) => TempData.currentGameState = GameState.Playing;

    private static void ClaimMission() => MissionController.Instance?.ClaimRewardFromMission();

    /// <summary>Every frame, as the top screen or under another: the pause menu's panel starts where the top row does, and the chips would stand out in the gap above it.</summary>
    protected override void Update()
    {
        var show = MenuManager.Instance?.settingsMenu is not { showEndGameOption: true } pause || !pause.IsMenuShowing();
        foreach (var chip in topEdgeChips)
        {
            if (chip.ActiveSelf != show)
            {
                chip.SetActive(show);
            }
        }
    }

    private static void PauseOnClick() => GameController.Instance?.PauseGame();

    private void CoinLanded(int _amount)
    {
        coinsCollectedToDisplay += _amount;
        WriteCoins();
    }

    private void WriteCoins()
    {
        if (coinsCollectedText is not null)
        {
            coinsCollectedText.SetNumber(CoinsFormat, coinsCollectedToDisplay, CultureInfo.CurrentCulture);
        }
    }
}
