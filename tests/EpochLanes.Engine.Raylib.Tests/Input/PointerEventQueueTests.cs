/*
 * Checks how pointer events queued in window pixels reach a frame's InputState in canvas units,
 * and how raylib's keys map onto the game's. The queue tests add events, drain them once through a
 * fixed letterbox, then read the state back by index.
 */
using System.Numerics;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Raylib.Input;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Raylib.Tests.Input;

public sealed class PointerEventQueueTests
{
    // A 540 x 1200 window: the canvas at half size, 120 pixels of bar above and below.
    private static readonly Letterbox Window = Letterbox.Fit(540, 1200);

    [Fact]
    public void A_press_and_release_between_two_frames_both_reach_the_frame_in_order_and_in_canvas_units()
    {
        var queue = new PointerEventQueue();
        queue.Add(isPress: true, new Vector2(100, 160), onScreen: true);
        queue.Add(isPress: false, new Vector2(110, 30), onScreen: true);
        var state = new InputState();

        queue.DrainInto(ref state, Window);

        Assert.Equal(2, state.PointerEventCount);
        // With half scale and a 120 pixel bar, (100, 160) becomes (200, (160 - 120) * 2) = (200,
        // 80). The release at y 30 lies in the upper bar: (30 - 120) * 2 = -180, so it is not
        // Inside although it was on screen.
        Assert.Equal(new PointerEvent(IsPress: true, new Vector2(200, 80), Inside: true), state.PointerEventAt(0));
        Assert.Equal(new PointerEvent(IsPress: false, new Vector2(220, -180), Inside: false), state.PointerEventAt(1));
        Assert.True(state.PointerPressed);
        Assert.True(state.PointerReleased);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void Past_the_frame_s_room_the_newest_event_takes_the_last_place()
    {
        var queue = new PointerEventQueue();
        for (var i = 0; i < InputState.MaxPointerEvents + 3; i++)
        {
            queue.Add(isPress: true, new Vector2(i, 200), onScreen: true);
        }

        // The queue already holds three presses too many. This release must still get through,
        // since a dropped one would leave the press without its end.
        queue.Add(isPress: false, new Vector2(99, 200), onScreen: true);

        var state = new InputState();
        queue.DrainInto(ref state, Window);

        Assert.Equal(InputState.MaxPointerEvents, state.PointerEventCount);
        var last = state.PointerEventAt(InputState.MaxPointerEvents - 1);
        Assert.Equal(Window.WindowToCanvas(new Vector2(99, 200)), last.Position);
        Assert.False(last.IsPress);
    }

    [Theory]
    [InlineData(Raylib_cs.KeyboardKey.Escape, Key.Back)]
    [InlineData(Raylib_cs.KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(Raylib_cs.KeyboardKey.Kp2, Key.Digit2)]
    [InlineData(Raylib_cs.KeyboardKey.Q, Key.None)]
    public void Raylib_s_keys_map_onto_the_game_s(Raylib_cs.KeyboardKey raylibKey, Key expected) =>
        Assert.Equal(expected, RaylibInput.KeyFor(raylibKey));
}
