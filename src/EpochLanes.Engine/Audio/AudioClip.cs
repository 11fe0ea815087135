namespace EpochLanes.Engine.Audio;

/// <summary>A mono sound at the mixer's sample rate, made by code; it may loop from a point after an intro.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Copies <paramref name="samples"/>; a looping player returns to <paramref name="loopStartSample"/> at the end.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int loopStartSample = 0)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (samples.IsEmpty)
        {
            throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]))
            {
                throw new ArgumentException($"Clip '{name}' has a sample that is not a number ({samples[i]}) at {i}.", nameof(samples));
            }
        }

        if (loopStartSample < 0 || loopStartSample >= samples.Length)
        {
            throw new ArgumentOutOfRangeException(
                nameof(loopStartSample),
                loopStartSample,
                $"Clip '{name}' loops from a sample outside its {samples.Length} samples.");
        }

        Name = name;
        this.samples = samples.ToArray();
        LoopStartSample = loopStartSample;
    }

    public string Name { get; }

    public int SampleCount => samples.Length;

    /// <summary>Duration in seconds.</summary>
    public float Length => samples.Length / (float)AudioMixer.SampleRate;

    /// <summary>Where a looping player goes back to; 0 loops the whole clip.</summary>
    public int LoopStartSample { get; }

    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    public override string ToString() => Name;
}
