using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Animation;

/// <summary>The curves of one part of a rig; an empty curve leaves its property alone.</summary>
public sealed class PartTrack
{
    internal PartTrack(int partIndex)
    {
        PartIndex = partIndex;
    }

    /// <summary>Index into the animator's part list.</summary>
    public int PartIndex { get; }

    /// <summary>Local x and y; the part's own z is kept.</summary>
    public Curve<Vector2> Position { get; } = new(Vector2.Lerp);

    /// <summary>Local rotation in degrees, blended as plain numbers (so 0 to 360 is a full turn).</summary>
    public Curve<float> Rotation { get; } = new(static (a, b, t) => a + ((b - a) * t));

    /// <summary>Local x and y scale; the part's own z scale is kept.</summary>
    public Curve<Vector2> Scale { get; } = new(Vector2.Lerp);

    /// <summary>Sprite swaps on the part's sprite renderer.</summary>
    public Curve<Sprite?> Sprite { get; } = new(null);

    /// <summary>The colour of the part's sprite renderer.</summary>
    public Curve<Color> Tint { get; } = new(Color.Lerp);

    /// <summary>Whether the part's sprite renderer is enabled.</summary>
    public Curve<bool> Visible { get; } = new(null);

    internal void Apply(float time, Transform part)
    {
        SpriteRenderer? renderer = null;
        Apply(time, part, ref renderer);
    }

    /// <summary>Poses the part; <paramref name="renderer"/> keeps the part's sprite renderer between calls.</summary>
    internal void Apply(float time, Transform part, ref SpriteRenderer? renderer)
    {
        if (!Position.IsEmpty)
        {
            part.LocalPosition = new Vector3(Position.Evaluate(time), part.LocalPosition.Z);
        }

        if (!Rotation.IsEmpty)
        {
            part.LocalRotation = Rotation.Evaluate(time);
        }

        if (!Scale.IsEmpty)
        {
            part.LocalScale = new Vector3(Scale.Evaluate(time), part.LocalScale.Z);
        }

        if (Sprite.IsEmpty && Tint.IsEmpty && Visible.IsEmpty)
        {
            return;
        }

        if (renderer is null || renderer.IsDestroyed || renderer.SceneObject != part.Owner)
        {
            renderer = part.Owner.GetComponent<SpriteRenderer>();
            if (renderer is null)
            {
                return;
            }
        }

        if (!Sprite.IsEmpty)
        {
            renderer.Sprite = Sprite.Evaluate(time);
        }

        if (!Tint.IsEmpty)
        {
            renderer.Color = Tint.Evaluate(time);
        }

        if (!Visible.IsEmpty)
        {
            renderer.Enabled = Visible.Evaluate(time);
        }
    }
}
