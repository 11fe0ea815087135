using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.UI;

/// <summary>Something the UI draws in its object's rectangle, with a tint, that may catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>False lets the pointer pass through this graphic to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rectangle; null when the object was not created with a <see cref="UI.RectTransform"/>.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The control whose hover and disabled looks tint this graphic.</summary>
    internal Selectable? LookSource { get; set; }

    /// <summary>The tint to draw with: the colour, the control's look, and the groups' alpha.</summary>
    internal Color DrawColor(float alpha)
    {
        var c = LookSource is { } source && Component.Exists(source) ? source.ApplyLook(Color) : Color;
        return c.WithAlpha(c.A * alpha);
    }

    private protected override void OnActiveAndEnabledChanged(bool active)
    {
        if (active && LookSource is null)
        {
            GetComponent<Selectable>()?.OfferGraphic(this);
        }
    }

    /// <summary>
    /// Adds this graphic's commands to the draw list; <paramref name="alpha"/> is the product of the groups above, and
    /// <paramref name="flash"/> how far pictures are lit towards white by a control under the pointer that holds this graphic.
    /// </summary>
    internal abstract void Draw(DrawList drawList, RectTransform rect, float alpha, float flash);
}
