/*
 * Creates the dot's image under the given control, adds the pulse, and returns the UpgradesDot
 * component already set to the requested type.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Puts a pulsing notification dot of one kind on the top right corner of a control.</summary>
public static class UpgradesDotBuilder
{
    public static readonly Vector2 DotSize = new(52f, 52f);

    public static UpgradesDot Add(SceneObject _control, string _name, UpgradesDot.UpgradeType _type, Vector2 _inset = default)
    {
        ArgumentNullException.ThrowIfNull(_control);
        // The dot's middle sits 14 left of and 12 below the corner, so its 52 size overhangs by 12
        // and 14. An _inset of (-10, 0) makes that offset (-24, 12).
        var rect = UiBuilder.Centred(_name, _control, new Vector2(1f, 0f), DotSize, new Vector2(-14f, 12f) + _inset);
        UiBuilder.Image(rect, GameArt.Interface.Get(UiArt.NotificationDot));
        rect.Owner.AddComponent<DotPulse>();
        var dot = rect.Owner.AddComponent<UpgradesDot>();
        dot.type = _type;
        return dot;
    }
}
