using System.Collections;
using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>
/// Stacked over the battle when it ends: counts up the coins won, offers an advert that doubles them under a
/// swinging multiplier dial, then flies them into the coin counter and returns to the main menu.
/// </summary>
public sealed class MenuEndOfLevel : MenuBase
{
    public const string CoinsFormat = "<sprite name=\"coin\">{0:N0}";
    public const string MultiplierFormat = "x{0:N1}";
    public const string DoubleUpPlacement = "EndOfLevelDoubleUp";

    /// <summary>The count-up's length.</summary>
    public const float CountSeconds = 1f;

    /// <summary>A battle's coins fly as this many icons at most (one more when they do not divide evenly).</summary>
    public const int CoinParticles = 10;

    public Text? coinsCollectedText;
    public Text? closeButtonText;
    public Text? videoRewardText;
    public Button? doubleUpButton;
    public Button? closeButton;

    /// <summary>Offered with the collect button: opens <see cref="report"/>, as the R key does.</summary>
    public Button? reportButton;

    public BattleReport? report;
    public UIBurstParticles? coinParticles;
    public PinSwing? rewardRadialAnimation;
    public SceneObject? rewardRadialPin;
    public SceneObject? rewardHolder;

    /// <summary>The headings over a won and a lost battle; the rest of the screen looks the same either way.</summary>
    public SceneObject? victoryTitle;

    public SceneObject? defeatTitle;

    /// <summary>The scene that opens the result, won or lost, before the count-up; none in scenes built without it.</summary>
    public ResultCelebration? celebration;

    /// <summary>Set before each show by the end of the battle.</summary>
    public bool victory;

    /// <summary>Coins paid per landing coin icon.</summary>
    public int coinsSubtractor;

    /// <summary>The multiplier the pin shows: 1.5, 2 or 2.5.</summary>
    public float rewardMultiplier;

    /// <summary>The pin's angle from rest, 0 to 180 degrees either way.</summary>
    public float rewardPinZRot;

    /// <summary>From the double-up press until the advert ends either way.</summary>
    public bool showingAd;

    private long shownCoins = -1;
    private RoutineHandle? reveal;
    private float shownMultiplier = -1f;
    private Action? doubleRewardsOnClick;
    private Action? closeOnClick;
    private Action? reportOnClick;
    private Action? videoWatched;
    private Action? videoFailed;
    private Action? coinArrived;
    private Action? coinsFinished;
    private Action? startReveal;
    private QBMsgBoxHandler? adFailedClosed;

    /// <summary>The multiplier for a pin at this angle in degrees, however many turns: the nearer rest, the more.</summary>
    public static float MultiplierAt(float _degrees) => MultiplierForAbsoluteAngle(AbsoluteAngle(_degrees));

    /// <summary>The angle's distance from rest, brought into 0 to 180.</summary>
    public static float AbsoluteAngle(float _degrees)
    {
        var a = _degrees % 360f;
        if (a > 180f)
        {
            a -= 360f;
        }
        else if (a < -180f)
        {
            a += 360f;
        }

        return Math.Abs(a);
    }

    /// <summary>How many icons a collect of <paramref name="_coins"/> flies, and what each pays; what they leave over is paid as the burst ends.</summary>
    public static (int Particles, int Share) CollectSplit(int _coins)
    {
        if (_coins < CoinParticles)
        {
            return (Math.Max(_coins, 0), 1);
        }

        return (_coins % CoinParticles == 0 ? CoinParticles : CoinParticles + 1, _coins / CoinParticles);
    }

    public override void Show()
    {
        if (QBConsentManagement.ShouldShowConsentForm())
        {
            QBConsentManagement.ShowConsentForm();
        }

        shownCoins = -1;
        WriteCoins(0);
        if (closeButtonText is not null)
        {
            closeButtonText.Value = QBRemoteConfigData.LevelEndCollectText;
        }

        victoryTitle?.SetActive(victory);
        defeatTitle?.SetActive(!victory);

        doubleUpButton?.SceneObject.SetActive(false);
        closeButton?.SceneObject.SetActive(false);
        reportButton?.SceneObject.SetActive(false);
        report?.Close();
        rewardHolder?.SetActive(false);
        showingAd = false;
        base.Show();
        TempData.upgradesDotActivated = true;
        if (rewardRadialAnimation is not null)
        {
            rewardRadialAnimation.Enabled = true;
        }

        StopRoutine(reveal);
        if (celebration is not null)
        {
            celebration.Play(victory, startReveal);
        }
        else
        {
            StartReveal();
        }

        OnUpdate();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (GameInput.WasPressed(Key.R) && TakesKeys() && (report is { IsOpen: true } || reportButton is { IsInteractable: true }))
        {
            ReportOnClick();
        }

        if (rewardRadialAnimation is not { Enabled: true } || rewardRadialPin is null)
        {
            return;
        }

        rewardPinZRot = AbsoluteAngle(rewardRadialPin.Transform.LocalRotation);
        rewardMultiplier = MultiplierForAbsoluteAngle(rewardPinZRot);
        if (rewardMultiplier != shownMultiplier && videoRewardText is not null)
        {
            shownMultiplier = rewardMultiplier;
            videoRewardText.Value = string.Format(CultureInfo.CurrentCulture, MultiplierFormat, rewardMultiplier);
        }
    }

