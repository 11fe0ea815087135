namespace EpochLanes.Engine.Animation;

/// <summary>
/// Where playback stands in a clip. Each step covers the half-open span from the old time to the new one, so
/// consecutive steps never share or skip an instant and every event is raised once per pass, however long the step.
/// </summary>
internal struct ClipCursor
{
    /// <summary>Seconds into the current pass of the clip.</summary>
    public float Time;

    /// <summary>Completed passes of a looping clip.</summary>
    public int Loops;

    /// <summary>A clip that does not loop has reached its end.</summary>
    public bool Finished;

    public void Reset()
    {
        Time = 0f;
        Loops = 0;
        Finished = false;
    }

    /// <summary>Passes played, counting whole loops: 1 at the end of a clip that does not loop.</summary>
    public readonly float NormalizedTime(AnimationClip clip) =>
        clip.Length > 0f ? Loops + (Time / clip.Length) : (Finished ? 1f : 0f);

    /// <summary>Moves on by <paramref name="delta"/> seconds raising the events passed; false if the sink stopped it.</summary>
    /// <remarks>The cursor is updated before each batch of events, so a sink that restarts playback is not overwritten.</remarks>
    public bool Advance(AnimationClip clip, float delta, IAnimationEventSink sink)
    {
        if (!(delta > 0f) || Finished)
        {
            return true;
        }

        var length = clip.Length;
        var from = Time;
        if (!clip.Loop)
        {
            var end = Time + delta;
            if (end >= length)
            {
                Time = length;
                Finished = true;
                return clip.RaiseEvents(from, length, includeEnd: true, sink);
            }

            Time = end;
            return clip.RaiseEvents(from, end, includeEnd: false, sink);
        }

        var remaining = delta;
        while (true)
        {
            from = Time;
            var span = length - from;
            if (remaining < span)
            {
                // Rounding may land exactly on the length; the next step then wraps first.
                Time = Math.Min(from + remaining, length);
                return clip.RaiseEvents(from, Time, includeEnd: false, sink);
            }

            remaining -= span;
            Time = 0f;
            Loops++;
            if (!clip.RaiseEvents(from, length, includeEnd: false, sink))
            {
                return false;
            }
        }
    }
}
