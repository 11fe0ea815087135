/*
 * Steps iterator routines owned by components until they end or are stopped. Start runs a body's
 * first step at once through Advance, which turns the yielded object into a wait; ResumeFrame and
 * ResumeEndOfFrame later check those waits and call Advance again. Finish ends a routine and
 * directly advances the one waiting on it, so Advance and Finish can call each other in a chain.
 * Ended handles stay in the shared list until either pass compacts it, which keeps indices steady
 * while bodies start or stop routines.
 */
using System.Collections;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Engine.Routines;

/// <summary>Runs timed routines: resumes them once per frame when their wait is over.</summary>
public sealed class RoutineRunner
{
    // Float sums of frame deltas drift; a wait that is due within this much counts as over.
    private const double Tolerance = 1e-6;

    private readonly List<RoutineHandle> running = [];
    private bool inEndOfFrame;

    public int Count => running.Count;

    /// <summary>
    /// The body runs to its first yield before this returns, so the handle may already be done.
    /// </summary>
    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var handle = new RoutineHandle(owner, body);
        if (!owner.IsActiveAndEnabled || owner.IsDestroyed)
        {
            // An inactive component cannot run routines.
            handle.IsDone = true;
            Log.Warning($"StartRoutine on inactive {owner.GetType().Name} '{owner.SceneObject}' was ignored");
            return handle;
        }

        // Listed and counted before the first step, because the body may end in it, and Finish
        // then lowers the count.
        running.Add(handle);
        owner.RoutineCount++;
        Advance(handle);
        return handle;
    }

    internal void Stop(RoutineHandle? handle)
    {
        if (handle is null || handle.IsDone)
        {
            return;
        }

        Finish(handle);
    }

    internal void StopAll(Component owner)
    {
        // Finish may resume a waiter that starts more routines; reading Count live takes those in
        // too.
        for (var i = 0; i < running.Count && owner.RoutineCount > 0; i++)
        {
            var r = running[i];
            if (r.Owner == owner && !r.IsDone)
            {
                Finish(r);
            }
        }
    }

    internal void ResumeFrame()
    {
        var frame = GameTime.FrameCount;
        var gameTime = GameTime.Time;
        var realTime = GameTime.RealtimeSinceStartup;

        // Routines started while resuming are added to the end and first checked next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || r.EarliestFrame > frame)
            {
                continue;
            }

            if (r.Owner.IsDestroyed)
            {
                Finish(r);
                continue;
            }

            // A wait of 0.5 s yielded at time 2.0 is due at 2.5, so 2.4999995 already passes.
            // EndOfFrame falls to the last arm and is left to ResumeEndOfFrame.
            var ready = r.Wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.GameTime => gameTime + Tolerance >= r.ResumeAt,
                RoutineWait.RealTime => realTime + Tolerance >= r.ResumeAt,
                RoutineWait.Routine => r.WaitingOn is null || r.WaitingOn.IsDone,
                _ => false,
            };
            if (ready)
            {
                Advance(r);
            }
        }

        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        inEndOfFrame = true;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsDone && r.Wait == RoutineWait.EndOfFrame && r.EarliestFrame <= GameTime.FrameCount)
            {
                Advance(r);
            }
        }

        inEndOfFrame = false;
        Compact();
    }

    private void Advance(RoutineHandle r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e) when (!World.Current.RethrowHookExceptions)
        {
            Log.Error($"Routine of {r.Owner.GetType().Name} on '{r.Owner.SceneObject}' failed", e);
            more = false;
        }

        // Finish has already run in that case; going on could lower RoutineCount twice.
        if (r.IsDone)
        {
            // Stopped from inside its own body.
            return;
        }

        if (!more)
        {
            Finish(r);
            return;
        }

        var frame = GameTime.FrameCount;
        // Even a wait of zero seconds therefore costs one frame.
        r.EarliestFrame = frame + 1;
        switch (r.Body.Current)
        {
            case WaitForSeconds w:
                r.Wait = RoutineWait.GameTime;
                r.ResumeAt = GameTime.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = RoutineWait.RealTime;
                r.ResumeAt = GameTime.RealtimeSinceStartup + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                // Yielded in frame 10 before the end-of-frame pass, it resumes in frame 10;
                // yielded during that pass, in frame 11, so a loop steps once per frame.
                r.EarliestFrame = inEndOfFrame ? frame + 1 : frame;
                break;
            case RoutineHandle other:
                WaitFor(r, other);
                break;
            case IEnumerator nested:
                // The nested body takes its first step here; if that ends it, the parent resumes
                // next frame.
                WaitFor(r, Start(r.Owner, nested));
                break;
            default:
                r.Wait = RoutineWait.NextFrame;
                break;
        }
    }

    private void WaitFor(RoutineHandle r, RoutineHandle other)
    {
        if (other.IsDone)
        {
            r.Wait = RoutineWait.NextFrame;
            return;
        }

        r.Wait = RoutineWait.Routine;
        r.WaitingOn = other;
        // Holds one waiter only; an earlier one replaced here is still resumed by ResumeFrame,
        // which checks WaitingOn.IsDone.
        other.Waiter = r;
    }

    private void Finish(RoutineHandle r)
    {
        r.IsDone = true;
        r.WaitingOn = null;
        r.Owner.RoutineCount--;

        // Whoever waits on this routine carries on in the same frame.
        var waiter = r.Waiter;
        r.Waiter = null;
        // A parent stands before its nested routine in the list, so polling alone would resume it
        // a frame later. A waiter with an inactive owner is left to that polling.
        if (waiter is not null && !waiter.IsDone && waiter.WaitingOn == r && waiter.Owner.IsActiveAndEnabled)
        {
            // Cleared before Advance, which may set it anew when the waiter yields another
            // routine.
            waiter.WaitingOn = null;
            Advance(waiter);
        }
    }

    private void Compact() => running.RemoveAll(static r => r.IsDone);
}
