using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>A short fading tail behind a flying icon: each of its images chases the one before it.</summary>
/// <remarks>Its object is the head, placed by the burst each frame; the images are its children.</remarks>
public sealed class BurstTrail : Component
{
    /// <summary>The tail's images, nearest the head first.</summary>
    public List<RectTransform> segments = [];

    /// <summary>How quickly each image closes on the one ahead, per second.</summary>
    public float followRate = 30f;

    private Vector2[] positions = [];

    protected override void OnEnable() => Gather();

    protected override void Update()
    {
        var count = segments.Count;
        if (positions.Length != count)
        {
            Gather();
        }

        if (Transform is not RectTransform head)
        {
            return;
        }

        var ahead = head.Rect.Center;
        var scale = head.LocalScale.X > 0f ? head.LocalScale.X : 1f;
        var k = 1f - MathF.Exp(-followRate * GameTime.UnscaledDeltaTime);
        for (var i = 0; i < count; i++)
        {
            positions[i] += (ahead - positions[i]) * k;
            segments[i].AnchoredPosition = (positions[i] - head.Rect.Center) / scale;
            ahead = positions[i];
        }
    }

    // Every image starts on the head, so a reused trail does not streak from where it last landed.
    private void Gather()
    {
        if (positions.Length != segments.Count)
        {
            positions = new Vector2[segments.Count];
        }

        var at = Transform is RectTransform head ? head.Rect.Center : Vector2.Zero;
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = at;
            segments[i].AnchoredPosition = Vector2.Zero;
        }
    }
}
