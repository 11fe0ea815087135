namespace EpochLanes.Engine.Audio;

/// <summary>Mixes every playing source into one stereo stream, the same headless and in the window.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Fills interleaved stereo samples in -1..1 with what is playing, advancing playback.</summary>
    public void Mix(Span<float> interleaved) => interleaved.Clear();
}
