/*
 * Builds particle emitters for battle effects, each as a new template object under the parent the
 * caller passes in. The public methods share one path: the private helper creates the object,
 * attaches the emitter and fills in the common settings, then the method sets its own speed,
 * lifetime, size and colours and hands the emitter back. Nothing is emitted here; that is left to
 * the caller. The only shared state is a read-only table of debris looks, indexed by era.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Particles;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Battle;

/// <summary>The battlefield's particle emitters: hit sparks, each era's debris, the splash ring and a base's summoning puff.</summary>
public static class EffectEmitters
{
    /// <summary>Debris per era: the painted piece and the era's colour.</summary>
    private static readonly (string Sprite, Color Colour)[] EraDebris =
    [
        ("fx/debris-rock", Color.FromRgba(0xC9, 0x95, 0x3F)),
        ("fx/debris-plank", Color.FromRgba(0xD9, 0xB4, 0x4A)),
        ("fx/debris-chip", Color.FromRgba(0x8E, 0x96, 0x9E)),
        ("fx/debris-chip", Color.FromRgba(0xC8, 0x6A, 0x45)),
        ("fx/debris-chip", Color.FromRgba(0x7A, 0x84, 0x50)),
    ];

    /// <summary>
    /// Sparks shrink from 0.22 to 0.04 and fade from white to a clear pale yellow within 0.3
    /// seconds at most.
    /// </summary>
    public static ParticleEmitter Sparks(ArtBook _art, SceneObject _parent)
    {
        var e = Emitter(_art, _parent, "Sparks", "fx/spark", 48);
        e.StartSpeed = new FloatRange(1.2f, 2.4f);
        e.Spread = 70f;
        e.Gravity = new Vector2(0f, -6f);
        e.Lifetime = new FloatRange(0.18f, 0.3f);
        e.StartSize = 0.22f;
        e.EndSize = 0.04f;
        e.StartColor = Color.White;
        e.EndColor = new Color(1f, 0.9f, 0.6f, 0f);
        return e;
    }

    public static ParticleEmitter Debris(ArtBook _art, SceneObject _parent, Evolutions _era)
    {
        // The era's number is the row in the table, so the rows must keep the order of the enum.
        // Five rows cover the values 0 to 4; any other value throws, so a new era needs a row here
        // first.
        var (sprite, colour) = EraDebris[(int)_era];
        var e = Emitter(_art, _parent, $"Debris {_era}", sprite, 64);
        e.StartSpeed = new FloatRange(1.4f, 2.8f);
        e.Spread = 55f;
        e.Gravity = new Vector2(0f, -9f);
        e.Lifetime = new FloatRange(0.4f, 0.65f);
        e.StartSize = 0.12f;
        e.EndSize = 0.08f;
        e.StartColor = colour;
        // Only the alpha changes, so a piece keeps its era's colour while it fades out.
        e.EndColor = colour with { A = 0f };
        e.StartRotation = new FloatRange(0f, 360f);
        e.RotationSpeed = new FloatRange(-400f, 400f);
        return e;
    }

    /// <summary>One ring that grows to the splash's reach (a radius of 1) as it fades.</summary>
    public static ParticleEmitter SplashRing(ArtBook _art, SceneObject _parent)
    {
        // Zero speed and spread keep the ring centred on its starting point. The end size is a
        // width, so 2 gives the radius of 1 that the splash reaches.
        var e = Emitter(_art, _parent, "Splash Ring", "fx/splash-ring", 8);
        e.StartSpeed = new FloatRange(0f);
        e.Spread = 0f;
        e.Lifetime = new FloatRange(0.35f);
        e.StartSize = 0.4f;
        e.EndSize = 2f;
        e.StartColor = new Color(1f, 0.92f, 0.7f, 0.9f);
        e.EndColor = new Color(1f, 0.8f, 0.5f, 0f);
        return e;
    }

    public static ParticleEmitter SpawnPuff(ArtBook _art, SceneObject _parent)
    {
        // The puff more than doubles in size, from 0.5 to 1.1, while its alpha falls from 0.85 to
        // nothing.
        var e = Emitter(_art, _parent, "Summon Puff", "fx/smoke", 8);
        e.StartSpeed = new FloatRange(0.2f, 0.4f);
        e.Spread = 20f;
        e.Lifetime = new FloatRange(0.6f);
        e.StartSize = 0.5f;
        e.EndSize = 1.1f;
        e.StartColor = new Color(1f, 1f, 1f, 0.85f);
        e.EndColor = new Color(1f, 1f, 1f, 0f);
        return e;
    }

    private static ParticleEmitter Emitter(ArtBook _art, SceneObject _parent, string _name, string _sprite, int _capacity)
    {
        ArgumentNullException.ThrowIfNull(_art);
        var obj = SceneObject.CreateTemplate(_name);
        obj.SetParent(_parent);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Sprite = _art.Get(_sprite);
        emitter.Capacity = _capacity;
        emitter.Direction = 90f;
        emitter.SortingLayer = SortingLayers.Effects;
        // Above the health bars, whose fill has order 1 on this same layer.
        emitter.SortingOrder = 10;
        return emitter;
    }
}
