using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>The focus ring, on a canvas of its own over every screen, dialog and card of the services, in both scenes.</summary>
public static class FocusRingBuilder
{
    public const string CanvasName = "Focus Ring Layer";
    public const string RingName = "Focus Ring";

    /// <summary>The ringed control's key chip, shown again over the ring's line, which crosses it.</summary>
    public const string ChipName = "Focus Ring Key Chip";

    /// <summary>Over the services' consent dialog and advert card too.</summary>
    public const int SortOrder = ServiceViewsBuilder.CardSortOrder + 400;

    public static FocusRing Build(SceneObject _parent)
    {
        var canvas = UiBuilder.Canvas(CanvasName, SortOrder);
        canvas.SceneObject.SetParent(_parent);
        var place = UiBuilder.Placed(RingName, canvas.SceneObject, Vector2.Zero, new Vector2(100f, 100f));
        var image = UiBuilder.Image(place, GameArt.Interface.Get(UiArt.FocusRing));
        image.Enabled = false;
        var chip = UiBuilder.Placed(ChipName, canvas.SceneObject, Vector2.Zero, new Vector2(52f, 46f));
        var chipArt = UiBuilder.KeyChipArt(chip);
        var chipLabel = UiBuilder.KeyChipLabel(chip, "Esc");
        chipArt.Enabled = false;
        chipLabel.Enabled = false;
        var widget = canvas.SceneObject.AddComponent<FocusRing>();
        widget.ring = image;
        widget.chip = chipArt;
        widget.chipLabel = chipLabel;
        return widget;
    }
}
