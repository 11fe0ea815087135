using System.Numerics;
using EpochLanes.Engine.Particles;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Gameplay;

/// <summary>The battlefield's shared hit effects: sparks and era-coloured debris where a blow lands, a ring where a splash bursts.</summary>
public sealed class FieldEffects : SceneSingleton<FieldEffects>
{
    public const int SparksPerHit = 3;
    public const int DebrisPerHit = 4;
    public const int DebrisPerSplash = 8;

    public ParticleEmitter? sparks;
    public ParticleEmitter? splashRing;

    /// <summary>One emitter per era, in era order: each era's debris has its own look and colours.</summary>
    public List<ParticleEmitter> debris = [];

    /// <summary>The effects of the running scene; null when the scene has none.</summary>
    public static FieldEffects? Instance => Exists(Current) ? Current : null;

    public void Hit(Vector3 _at, Evolutions _era)
    {
        EmitAt(sparks, _at, SparksPerHit);
        EmitAt(DebrisFor(_era), _at, DebrisPerHit);
    }

    public void Splash(Vector3 _at, Evolutions _era)
    {
        EmitAt(splashRing, _at, 1);
        EmitAt(DebrisFor(_era), _at, DebrisPerSplash);
    }



    private static void EmitAt(ParticleEmitter? _emitter, Vector3 _at, int _count)
    {
        if (_emitter is null)
        {
            return;
        }

        // Particles live in world space once emitted, so one emitter serves every place on the field.
        _emitter.Transform.Position = _at;
        _emitter.Emit(_count);
    }

    private ParticleEmitter? DebrisFor(Evolutions _era)
    {
        var index = (int)_era;
        return index >= 0 && index < debris.Count ? debris[index] : null;
    }
}
