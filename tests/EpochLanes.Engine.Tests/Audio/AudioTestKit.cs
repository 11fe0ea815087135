/*
 * Builds synthetic clips and sources for mixer tests and reads the result back: Pull fills a
 * buffer from the mixer of whichever world is current, and Left and Right pick one channel of a
 * frame out of that interleaved buffer.
 */
using EpochLanes.Engine.Audio;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Tests.Audio;

internal static class AudioTestKit
{
    public static AudioClip Constant(float value, int samples, string name = "constant")
    {
        var data = new float[samples];
        Array.Fill(data, value);
        return new AudioClip(name, data);
    }

    public static AudioClip Sine(float amplitude, float hertz, int samples)
    {
        var data = new float[samples];
        for (var i = 0; i < samples; i++)
        {
            // The product is already a float when it is divided by the sample rate, so no integer
            // division cuts the phase short.
            data[i] = amplitude * MathF.Sin(2f * MathF.PI * hertz * i / AudioMixer.SampleRate);
        }

        return new AudioClip("sine", data);
    }

    public static AudioSource NewSource(string name = "speaker") => new SceneObject(name).AddComponent<AudioSource>();

    /// <summary>Pulls <paramref name="frames"/> stereo frames from the world's mixer.</summary>
    public static float[] Pull(int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        World.Current.Audio.Mix(buffer);
        return buffer;
    }

    public static float Left(float[] buffer, int frame) => buffer[frame * AudioMixer.Channels];

    /// <summary>
    /// Left and right alternate, so with two channels frame 2 has its right sample at index 5.
    /// </summary>
    public static float Right(float[] buffer, int frame) => buffer[(frame * AudioMixer.Channels) + 1];
}
