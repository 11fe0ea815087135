using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Swings a dial's pin to and fro about its rest angle of 0° while enabled; disabling it freezes the pin where it is.</summary>
public sealed class PinSwing : Component
{
    /// <summary>The pin that swings; this object's own transform when empty.</summary>
    public Transform? pin;

    /// <summary>The pin's picture, turned with it: interface rectangles themselves do not turn.</summary>
    public Image? pinImage;

    /// <summary>The largest angle either side of rest, in degrees.</summary>
    public float amplitude = 84f;

    /// <summary>Seconds for a full swing there and back.</summary>
    public float period = 1.7f;

    private float phase;

    /// <summary>Moves the pin before the screens read it, so the multiplier shown matches the pin drawn.</summary>
    public override int ExecutionOrder => -1;

    /// <summary>The swing starts from rest each time, heading one way at random.</summary>
    protected override void OnEnable()
    {
        phase = GameRandom.Range(0, 2) == 0 ? 0f : 0.5f;
        Apply();
    }

    protected override void Update()
    {
        // Real time: the dial keeps moving whatever the game's time scale.
        phase = (phase + (GameTime.UnscaledDeltaTime / period)) % 1f;
        Apply();
    }

    private void Apply()
    {
        var angle = amplitude * MathF.Sin(phase * MathF.Tau);
        (pin ?? Transform).LocalRotation = angle;
        if (pinImage is not null)
        {
            pinImage.Angle = angle;
        }
    }
}
