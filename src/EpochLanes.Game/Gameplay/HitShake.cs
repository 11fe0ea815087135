using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Gameplay;

/// <summary>Rattles its object about its resting place for a moment after a hit, dying away; never with reduced motion.</summary>
public sealed class HitShake : Component
{
    public float duration = 0.25f;

    /// <summary>World units at the start of the shake.</summary>
    public float amplitude = 0.04f;

    /// <summary>Radians per second of the wobble.</summary>
    public float frequency = 70f;

    private Vector3 rest;
    private float timeLeft;
    private float phase;

    public bool Shaking => timeLeft > 0f;

    public void Shake()
    {
        if (DesktopSettings.ReduceMotion)
        {
            return;
        }

        if (!Shaking)
        {
            rest = Transform.LocalPosition;
            phase = 0f;
        }

        timeLeft = duration;
    }

    protected override void Update()
    {
        if (!Shaking)
        {
            return;
        }

        var dt = TempData.deltaTime;
        timeLeft -= dt;
        phase += dt * frequency;
        if (!Shaking)
        {
            Transform.LocalPosition = rest;
            return;
        }

        // A fixed wobble rather than random jolts: the shared random numbers belong to the battle.
        var strength = amplitude * (timeLeft / duration);
        Transform.LocalPosition = rest + new Vector3(MathF.Sin(phase) * strength, MathF.Cos(phase * 1.3f) * strength * 0.5f, 0f);
    }

    protected override void OnDisable()
    {
        if (Shaking)
        {
            timeLeft = 0f;
            Transform.LocalPosition = rest;
        }
    }
}
