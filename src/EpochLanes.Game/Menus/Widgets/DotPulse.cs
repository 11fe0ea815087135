using System.Collections;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Gently swells and shrinks a notification dot while it is enabled, so a lit dot catches the eye; look only.</summary>
public sealed class DotPulse : Component
{
    /// <summary>How much bigger the dot grows at the top of a beat.</summary>
    public float amount = 0.16f;

    public float beatsPerSecond = 1.2f;

    protected override void OnEnable() => StartRoutine(Pulse());

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;

    private IEnumerator Pulse()
    {
        var time = 0f;
        while (true)
        {
            var wave = 0.5f - (0.5f * MathF.Cos(time * beatsPerSecond * MathF.Tau));
            var scale = 1f + (amount * wave);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            yield return null;

            // Real time, wrapped so that the float keeps its fractions.
            time = (time + GameTime.UnscaledDeltaTime) % (1f / beatsPerSecond);
        }
    }
}
