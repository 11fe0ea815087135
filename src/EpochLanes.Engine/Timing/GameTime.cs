namespace EpochLanes.Engine.Timing;

/// <summary>Frame timing: scaled and unscaled deltas, the time scale, real time since start-up and the frame count.</summary>
public static class GameTime
{
    private static float timeScale = 1f;

    /// <summary>Scaled delta of the current frame, in seconds.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled game time since start-up.</summary>
    public static double Time { get; private set; }

    public static double RealtimeSinceStartup { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>The frame rate the window aims for; 0 or less means as fast as the display allows.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        Time += DeltaTime;
        RealtimeSinceStartup += unscaledDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        Time = 0d;
        RealtimeSinceStartup = 0d;
        FrameCount = 0;
        TargetFrameRate = 60;
    }
}
