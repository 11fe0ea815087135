using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.PluginInterface;

/// <summary>The banner advert along the bottom of the screen.</summary>
public sealed class QBBanner
{
    internal QBBanner()
    {
    }

    public bool IsBannerShowing => HouseAdverts.IsBannerShowing;

    /// <summary>Shows the banner at the end of the frame, once no full-screen advert is open, if one has loaded; does nothing while it shows.</summary>
    public void Show() => HouseAdverts.ShowBanner();

    public void Hide() => HouseAdverts.HideBanner();

    /// <summary>The banner's height on a canvas of the given rectangle; 0 while no banner has loaded.</summary>
    public float GetNonPaddedHeight(RectF _canvasRect)
    {
        var pixels = HouseAdverts.BannerHeightPixels;
        var screen = Device.ScreenHeight;
        return pixels <= 0f || screen <= 0 ? 0f : (pixels + 1f) * _canvasRect.Height / screen;
    }

    /// <summary>The banner's height with its label's; 0 while no banner has loaded.</summary>
    public float GetPaddedHeight(RectF _canvasRect, RectF _labelRect)
    {
        var height = GetNonPaddedHeight(_canvasRect);
        return height <= 0f ? 0f : height + _labelRect.Height;
    }
}
