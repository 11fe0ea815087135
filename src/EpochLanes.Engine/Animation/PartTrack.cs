using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Animation;

/// <summary>The curves of one part of a rig; an empty curve leaves its property alone.</summary>
public sealed class PartTrack
{
    // Which curves have keys, learnt again after an edit: a pose checks one field rather than six curves.
    private Channels channels;
    private bool channelsKnown;

    private readonly Action? edited;

    /// <summary>A track of part <paramref name="partIndex"/>; <paramref name="edited"/> hears of every edit of its curves.</summary>
    internal PartTrack(int partIndex, Action? edited = null)
    {
        PartIndex = partIndex;
        this.edited = edited;
        Action forget = Forget;
        Position = new(Vector2.Lerp, forget);
        Rotation = new(static (a, b, t) => a + ((b - a) * t), forget);
        Scale = new(Vector2.Lerp, forget);
        Sprite = new(null, forget);
        Tint = new(Color.Lerp, forget);
        Visible = new(null, forget);
    }

    // The transform's channels keep the values a baked pose knows them by, so the one converts to the other.
    [Flags]
    private enum Channels : byte
    {
        None = 0,
        Position = LocalChannels.Position,
        Rotation = LocalChannels.Rotation,
        Scale = LocalChannels.Scale,
        Sprite = 8,
        Tint = 16,
        Visible = 32,
        Transform = Position | Rotation | Scale,
        Renderer = Sprite | Tint | Visible,
    }

    /// <summary>Index into the animator's part list.</summary>
    public int PartIndex { get; }

    /// <summary>Local x and y; the part's own z is kept.</summary>
    public Curve<Vector2> Position { get; }

    /// <summary>Local rotation in degrees, blended as plain numbers (so 0 to 360 is a full turn).</summary>
    public Curve<float> Rotation { get; }

    /// <summary>Local x and y scale; the part's own z scale is kept.</summary>
    public Curve<Vector2> Scale { get; }

    /// <summary>Sprite swaps on the part's sprite renderer.</summary>
    public Curve<Sprite?> Sprite { get; }

    /// <summary>The colour of the part's sprite renderer.</summary>
    public Curve<Color> Tint { get; }

    /// <summary>Whether the part's sprite renderer is enabled.</summary>
    public Curve<bool> Visible { get; }

    internal void Apply(float time, Transform part)
    {
        SpriteRenderer? renderer = null;
        Apply(time, part, ref renderer);
    }

    /// <summary>The local values the track sets.</summary>
    internal LocalChannels TransformChannels
    {
        get
        {
            if (!channelsKnown)
            {
                Learn();
            }

            return (LocalChannels)(channels & Channels.Transform);
        }
    }

    /// <summary>Whether the track sets anything on the part's sprite renderer.</summary>
    internal bool DrivesRenderer
    {
        get
        {
            if (!channelsKnown)
            {
                Learn();
            }

            return (channels & Channels.Renderer) != 0;
        }
    }

    /// <summary>Poses the part; <paramref name="renderer"/> keeps the part's sprite renderer between calls.</summary>
    internal void Apply(float time, Transform part, ref SpriteRenderer? renderer)
    {
        if (!channelsKnown)
        {
            Learn();
        }

        var has = channels;
        if ((has & Channels.Position) != 0)
        {
            part.LocalPosition = new Vector3(Position.Evaluate(time), part.LocalPosition.Z);
        }

        if ((has & Channels.Rotation) != 0)
        {
            part.LocalRotation = Rotation.Evaluate(time);
        }

        if ((has & Channels.Scale) != 0)
        {
            part.LocalScale = new Vector3(Scale.Evaluate(time), part.LocalScale.Z);
        }

        if ((has & Channels.Renderer) != 0)
        {
            ApplyRenderer(time, part, ref renderer);
        }
    }

    /// <summary>Sets only what the track sets on the part's sprite renderer.</summary>
    internal void ApplyRenderer(float time, Transform part, ref SpriteRenderer? renderer)
    {
        if (!channelsKnown)
        {
            Learn();
        }

        var has = channels;
        if ((has & Channels.Renderer) == 0)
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

        if ((has & Channels.Sprite) != 0)
        {
            renderer.Sprite = Sprite.Evaluate(time);
        }

        if ((has & Channels.Tint) != 0)
        {
            renderer.Color = Tint.Evaluate(time);
        }

        if ((has & Channels.Visible) != 0)
        {
            renderer.Enabled = Visible.Evaluate(time);
        }
    }

    private void Forget()
    {
        channelsKnown = false;
        edited?.Invoke();
    }

    private void Learn()
    {
        var has = Channels.None;
        has |= Position.IsEmpty ? Channels.None : Channels.Position;
        has |= Rotation.IsEmpty ? Channels.None : Channels.Rotation;
        has |= Scale.IsEmpty ? Channels.None : Channels.Scale;
        has |= Sprite.IsEmpty ? Channels.None : Channels.Sprite;
        has |= Tint.IsEmpty ? Channels.None : Channels.Tint;
        has |= Visible.IsEmpty ? Channels.None : Channels.Visible;
        channels = has;
        channelsKnown = true;
    }
}
