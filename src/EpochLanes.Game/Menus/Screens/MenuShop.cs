using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Data;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>The shop: free gems for a rewarded advert, twice a calendar day, paid with a burst of gems into the counter.</summary>
public sealed class MenuShop : MenuBase
{
    public const string DailyVideosLeftKey = "ShopDailyGemsVideosLeft";
    public const string DailyVideosLastDateKey = "ShopDailyGemsLastDate";
    public const string GemsPlacement = "ShopGems";
    public const string CountFormat = "{0}/2";

    /// <summary>Free-gem adverts a day.</summary>
    public const int DailyVideos = 2;

    /// <summary>Gems one advert pays.</summary>
    public const int GemsPerVideo = 200;

    /// <summary>The gem burst's icons; each pays a tenth of the reward.</summary>
    public const int GemParticles = 10;

    private static readonly QBSaveInt _dailyVideosLeft = new(DailyVideosLeftKey, 0);
    private static readonly QBSaveDateTime _dailyVideosLastDate = new(DailyVideosLastDateKey);

    /// <summary>The offers set up at each show besides the free gems.</summary>
    public ShopItem[] shopItems = [];

    public ShopItem? videoItem;
    public UIBurstParticles? shopGemsParticles;

    /// <summary>True while gems fly to the counter: the back key, the gem offer and the tabs wait.</summary>
    public bool animating;

    private Action? gemsVideoOnClick;
    private Action? gemsVideoOnWatched;
    private Action? gemsVideoFailed;
    private Action? gemArrived;
    private Action? gemsLanded;
    private int gemsInFlight;
    private int gemsPerParticle;

    /// <summary>Free-gem adverts left today.</summary>
    public static int dailyVideosLeft
    {
        get => _dailyVideosLeft.Value;
        set => _dailyVideosLeft.Value = value;
    }

    /// <summary>When the daily allowance was last refilled, local time.</summary>
    public static DateTime dailyVideosLastDate
    {
        get => _dailyVideosLastDate.Value;
        set => _dailyVideosLastDate.Value = value;
    }

    public override void Show()
    {
        for (var i = 0; i < shopItems.Length; i++)
        {
            shopItems[i].SetUp();
        }

        RefillDaily();
        if (videoItem is not null)
        {
            if (videoItem.costText is not null)
            {
                videoItem.costText.Value = string.Format(CultureInfo.InvariantCulture, CountFormat, dailyVideosLeft);
            }

            videoItem.buyButton?.SceneObject.SetActive(dailyVideosLeft > 0);
        }

        base.Show();
    }

    public override void OnBackButtonPressed()
    {
        if (!animating)
        {
            base.OnBackButtonPressed();
        }
    }

    /// <summary>Whether a free-gem advert is left today; a new day refills the allowance first.</summary>
    public bool FreeRewardAvaiable()
    {
        RefillDaily();
        return dailyVideosLeft > 0;
    }

    public void GemsVideoOnClick()
    {
        if (animating)
        {
            return;
        }

        QBAdMobManager.Rewarded.Show(GemsPlacement, gemsVideoOnWatched!, gemsVideoFailed!);
    }

    public void GemsVideoOnWatched()
    {
        dailyVideosLeft -= 1;
        QBSaveUtility.SaveAll();
        Show();
        PlayGemsBurstParticles(GemsPerVideo, videoItem?.amountText?.Transform);
    }

    /// <summary>Flies <paramref name="_amount"/> gems from <paramref name="_source"/> to the counter, a tenth with each icon; whatever a cut-short burst did not carry is paid as it ends.</summary>
    public void PlayGemsBurstParticles(int _amount, Transform? _source)
    {
        var burst = shopGemsParticles;
        gemsInFlight = _amount;
        gemsPerParticle = _amount / GemParticles;
        if (!Exists(burst))
        {
            GemsLanded();
            return;
        }

        animating = true;
        burst!.onParticleFinished.RemoveAllListeners();
        burst.onParticleFinished.AddListener(gemArrived!);
        burst.onFinished.RemoveAllListeners();
        burst.onFinished.AddListener(gemsLanded!);
        if (_source is not null)
        {
            burst.startPoint = _source;
        }

        burst.particleCount = GemParticles;
        burst.Play();
    }

    protected override void Awake()
    {
        gemsVideoOnClick = GemsVideoOnClick;
        gemsVideoOnWatched = GemsVideoOnWatched;
        gemsVideoFailed = static () => QBMsgBox.ShowAdFailedMessage();
        gemArrived = GemArrived;
        gemsLanded = GemsLanded;
    }

    protected override void Start() => videoItem?.buyButton?.OnClick.AddListener(gemsVideoOnClick!);

    private static void RefillDaily()
    {
        var now = Clock.LocalNow;
        if (dailyVideosLastDate.Date < now.Date)
        {
            dailyVideosLeft = DailyVideos;
            dailyVideosLastDate = now;
            QBSaveUtility.SaveAll();
        }
    }

    private void GemArrived()
    {
        var gems = Math.Min(gemsPerParticle, gemsInFlight);
        gemsInFlight -= gems;
        SaveData.Gems = StoredCount.Add(SaveData.Gems, gems);
    }

    private void GemsLanded()
    {
        if (gemsInFlight > 0)
        {
            SaveData.Gems = StoredCount.Add(SaveData.Gems, gemsInFlight);
            gemsInFlight = 0;
        }

        animating = false;
    }
}
