using System.Numerics;
using EpochLanes.Engine.Particles;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Gameplay;

/// <summary>The battlefield's shared hit effects: sparks and era-coloured debris where a blow lands, a ring where a splash bursts; with reduced motion a third of the sparks and debris.</summary>
public sealed class FieldEffects : SceneSingleton<FieldEffects>
{
    public const int SparksPerHit = 3;
    public const int DebrisPerHit = 4;
    public const int DebrisPerSplash = 8;

    /// <summary>With reduced motion only one particle in this many is drawn.</summary>
    public const int ReducedMotionDrawOneIn = 3;

    public ParticleEmitter? sparks;
    public ParticleEmitter? splashRing;

    /// <summary>One emitter per era, in era order: each era's debris has its own look and colours.</summary>
    public List<ParticleEmitter> debris = [];

    /// <summary>The effects of the running scene; null when the scene has none.</summary>
    public static FieldEffects? Instance => Exists(Current) ? Current : null;

    public void Hit(Vector3 _at, Evolutions _era)
    {
        EmitAt(sparks, _at, SparksPerHit, true);
        EmitAt(DebrisFor(_era), _at, DebrisPerHit, true);
    }

    public void Splash(Vector3 _at, Evolutions _era)
    {
        // The ring shows the splash's reach, so it stays whole.
        EmitAt(splashRing, _at, 1, false);
        EmitAt(DebrisFor(_era), _at, DebrisPerSplash, true);
    }

    private static void EmitAt(ParticleEmitter? _emitter, Vector3 _at, int _count, bool _thinned)
    {
        if (_emitter is null)
        {
            return;
        }

        // Particles live in world space once emitted, so one emitter serves every place on the field.
        _emitter.Transform.Position = _at;
        _emitter.DrawOneIn = _thinned && DesktopSettings.ReduceMotion ? ReducedMotionDrawOneIn : 1;
        _emitter.Emit(_count);
    }

    private ParticleEmitter? DebrisFor(Evolutions _era)
    {
        var index = (int)_era;
        return index >= 0 && index < debris.Count ? debris[index] : null;
    }
}
