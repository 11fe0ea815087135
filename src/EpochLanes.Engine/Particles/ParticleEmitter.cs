using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Engine.Particles;

/// <summary>
/// Emits sprite particles from its object's position when asked, moves them by game time under gravity and draws
/// them growing and fading from their start to their end look. The pool is fixed: emits beyond it are dropped.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] pool = new Particle[64];
    private int live;
    private float spread = 30f;
    private FloatRange lifetime = new(1f);
    private float startSize = 0.2f;
    private float endSize = 0.2f;
    private int drawOneIn = 1;
    private int emitted;

    /// <summary>The most particles alive at once; changing it drops the newest that no longer fit.</summary>
    public int Capacity
    {
        get => pool.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == pool.Length)
            {
                return;
            }

            var resized = new Particle[value];
            live = Math.Min(live, value);
            Array.Copy(pool, resized, live);
            pool = resized;
        }
    }

    public int LiveCount => live;

    /// <summary>
    /// Draws only one particle in this many, counted over every emit; the rest are still emitted and moved, so what
    /// they take from the shared random numbers stays the same.
    /// </summary>
    public int DrawOneIn
    {
        get => drawOneIn;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            drawOneIn = value;
        }
    }

    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(1f, 2f);

    /// <summary>Degrees counter-clockwise from +x, turned with the object's rotation.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Half the angle of the cone particles leave in, in degrees (0 = a straight line, 180 = every way).</summary>
    public float Spread
    {
        get => spread;
        set
        {
            if (!float.IsFinite(value) || value < 0f || value > 180f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Spread is 0 to 180 degrees.");
            }

            spread = value;
        }
    }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Seconds; each end above 0.</summary>
    public FloatRange Lifetime
    {
        get => lifetime;
        set
        {
            if (value.Min <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value.Min, "A particle lives longer than 0 s.");
            }

            lifetime = value;
        }
    }

    /// <summary>Height in world units when born; the width follows the sprite's shape.</summary>
    public float StartSize
    {
        get => startSize;
        set => startSize = CheckSize(value);
    }

    public float EndSize
    {
        get => endSize;
        set => endSize = CheckSize(value);
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Degrees at birth.</summary>
    public FloatRange StartRotation { get; set; } = new(0f);

    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = new(0f);

    /// <summary>Spawns up to <paramref name="count"/> particles; returns how many fitted in the pool.</summary>
    public int Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var n = Math.Min(count, pool.Length - live);
        if (n == 0)
        {
            return 0;
        }

        var origin = Transform.Position;
        var baseAngle = Direction + Transform.Rotation;
        for (var i = 0; i < n; i++)
        {
            var angle = (baseAngle + (spread == 0f ? 0f : GameRandom.Range(-spread, spread))) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            ref var p = ref pool[live++];
            p.Position = new Vector2(origin.X, origin.Y);
            p.Velocity = new Vector2(cos, sin) * StartSpeed.Sample();
            p.Age = 0f;
            p.Lifetime = lifetime.Sample();
            p.Rotation = StartRotation.Sample();
            p.RotationSpeed = RotationSpeed.Sample();
            p.Hidden = emitted++ % drawOneIn != 0;
            emitted %= drawOneIn;
        }

        return n;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => live = 0;

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        if (dt <= 0f || live == 0)
        {
            return;
        }

        var gravity = Gravity * dt;

        // Compacting in place keeps the survivors in birth order, so overlaps draw the same way every frame.
        var kept = 0;
        for (var i = 0; i < live; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            if (kept != i)
            {
                pool[kept] = p;
            }

            kept++;
        }

        live = kept;
    }

    internal override void Draw(DrawList drawList, in CameraView view)
    {
        var sprite = Sprite;
        if (sprite is null || live == 0)
        {
            return;
        }

        var shape = sprite.WorldSize;
        var aspect = shape.Y > 0f ? shape.X / shape.Y : 1f;
        var uv = sprite.Uv;
        for (var i = 0; i < live; i++)
        {
            ref readonly var p = ref pool[i];
            if (p.Hidden)
            {
                continue;
            }

            var t = p.Age / p.Lifetime;
            var color = Color.Lerp(StartColor, EndColor, t);
            var height = startSize + ((endSize - startSize) * t);
            if (color.A <= 0f || height <= 0f)
            {
                continue;
            }

            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            var half = new Vector2(height * aspect * 0.5f, height * 0.5f);
            var right = new Vector2(cos, sin) * half.X;
            var up = new Vector2(-sin, cos) * half.Y;
            drawList.AddQuad(
                sprite.Texture,
                view.WorldToCanvas(p.Position - right + up),
                view.WorldToCanvas(p.Position + right + up),
                view.WorldToCanvas(p.Position + right - up),
                view.WorldToCanvas(p.Position - right - up),
                uv,
                color);
        }
    }

    private static float CheckSize(float value)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A particle's size is 0 or more world units.");
        }

        return value;
    }
}
