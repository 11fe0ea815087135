using EpochLanes.Engine.Platform;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>Starts the adverts and connects what they do to the game: the blocker, the banner backdrop, the sound, rewards and their counts.</summary>
public static class PluginController
{
    public const string RewardedVideoEvent = "RewardedVideo";

    // Made once per run: every call registers these same listeners again.
    private static readonly Action<bool> onAdvertBlocker = AdvertBlocker;
    private static readonly Action<bool> onBannerLabel = BannerLabel;
    private static readonly Action onAdvertOpening = AdvertOpening;
    private static readonly Action onAdvertClosing = AdvertClosing;
    private static readonly Action<string> onRewardEarned = RewardEarned;
    private static readonly Action<QBPaidAdImpressionData> onPaidAdImpression = PaidAdImpression;

    /// <summary>Creates the advert units and registers one of each listener; safe to call again, e.g. after each consent answer.</summary>
    public static void InitialiseAdverts()
    {
        QBAdMobManager.Create([]);
        QBAdMobManager.ClearAllListeners();
        QBAdMobManager.AddListenerAdvertBlocker(onAdvertBlocker);
        QBAdMobManager.AddListenerAdvertOpening(onAdvertOpening);
        QBAdMobManager.AddListenerAdvertClosing(onAdvertClosing);
        QBAdMobManager.AddListenerBannerLabel(onBannerLabel);
        QBAdMobManager.AddListenerRewardedEarnedReward(onRewardEarned);
        QBAdMobManager.AddListenerOnPaidAdImpression(onPaidAdImpression);
    }

    private static void AdvertBlocker(bool _show) => MenuManager.Instance?.advertBlockerPanel?.SetActive(_show);

    private static void BannerLabel(bool _show) => MenuManager.Instance?.bannerAdObject?.SetActive(_show);

    // The listener's volume, not the players': the player's music and sound settings stay as they are.
    private static void AdvertOpening() => AudioController.TempPauseAudio(true);

    private static void AdvertClosing() => AudioController.TempPauseAudio(false);

    // Told before the request's own success callback, so a screen paying the reward sees the counts already updated.
    private static void RewardEarned(string _placement)
    {
        Log.Info("Earned reward at placement \"" + _placement + "\"");
        MissionController.Instance?.AddProgressToMission(MissionController.MissionType.WatchRewardedAdverts, 1);
        SaveData.RewardedVideosWatched = StoredCount.Add(SaveData.RewardedVideosWatched, 1);
        QBFirebaseManager.Analytics.LogEvent(RewardedVideoEvent,
        [
            new QBAnalyticsParameter("value", _placement),
            new QBAnalyticsParameter("count", (long)SaveData.RewardedVideosWatched),
        ]);
    }

    private static void PaidAdImpression(QBPaidAdImpressionData _data) =>
        QBFirebaseManager.Analytics.LogPaidAdImpression(_data.adSource, _data.adUnitId, _data.currency, _data.value, _data.valueMicros, _data.precision);
}
