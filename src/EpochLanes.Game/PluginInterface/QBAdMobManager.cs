using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.PluginInterface;

/// <summary>The adverts: creating the advert units, and the listeners told of what the adverts do. Every listener is called on the main thread.</summary>
public static class QBAdMobManager
{
    private static readonly List<Action<bool>> advertBlocker = [];
    private static readonly List<Action<bool>> bannerLabel = [];
    private static readonly List<Action> advertOpening = [];
    private static readonly List<Action> advertClosing = [];
    private static readonly List<Action<string>> rewardedEarnedReward = [];
    private static readonly List<Action<QBPaidAdImpressionData>> paidAdImpression = [];

    public static QBAdMobCreationStatus CreationStatus { get; internal set; }

    public static QBBanner Banner { get; } = new();

    public static QBRewarded Rewarded { get; } = new();

    static QBAdMobManager() => RunStatics.Register(ResetForNewRun);

    /// <summary>Starts creating the rewarded, banner and interstitial units; safe to call again.</summary>
    public static void Create(IReadOnlyList<string> _mediationAdapters)
    {
        ArgumentNullException.ThrowIfNull(_mediationAdapters);
        DesktopServices.EnsureRunner();
        HouseAdverts.Create();
    }

    public static void ClearAllListeners()
    {
        advertBlocker.Clear();
        bannerLabel.Clear();
        advertOpening.Clear();
        advertClosing.Clear();
        rewardedEarnedReward.Clear();
        paidAdImpression.Clear();
    }

    /// <summary>True when a rewarded request starts, false when it ends in either callback.</summary>
    public static void AddListenerAdvertBlocker(Action<bool> _listener) => advertBlocker.Add(NotNull(_listener));

    /// <summary>True just before the banner shows, false when it is hidden.</summary>
    public static void AddListenerBannerLabel(Action<bool> _listener) => bannerLabel.Add(NotNull(_listener));

    public static void AddListenerAdvertOpening(Action _listener) => advertOpening.Add(NotNull(_listener));

    public static void AddListenerAdvertClosing(Action _listener) => advertClosing.Add(NotNull(_listener));

    /// <summary>The reward of a placement was earned; told before the request's own success callback.</summary>
    public static void AddListenerRewardedEarnedReward(Action<string> _listener) => rewardedEarnedReward.Add(NotNull(_listener));

    public static void AddListenerOnPaidAdImpression(Action<QBPaidAdImpressionData> _listener) => paidAdImpression.Add(NotNull(_listener));

    internal static void RaiseAdvertBlocker(bool _show) => Raise(advertBlocker, _show);

    internal static void RaiseBannerLabel(bool _show) => Raise(bannerLabel, _show);

    internal static void RaiseAdvertOpening() => Raise(advertOpening);

    internal static void RaiseAdvertClosing() => Raise(advertClosing);

    internal static void RaiseRewardedEarnedReward(string _placement) => Raise(rewardedEarnedReward, _placement);

    internal static void RaisePaidAdImpression(QBPaidAdImpressionData _data) => Raise(paidAdImpression, _data);

    internal static void ResetForNewRun()
    {
        CreationStatus = QBAdMobCreationStatus.NotCreated;
        ClearAllListeners();
    }

    private static T NotNull<T>(T? _listener)
        where T : Delegate => _listener ?? throw new ArgumentNullException(nameof(_listener));

    // By index: a listener may add another while it is told.
    private static void Raise(List<Action> _listeners)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i]();
        }
    }

    private static void Raise<T>(List<Action<T>> _listeners, T _value)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i](_value);
        }
    }
}
