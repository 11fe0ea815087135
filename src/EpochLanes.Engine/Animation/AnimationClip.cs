using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Animation;

/// <summary>A pose of a rig's parts over time, looping or not, with events at set times.</summary>
public sealed class AnimationClip
{
    private readonly List<PartTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private readonly Action edited;
    private float sampleRate;

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!float.IsFinite(length) || length < 0f || (loop && length == 0f))
        {
            throw new ArgumentOutOfRangeException(
                nameof(length),
                length,
                loop ? $"Looping clip '{name}' needs a length above 0 s." : $"Clip '{name}' needs a length of 0 s or more.");
        }

        Name = name;
        Length = length;
        Loop = loop;
        edited = () => Version++;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<PartTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>
    /// Poses a second, or 0 (the default) to pose at the exact time played. With a rate, an animator poses at the
    /// nearest sample, and a rig that only the animator moves takes each sample from a table baked once for every
    /// rig built alike; its events still fall at their exact times.
    /// </summary>
    public float SampleRate
    {
        get => sampleRate;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Clip '{Name}' needs a sample rate of 0 or more.");
            }

            sampleRate = value;
            Version++;
        }
    }

    /// <summary>Poses at <see cref="SampleRate"/> over the clip, the first at 0 s and the last at its end.</summary>
    internal int SampleCount => sampleRate > 0f ? (int)MathF.Ceiling(Length * sampleRate) + 1 : 0;

    /// <summary>Changes with every edit of a track and of the sample rate; a baked table holds for one version.</summary>
    internal int Version { get; private set; }

    /// <summary>The tables baked for the rigs playing this clip, one for each way a rig stands where the clip leaves it alone.</summary>
    internal List<PoseTable> PoseTables { get; } = [];

    /// <summary>The highest part index a track poses; -1 without tracks.</summary>
    public int HighestPartIndex { get; private set; } = -1;

    /// <summary>The track of a part, created on first use.</summary>
    public PartTrack Track(int partIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(partIndex);
        foreach (var track in tracks)
        {
            if (track.PartIndex == partIndex)
            {
                return track;
            }
        }

        var created = new PartTrack(partIndex, edited);
        tracks.Add(created);
        Version++;
        HighestPartIndex = Math.Max(HighestPartIndex, partIndex);
        return created;
    }

    public AnimationClip AddEvent(float time, string name, int intParameter = 0, string? stringParameter = null) =>
        AddEvent(new AnimationEvent(time, name, intParameter, stringParameter));

    /// <summary>Adds an event; events at the same time are raised in the order they were added.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        ArgumentException.ThrowIfNullOrWhiteSpace(animationEvent.Name);
        if (!float.IsFinite(animationEvent.Time) || animationEvent.Time < 0f || animationEvent.Time > Length)
        {
            throw new ArgumentOutOfRangeException(
                nameof(animationEvent),
                animationEvent.Time,
                $"Event '{animationEvent.Name}' of clip '{Name}' must lie within 0..{Length} s.");
        }

        var i = events.Count;
        while (i > 0 && events[i - 1].Time > animationEvent.Time)
        {
            i--;
        }

        events.Insert(i, animationEvent);
        return this;
    }

    /// <summary>Poses the parts as they are at <paramref name="time"/>; tracks whose part is missing are skipped.</summary>
    public void Sample(float time, IList<Transform> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        time = PlayedTime(time);
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (track.PartIndex < parts.Count && parts[track.PartIndex] is { } part)
            {
                track.Apply(time, part);
            }
        }
    }

    /// <summary>The nearest sample to a time played, which <see cref="SampleRate"/> must be above 0 for.</summary>
    internal int SampleIndex(float time) => Math.Clamp((int)MathF.Round(PlayedTime(time) * sampleRate), 0, SampleCount - 1);

    /// <summary>The time in the clip that sample <paramref name="index"/> poses.</summary>
    internal float SampleTime(int index) => Math.Min(index / sampleRate, Length);

    /// <summary>The animator's own path: the same as the public one, without going through the list's interface.</summary>
    /// <remarks><paramref name="renderers"/> keeps each part's sprite renderer, by part index, from one call to the next.</remarks>
    internal void Sample(float time, List<Transform> parts, SpriteRenderer?[] renderers) =>
        SampleAt(PlayedTime(time), parts, renderers);

    /// <summary>As <see cref="Sample(float, List{Transform}, SpriteRenderer?[])"/> at a time already within the clip.</summary>
    internal void SampleAt(float time, List<Transform> parts, SpriteRenderer?[] renderers)
    {
        var span = CollectionsMarshal.AsSpan(parts);
        var count = Math.Min(span.Length, renderers.Length);
        var tracks = CollectionsMarshal.AsSpan(this.tracks);
        for (var i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            var index = track.PartIndex;
            if (index < count && span[index] is { } part)
            {
                track.Apply(time, part, ref renderers[index]);
            }
        }
    }

    /// <summary>Raises the events in [from, to), or [from, to] when <paramref name="includeEnd"/>; false if the sink stopped.</summary>
    internal bool RaiseEvents(float from, float to, bool includeEnd, IAnimationEventSink sink)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < from)
            {
                continue;
            }

            if (e.Time > to || (e.Time == to && !includeEnd))
            {
                break;
            }

            if (!sink.Raise(e))
            {
                return false;
            }
        }

        return true;
    }

    private float PlayedTime(float time) => Loop ? Wrap(time) : Math.Clamp(time, 0f, Length);

    private float Wrap(float time)
    {
        var wrapped = time % Length;
        return wrapped < 0f ? wrapped + Length : wrapped;
    }
}
