using System.Collections;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Routines;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Services;

/// <summary>The desktop's adverts: our own full-screen card for rewards and our own banner strip.</summary>
/// <remarks>
/// Every rewarded request ends in exactly one of its two callbacks. Waits count real time, because the
/// game's time stands still while the card is up and may already stand still in a paused battle.
/// </remarks>
internal static class HouseAdverts
{
    /// <summary>How long the card counts down before the reward is earned.</summary>
    public const float CountdownSeconds = 5f;

    /// <summary>A card that has not reported back this long after it opened is taken as failed.</summary>
    public const float WatchdogSeconds = 10f;

    /// <summary>How long a request waits for its advert to load before it fails.</summary>
    public const float LoadWaitSeconds = 4f;

    /// <summary>The banner strip's height on the reference canvas.</summary>
    public const float BannerCanvasHeight = 150f;

    private static TimeScaleHold timeHold = new();
    private static RewardedRequest? current;
    private static int lastRequestId;
    private static bool rewardedUnitCreated;
    private static bool bannerUnitCreated;
    private static RoutineHandle? bannerShowing;

    public static bool IsBannerShowing { get; private set; }

    static HouseAdverts() => RunStatics.Register(ResetForNewRun);

    /// <summary>True while the advert card covers the screen.</summary>
    public static bool IsFullScreenOpen => current?.State == RewardedRequestState.Showing;

    /// <summary>The placement of the request not yet ended; null when there is none.</summary>
    public static string? PendingPlacement => current?.Placement;

    private static HouseAdvertMode Mode => DesktopServices.Settings.Adverts;

    private static bool RewardedLoaded => rewardedUnitCreated && Mode != HouseAdvertMode.Fail && QBConsentManagement.CanRequestAds();

    private static bool BannerLoaded => bannerUnitCreated && Mode != HouseAdvertMode.Fail && QBConsentManagement.CanRequestAds();

    /// <summary>Creates the rewarded, banner and interstitial units, one a frame; later calls change nothing.</summary>
    public static void Create()
    {
        if (QBAdMobManager.CreationStatus != QBAdMobCreationStatus.NotCreated)
        {
            return;
        }

        QBAdMobManager.CreationStatus = QBAdMobCreationStatus.InProgress;
        DesktopServices.Post(static () =>
        {
            rewardedUnitCreated = true;
            DesktopServices.Post(static () =>
            {
                bannerUnitCreated = true;
                DesktopServices.Post(static () => QBAdMobManager.CreationStatus = QBAdMobCreationStatus.Created);
            });
        });
    }

    public static void ShowRewarded(string _placement, Action _onComplete, Action _onFail)
    {
        if (current is not null)
        {
            // The request already under way keeps the card and its callbacks; this one is over at once.
            Log.Info($"Rewarded advert \"{_placement}\" refused: \"{current.Placement}\" is still under way.");
            DesktopServices.Post(_onFail);
            return;
        }

        current = new RewardedRequest(++lastRequestId, _placement, _onComplete, _onFail);
        DesktopServices.EnsureRunner();
        QBAdMobManager.RaiseAdvertBlocker(true);
    }

    /// <summary>The card's report: watched to the end, or closed before. Reports for a request that has ended are ignored.</summary>
    public static void CardFinished(int _requestId, bool _watched)
    {
        var request = current;
        if (request is null || request.Id != _requestId || request.State != RewardedRequestState.Showing)
        {
            return;
        }

        CloseCard();
        End(request, _watched);
    }

