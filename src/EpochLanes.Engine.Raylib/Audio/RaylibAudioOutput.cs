using System.Diagnostics;
using EpochLanes.Engine.Audio;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EpochLanes.Engine.Raylib.Audio;

/// <summary>
/// Plays the engine's mixed stereo stream on the sound device. Without a device it stays silent but still pulls the mix
/// at the pace of real time, so music and sounds move on, end and follow each other as they would be heard.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    /// <summary>Frames per stream buffer: about 46 ms, enough to ride out a slow frame.</summary>
    public const int FramesPerBuffer = 2048;

    private readonly float[] buffer = new float[FramesPerBuffer * AudioMixer.Channels];
    private readonly bool deviceOpened;
    // Most a silent output catches up in one frame: after a stall, playback falls behind as a device's would.
    private const int MaxSilentBuffersPerPump = 4;

    private AudioStream stream;
    private bool disposed;
    private long silentSince = -1;
    private long silentFramesMixed;

    private RaylibAudioOutput(bool deviceOpened, bool playing)
    {
        this.deviceOpened = deviceOpened;
        IsPlaying = playing;
    }

    /// <summary>True when a sound device was found and the stream plays.</summary>
    public bool IsPlaying { get; }

    /// <summary>Opens the sound device; a machine without one gets a silent output and one line in the log.</summary>
    /// <param name="verbose">Lets the window library report on the device as it looks for one, as in developer runs.</param>
    public static RaylibAudioOutput Open(bool verbose)
    {
        AlsaErrorSilencer.Silence();
        if (!verbose)
        {
            // The library's own warning about a missing device would only repeat the game's line.
            SetTraceLogLevel(TraceLogLevel.Error);
        }

        InitAudioDevice();
        if (!verbose)
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
        }

        if (!IsAudioDeviceReady())
        {
            Log.Info("No sound device: playing silently");
            return new RaylibAudioOutput(deviceOpened: false, playing: false);
        }

        SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var output = new RaylibAudioOutput(deviceOpened: true, playing: true);
        output.stream = LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        PlayAudioStream(output.stream);
        return output;
    }

    /// <summary>Refills the buffers the device has played; call once a frame.</summary>
    public void Pump()
    {
        if (disposed)
        {
            return;
        }

        if (!IsPlaying)
        {
            PumpSilently();
            return;
        }

        // The stream has two buffers, so at most two can be waiting.
        for (var i = 0; i < 2 && IsAudioStreamProcessed(stream); i++)
        {
            World.Current.Audio.Mix(buffer);
            fixed (float* samples = buffer)
            {
                UpdateAudioStream(stream, samples, FramesPerBuffer);
            }
        }
    }

    private void PumpSilently()
    {
        var now = Stopwatch.GetTimestamp();
        if (silentSince < 0)
        {
            silentSince = now;
        }

        var due = (long)(Stopwatch.GetElapsedTime(silentSince, now).TotalSeconds * AudioMixer.SampleRate);
        for (var i = 0; i < MaxSilentBuffersPerPump && due - silentFramesMixed >= FramesPerBuffer; i++)
        {
            World.Current.Audio.Mix(buffer);
            silentFramesMixed += FramesPerBuffer;
        }

        if (due - silentFramesMixed >= FramesPerBuffer)
        {
            silentFramesMixed = due;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (IsPlaying)
        {
            UnloadAudioStream(stream);
        }

        if (deviceOpened)
        {
            CloseAudioDevice();
        }
    }
}
