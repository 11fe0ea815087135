using System.Collections.Concurrent;

namespace EpochLanes.Game.Services;

/// <summary>Work handed to the main thread from anywhere, run in order by the per-frame drain.</summary>
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public int Count => queue.Count;

    public void Post(Action _work)
    {
        ArgumentNullException.ThrowIfNull(_work);
        queue.Enqueue(_work);
    }

    /// <summary>Runs what was queued before the call; whatever that work queues waits for the next drain, one step a frame.</summary>
    public void Drain()
    {
        for (var pending = queue.Count; pending > 0 && queue.TryDequeue(out var work); pending--)
        {
            work();
        }
    }

    public void Clear() => queue.Clear();
}
