using System.Collections;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Bobs a tutorial pointer up and down towards what it points at while it shows; look only.</summary>
public sealed class PointerBob : Component
{
    /// <summary>How far it travels, in canvas units.</summary>
    public float height = 14f;

    public float cyclesPerSecond = 1.4f;

    /// <summary>Bobs towards the left instead, for a pointer that points left.</summary>
    public bool sideways;

    protected override void OnEnable() => StartRoutine(Bob());

    protected override void OnDisable() => Transform.LocalPosition = Vector3.Zero;

    private IEnumerator Bob()
    {
        var time = 0f;
        while (true)
        {
            var wave = 0.5f - (0.5f * MathF.Cos(time * cyclesPerSecond * MathF.Tau));
            Transform.LocalPosition = sideways ? new Vector3(-height * wave, 0f, 0f) : new Vector3(0f, height * wave, 0f);
            yield return null;

            // Real time: the pointer moves on in a paused battle too, and wraps before the float loses its fractions.
            time = (time + GameTime.UnscaledDeltaTime) % (1f / cyclesPerSecond);
        }
    }
}
