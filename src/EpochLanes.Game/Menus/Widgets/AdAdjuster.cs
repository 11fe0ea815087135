using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Lifts a panel's bottom edge above the banner advert while one shows, and lets it back down when it goes.</summary>
public sealed class AdAdjuster : Component
{
    /// <summary>The rectangle to lift; the adjuster's own when not set.</summary>
    public RectTransform? rectHolder;

    /// <summary>The rectangle's left inset and its bottom inset as last applied.</summary>
    public Vector2 minOffset;

    /// <summary>Leaves room for the banner's label as well as the banner.</summary>
    public bool usePaddedHeight = true;

    /// <summary>The banner's height on the canvas once measured; -1 until then.</summary>
    public float bannerHeight = -1f;

    protected override void Awake() => rectHolder ??= Transform as RectTransform;

    protected override void Start()
    {
        if (rectHolder is not null)
        {
            minOffset = new Vector2(rectHolder.Left, 0f);
        }
    }

    protected override void Update()
    {
        if (rectHolder is null)
        {
            return;
        }

        var target = 0f;
        if (QBAdMobManager.Banner.IsBannerShowing)
        {
            if (bannerHeight <= 0f)
            {
                bannerHeight = MeasureBanner();
            }

            target = bannerHeight;
        }

        if (target != minOffset.Y)
        {
            minOffset.Y = target;
            rectHolder.Left = minOffset.X;
            rectHolder.Bottom = target;
        }
    }

    // 0 while the banner has no height yet, so the next frame measures again.
    private float MeasureBanner()
    {
        if (MenuManager.Instance is not { uiCanvasRect: { } canvas } menus)
        {
            return 0f;
        }

        return usePaddedHeight && menus.bannerAdLabelRect is { } label
            ? QBAdMobManager.Banner.GetPaddedHeight(canvas.Rect, label.Rect)
            : QBAdMobManager.Banner.GetNonPaddedHeight(canvas.Rect);
    }
}
