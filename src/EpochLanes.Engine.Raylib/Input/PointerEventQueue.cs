using System.Numerics;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Raylib.Input;

/// <summary>The window's presses and releases since the last frame, in window pixels, as the windowing layer reported them.</summary>
internal sealed class PointerEventQueue
{
    private readonly (bool IsPress, Vector2 Window, bool OnScreen)[] events = new (bool, Vector2, bool)[InputState.MaxPointerEvents];
    private int count;

    public int Count => count;

    /// <summary>Keeps one press or release; past the frame's room the newest takes the last place, so the final state holds.</summary>
    public void Add(bool isPress, Vector2 window, bool onScreen)
    {
        if (count < events.Length)
        {
            count++;
        }

        events[count - 1] = (isPress, window, onScreen);
    }

    /// <summary>Hands the events to the frame's input in canvas units and empties the queue.</summary>
    public void DrainInto(ref InputState state, in Letterbox letterbox)
    {
        for (var i = 0; i < count; i++)
        {
            var (isPress, window, onScreen) = events[i];
            state.AddPointerEvent(new PointerEvent(isPress, letterbox.WindowToCanvas(window), onScreen && letterbox.IsOnCanvas(window)));
        }

        count = 0;
    }
}