    /// <summary>The back key skips the opening scene, and collects once collecting is offered.</summary>
    public override void OnBackButtonPressed()
    {
        if (celebration is { IsPlaying: true })
        {
            celebration.Skip();
            return;
        }

        if (report is { IsOpen: true })
        {
            report.Close();
            return;
        }

        if (closeButton is { IsInteractable: true })
        {
            CloseOnClick();
        }
    }

    /// <summary>Opens the report of the battle just ended, or closes it when it is open.</summary>
    public void ReportOnClick()
    {
        if (report is null || showingAd)
        {
            return;
        }

        if (report.IsOpen)
        {
            report.Close();
        }
        else if (GameController.Instance is { } game)
        {
            report.Open(game.statistics);
        }
    }

    /// <summary>Freezes the dial and, half a second later, asks for the advert that doubles the coins.</summary>
    public void DoubleRewardsOnClick()
    {
        if (showingAd)
        {
            return;
        }

        if (rewardRadialAnimation is not null)
        {
            rewardRadialAnimation.Enabled = false;
        }

        showingAd = true;
        StartRoutine(RequestDoubleUp());
    }

    /// <summary>The advert doubles the coins, whatever the dial shows, and collects them.</summary>
    public void OnVideoWatched()
    {
        GameController.DoubleBattleCoins();
        showingAd = false;
        CloseOnClick();
    }

    /// <summary>Says the advert failed; closing the message collects the coins undoubled.</summary>
    public void OnVideoFailed()
    {
        showingAd = false;
        QBMsgBox.ShowAdFailedMessage(adFailedClosed);
    }

    /// <summary>Clears the field and flies the battle's coins into the wallet; the main menu shows when they have landed.</summary>
    public void CloseOnClick()
    {
        if (showingAd)
        {
            return;
        }

        report?.Close();
        GameController.CollectBattleCoins();
        MenuManager.Instance?.ClearToMainMenu(false);
        AudioController.PlayCoinReward();

        var burst = coinParticles;
        var (particles, share) = CollectSplit(TempData.coinsCollectedThisBattle);
        coinsSubtractor = share;
        if (!Exists(burst))
        {
            CoinsFinished();
            return;
        }

        burst!.onFinished.RemoveAllListeners();
        burst.onParticleFinished.RemoveAllListeners();
        if (coinsCollectedText is not null)
        {
            burst.startPoint = coinsCollectedText.Transform;
        }

        burst.particleCount = particles;
        burst.onParticleFinished.AddListener(coinArrived!);
        burst.onFinished.AddListener(coinsFinished!);
        burst.Play();
    }

    protected override void Awake()
    {
        doubleRewardsOnClick = DoubleRewardsOnClick;
        closeOnClick = CloseOnClick;
        reportOnClick = ReportOnClick;
        videoWatched = OnVideoWatched;
        videoFailed = OnVideoFailed;
        coinArrived = CoinArrived;
        coinsFinished = CoinsFinished;
        startReveal = StartReveal;
        adFailedClosed = _ => CloseOnClick();
    }

    protected override void Start()
    {
        doubleUpButton?.OnClick.AddListener(doubleRewardsOnClick!);
        closeButton?.OnClick.AddListener(closeOnClick!);
        reportButton?.OnClick.AddListener(reportOnClick!);
    }

    private static bool TakesKeys() =>
        MenuManager.Instance?.advertBlockerPanel is not { ActiveSelf: true }
        && !QBConsentManagement.ConsentFormShowing
        && !QBMsgBox.IsShowingDialog();

    private static float MultiplierForAbsoluteAngle(float _a) => _a >= 68f ? 1.5f : _a >= 23f ? 2f : 2.5f;

    private void CoinArrived() => GameController.PayBattleCoins(coinsSubtractor);

    // Whatever the icons did not carry, including all of it when the burst was cut short.
    private static void CoinsFinished()
    {
        GameController.PayBattleCoins(int.MaxValue);
        MenuManager.Instance?.ShowMenuTopOfStack();
    }

    private void StartReveal()
    {
        StopRoutine(reveal);
        reveal = StartRoutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        var t = 0f;
        do
        {
            t += TempData.deltaTime;
            WriteCoins(Math.Min(t, CountSeconds) / CountSeconds * TempData.coinsCollectedThisBattle);
            yield return null;
        }
        while (t < CountSeconds);

        rewardHolder?.SetActive(true);
        yield return WaitTimers.waitOneSecond;
        doubleUpButton?.SceneObject.SetActive(true);
        yield return WaitTimers.waitOneSecond;
        closeButton?.SceneObject.SetActive(true);
        reportButton?.SceneObject.SetActive(true);
    }

    private IEnumerator RequestDoubleUp()
    {
        yield return WaitTimers.waitZeroFiveSeconds;
        QBAdMobManager.Rewarded.Show(DoubleUpPlacement, videoWatched!, videoFailed!);
    }

    // Only a changed count is written, so the idle frames build no strings.
    private void WriteCoins(float _coins)
    {
        var whole = (long)Math.Round(_coins, MidpointRounding.AwayFromZero);
        if (whole == shownCoins || coinsCollectedText is null)
        {
            return;
        }

        shownCoins = whole;
        coinsCollectedText.SetNumber(CoinsFormat, whole, CultureInfo.CurrentCulture);
    }
}
