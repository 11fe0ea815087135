using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>
/// The layer reward icons fly on: a canvas of its own above the screens, so that a screen hiding while its
/// coins or gems are still in the air does not take them away.
/// </summary>
public static class RewardBurstsBuilder
{
    public const string LayerName = "Reward Bursts";
    public const string MissionGemsName = "Mission Gems";
    public const string GemIcon = "icon/gem";
    public const string CoinIcon = "icon/coin";

    /// <summary>Above the screens and their bars, below the banner, the consent dialog and the advert card.</summary>
    public const int SortOrder = 5_000;

    public static readonly Vector2 IconSize = new(96f, 96f);

    // The tail's images, nearest the head first: share of the icon's size, and opacity.
    private static readonly (float Size, float Alpha)[] TrailSegments = [(0.8f, 0.45f), (0.65f, 0.3f), (0.5f, 0.15f)];

    /// <summary>The layer canvas, covering the whole picture and catching no input.</summary>
    public static SceneObject BuildLayer() => UiBuilder.Canvas(LayerName, SortOrder).SceneObject;

    /// <summary>A burst on the layer flying one of the interface icons, played only when asked.</summary>
    public static UIBurstParticles AddBurst(SceneObject _layer, string _name, string _icon)
    {
        ArgumentNullException.ThrowIfNull(_layer);
        var sprite = GameArt.Interface.Get(_icon);
        var rect = UiBuilder.Rect(_name, _layer);
        var burst = rect.Owner.AddComponent<UIBurstParticles>();
        burst.whenToPlay = EnablerType.ViaScript;
        burst.particleSprite = sprite;
        burst.particleSize = IconSize;
        burst.trailTemplate = TrailTemplate(_name + " Trail", _icon);
        return burst;
    }

    /// <summary>A fading tail of smaller copies of the icon; kept out of the scene and copied under each burst.</summary>
    public static SceneObject TrailTemplate(string _name, string _icon)
    {
        var sprite = GameArt.Interface.Get(_icon);
        var headRect = new RectTransform();
        var head = SceneObject.CreateTemplate(_name, headRect);
        headRect.SetAnchor(Vector2.Zero);
        headRect.SizeDelta = IconSize;
        var trail = head.AddComponent<BurstTrail>();
        // Faintest first, so that it is drawn underneath; the list still runs from the head.
        for (var i = TrailSegments.Length - 1; i >= 0; i--)
        {
            var (size, alpha) = TrailSegments[i];
            var rect = new RectTransform();
            var segment = SceneObject.CreateTemplate("Trail Segment", rect);
            segment.SetParent(head);
            rect.SetAnchor(new Vector2(0.5f));
            rect.SizeDelta = IconSize * size;
            var image = segment.AddComponent<Image>();
            image.Sprite = sprite;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.Color = new Color(1f, 1f, 1f, alpha);
            trail.segments.Insert(0, rect);
        }

        return head;
    }
}
