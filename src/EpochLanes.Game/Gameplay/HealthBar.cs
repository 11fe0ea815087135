using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Game.Gameplay;

/// <summary>A bar over a unit or a base: its fill is the share of health left, running from green through yellow to red.</summary>
public sealed class HealthBar : Component
{
    public static readonly Color Full = Color.FromRgba(0x4C, 0xC3, 0x6B);
    public static readonly Color Half = Color.FromRgba(0xF2, 0xC9, 0x4C);
    public static readonly Color Empty = Color.FromRgba(0xE5, 0x48, 0x3B);

    /// <summary>The fill, pivoted at its left end; its x scale follows the value.</summary>
    public SpriteRenderer? fill;

    /// <summary>The fill's scale at full health.</summary>
    public Vector2 fullScale = Vector2.One;

    private float value = 1f;

    /// <summary>The share of health left, 0 to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (fill is null)
            {
                return;
            }

            fill.Transform.LocalScale = new Vector3(fullScale.X * this.value, fullScale.Y, 1f);
            fill.Color = ColourFor(this.value);
        }
    }

    public bool Shown => SceneObject.ActiveSelf;

    /// <summary>Green at full health, yellow at half, red when none is left.</summary>
    public static Color ColourFor(float _fraction) => _fraction >= 0.5f
        ? Color.Lerp(Half, Full, (_fraction - 0.5f) * 2f)
        : Color.Lerp(Empty, Half, Math.Max(_fraction, 0f) * 2f);

    public void Show(bool _shown) => SceneObject.SetActive(_shown);
}