    /// <summary>Moves the request under way on by a frame of real time.</summary>
    public static void Tick(float _realDelta)
    {
        var request = current;
        if (request is null)
        {
            return;
        }

        timeHold.Enforce();
        request.Elapsed += _realDelta;
        switch (request.State)
        {
            case RewardedRequestState.Waiting when Mode == HouseAdvertMode.Fail:
                Log.Info($"Rewarded advert \"{request.Placement}\" failed to load (adverts set to fail).");
                End(request, false);
                break;
            case RewardedRequestState.Waiting when RewardedLoaded:
                OpenCard(request);
                break;
            case RewardedRequestState.Waiting when request.Elapsed >= LoadWaitSeconds:
                Log.Info($"Rewarded advert \"{request.Placement}\" failed: no advert loaded within {LoadWaitSeconds:0} s.");
                End(request, false);
                break;
            case RewardedRequestState.Showing when request.Elapsed >= WatchdogSeconds:
                Log.Warning($"Rewarded advert \"{request.Placement}\": the card did not report back within {WatchdogSeconds:0} s; counted as failed.");
                CloseCard();
                End(request, false);
                break;
        }
    }

    public static void ShowBanner()
    {
        if (IsBannerShowing || bannerShowing is { IsDone: false })
        {
            return;
        }

        bannerShowing = DesktopServices.Runner.StartRoutine(ShowBannerSoon());
    }

    public static void HideBanner()
    {
        if (bannerShowing is { IsDone: false } && DesktopServices.HasRunner)
        {
            DesktopServices.Runner.StopRoutine(bannerShowing);
        }

        bannerShowing = null;
        IsBannerShowing = false;
        DesktopServices.Runner.Banner.Hide();
        QBAdMobManager.RaiseBannerLabel(false);
    }

    /// <summary>The loaded banner's height in screen pixels; 0 before a banner has loaded.</summary>
    public static float BannerHeightPixels =>
        BannerLoaded ? MathF.Ceiling(BannerCanvasHeight * Device.ScreenHeight / Letterbox.ReferenceHeight) : 0f;

    internal static void ResetForNewRun()
    {
        // A fresh world has its own time scale: nothing is put back.
        timeHold = new TimeScaleHold();
        current = null;
        lastRequestId = 0;
        rewardedUnitCreated = false;
        bannerUnitCreated = false;
        bannerShowing = null;
        IsBannerShowing = false;
    }

    private static IEnumerator ShowBannerSoon()
    {
        yield return WaitForEndOfFrame.Instance;
        while (IsFullScreenOpen)
        {
            yield return null;
        }

        if (!BannerLoaded)
        {
            yield break;
        }

        QBAdMobManager.RaiseBannerLabel(true);
        IsBannerShowing = true;
        DesktopServices.Runner.Banner.Show();
    }

    private static void OpenCard(RewardedRequest _request)
    {
        _request.State = RewardedRequestState.Showing;
        _request.Elapsed = 0f;
        timeHold.Begin();
        DesktopServices.Runner.StartRoutine(HoldTimeToTheEndOfEachFrame());
        var seconds = Mode == HouseAdvertMode.Instant ? 0f : CountdownSeconds;
        DesktopServices.Runner.Card.Open(_request.Id, _request.Placement, seconds);
        QBAdMobManager.RaiseAdvertOpening();
    }

    private static void CloseCard()
    {
        DesktopServices.Runner.Card.Close();
        timeHold.End();
        QBAdMobManager.RaiseAdvertClosing();
    }

    // The next frame's delta is taken from the scale as the frame before ends, so the hold is checked last thing.
    private static IEnumerator HoldTimeToTheEndOfEachFrame()
    {
        while (timeHold.Active)
        {
            yield return WaitForEndOfFrame.Instance;
            timeHold.Enforce();
        }
    }

    private static void End(RewardedRequest _request, bool _earned)
    {
        if (_request.State == RewardedRequestState.Ended)
        {
            return;
        }

        _request.State = RewardedRequestState.Ended;
        if (current == _request)
        {
            current = null;
        }

        try
        {
            if (_earned)
            {
                QBAdMobManager.RaiseRewardedEarnedReward(_request.Placement);
                _request.OnComplete();
            }
            else
            {
                _request.OnFail();
            }
        }
        finally
        {
            QBAdMobManager.RaiseAdvertBlocker(false);
        }
    }
}
