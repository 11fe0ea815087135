using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;

namespace EpochLanes.Engine.Hosting;

/// <summary>Runs the engine without a window: a fresh world, a chosen seed and clock, frames of exactly the delta asked for.</summary>
public sealed class HeadlessHost
{
    private InputState nextInput;
    private bool pointerHeld;

    private HeadlessHost(World world)
    {
        World = world;
    }

    public World World { get; }

    public HeadlessBackend Backend { get; } = new();

    /// <summary>Resets every piece of engine state (world, time, random, clock, device, window, a fresh memory profile) and returns a host ready to step.</summary>
    public static HeadlessHost Create(int seed = 1, TimeProvider? clock = null)
    {
        var world = World.Reset();
        world.RethrowHookExceptions = true;
        GameRandom.Reseed(seed);
        Clock.Provider = clock ?? TimeProvider.System;
        Device.Reset();
        AppWindow.Reset();
        Gamepad.Reset();
        Preferences.Store = new MemoryPreferencesStore();
        UiFonts.Reset();
        SpriteLookup.Clear();
        return new HeadlessHost(world);
    }

    /// <summary>One frame of exactly <paramref name="delta"/> seconds of real time.</summary>
    public void Step(float delta = 1f / 60f)
    {
        var input = nextInput;
        input.PointerHeld = pointerHeld;
        nextInput = default;
        nextInput.PointerPosition = input.PointerPosition;
        nextInput.PointerInside = input.PointerInside;
        nextInput.PadConnected = input.PadConnected;
        World.Step(delta, input, Backend);
    }

    public void Step(int frames, float delta)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(delta);
        }
    }

    /// <summary>Steps frames of <paramref name="delta"/> until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds, float delta = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling((seconds / delta) - 1e-4f);
        Step(frames, delta);
    }

    public void MovePointer(Vector2 canvas)
    {
        nextInput.PointerPosition = canvas;
        nextInput.PointerInside = true;
    }

    /// <summary>Presses and releases the pointer at a canvas point over the next two frames.</summary>
    public void Click(Vector2 canvas)
    {
        PointerDown(canvas);
        PointerUp();
    }

    /// <summary>Presses and releases at a canvas point within one frame, as a touchpad's tap or an automation tool does.</summary>
    public void Tap(Vector2 canvas)
    {
        QueuePointerDown(canvas);
        QueuePointerUp();
        Step();
    }

    /// <summary>Presses the pointer at a canvas point and holds it for the frames that follow.</summary>
    public void PointerDown(Vector2 canvas)
    {
        QueuePointerDown(canvas);
        Step();
    }

    /// <summary>Releases a held pointer where it is.</summary>
    public void PointerUp()
    {
        QueuePointerUp();
        Step();
    }

    /// <summary>Moves the pointer to a canvas point and presses it there; the press arrives with the next frame, after anything queued before it.</summary>
    public void QueuePointerDown(Vector2 canvas)
    {
        MovePointer(canvas);
        nextInput.AddPointerEvent(new PointerEvent(IsPress: true, canvas, Inside: true));
        pointerHeld = true;
    }

    /// <summary>Releases the pointer where it is; the release arrives with the next frame, after anything queued before it.</summary>
    public void QueuePointerUp()
    {
        nextInput.AddPointerEvent(new PointerEvent(IsPress: false, nextInput.PointerPosition, nextInput.PointerInside));
        pointerHeld = false;
    }

    /// <summary>Turns the wheel by <paramref name="steps"/> (positive away from the player) for one frame.</summary>
    public void Scroll(float steps)
    {
        nextInput.Scroll = steps;
        Step();
    }

    public void PressKey(Key key)
    {
        nextInput.KeysPressed |= key;
        Step();
    }

    public void PressBack() => PressKey(Key.Back);

    /// <summary>Presses a gamepad button for one frame; the pad stays plugged in from then on.</summary>
    public void PressPad(PadButton button)
    {
        nextInput.PadConnected = true;
        nextInput.PadPressed |= button;
        Step();
    }

    /// <summary>Plugs a gamepad in or pulls it out, from the next frame on.</summary>
    public void ConnectPad(bool connected) => nextInput.PadConnected = connected;

    /// <summary>Steps one frame in which the window loses the keyboard focus, as when the player switches to another window.</summary>
    public void LoseFocus()
    {
        nextInput.FocusLost = true;
        Step();
    }
}
