using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Keeps a panel's top edge below the display cut-out, if the screen has one.</summary>
public sealed class SafeAreaSizer : Component
{
    /// <summary>The rectangle to adjust; the sizer's own when not set.</summary>
    public RectTransform? rect;

    protected override void Awake() => rect ??= Transform as RectTransform;

    protected override void OnEnable()
    {
        if (rect is not null)
        {
            // The amount is the cut-out's height negated; canvas rectangles measure their top inset downwards.
            rect.Top = -TempData.SafeAreaTopAmount;
        }
    }
}
