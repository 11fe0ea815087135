using EpochLanes.Engine.Audio;

namespace EpochLanes.Game.Content.Sounds;

/// <summary>A mono sample buffer that sounds are synthesised into, with the small tools of a synthesiser.</summary>
public sealed class SoundBuffer
{
    public const int Rate = AudioMixer.SampleRate;

    // A run that plays nothing keeps every sound's length and leaves it silent.
    private readonly bool silent = ContentMode.LayoutOnly;

    public SoundBuffer(float seconds)
    {
        // The buffer has at least one sample, even for zero or very short lengths.
        Samples = new float[Math.Max(1, (int)(seconds * Rate))];
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public float Seconds => Samples.Length / (float)Rate;

    /// <summary>Adds a tone whose frequency glides from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public SoundBuffer Tone(Wave wave, float start, float duration, float from, float to, float gain, Envelope envelope)
    {
        if (silent)
        {
            return this;
        }

        var first = (int)(start * Rate);
        var count = (int)(duration * Rate);
        var phase = 0d;
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            // A steady tone needs no power per sample: the glide's factor would be exactly one.
            var frequency = from == to ? from : from * MathF.Pow(to / from, i / (float)count);
            phase += frequency / Rate;
            Samples[first + i] += Oscillator.Sample(wave, phase) * gain * envelope.At(i / (float)Rate, duration);
        }

        return this;
    }

    public SoundBuffer Tone(Wave wave, float start, float duration, float frequency, float gain, Envelope envelope) =>
        Tone(wave, start, duration, frequency, frequency, gain, envelope);

    /// <summary>Adds noise through a band-pass filter whose centre glides between two frequencies.</summary>
    public SoundBuffer Noise(float start, float duration, float fromHz, float toHz, float resonance, float gain, Envelope envelope, uint seed = 1)
    {
        if (silent)
        {
            return this;
        }

        var first = (int)(start * Rate);
        var count = (int)(duration * Rate);
        var filter = new StateVariableFilter();
        var state = seed * 747796405u + 2891336453u;
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            state = (state * 1664525u) + 1013904223u;
            var white = ((state >> 8) / (float)(1 << 24) * 2f) - 1f;
            var t = i / (float)count;
            var centre = fromHz * MathF.Pow(toHz / fromHz, t);
            var band = filter.BandPass(white, centre, resonance);
            Samples[first + i] += band * gain * envelope.At(i / (float)Rate, duration);
        }

        return this;
    }

    /// <summary>A plucked string (Karplus–Strong): bright attack, natural decay.</summary>
    public SoundBuffer Pluck(float start, float duration, float frequency, float gain, float damping = 0.996f, uint seed = 3)
    {
        if (silent)
        {
            return this;
        }

        var period = Math.Max(2, (int)(Rate / frequency));
        var ring = new float[period];
        var state = seed;
        for (var i = 0; i < period; i++)
        {
            state = (state * 1664525u) + 1013904223u;
            ring[i] = ((state >> 8) / (float)(1 << 24) * 2f) - 1f;
        }

        var first = (int)(start * Rate);
        var count = (int)(duration * Rate);
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            var index = i % period;
            var next = ring[(index + 1) % period];
            var value = ring[index];
            ring[index] = (value + next) * 0.5f * damping;
            var fadeOut = i > count - 200 ? (count - i) / 200f : 1f;
            Samples[first + i] += value * gain * fadeOut;
        }

        return this;
    }

    /// <summary>Gentle saturation: thickens hits and keeps stacked layers from spiking.</summary>
    public SoundBuffer Saturate(float drive)
    {
        if (silent)
        {
            return this;
        }

        var norm = MathF.Tanh(drive);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        }

        return this;
    }

    public SoundBuffer LowPass(float cutoffHz)
    {
        if (silent)
        {
            return this;
        }

        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Rate);
        var y = 0f;
        for (var i = 0; i < Samples.Length; i++)
        {
            y += a * (Samples[i] - y);
            Samples[i] = y;
        }

        return this;
    }

    /// <summary>Scales the buffer so its peak sits at the given level in dB below full scale.</summary>
    public SoundBuffer Normalize(float peakDbfs)
    {
        if (silent)
        {
            return this;
        }

        var peak = 0f;
        foreach (var s in Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        if (peak <= 0f)
        {
            return this;
        }

        var scale = MathF.Pow(10f, peakDbfs / 20f) / peak;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= scale;
        }

        return this;
    }

    /// <summary>
    /// Passes the Samples array itself, not a copy, so finish all processing first.
    /// </summary>
    public AudioClip ToClip(string name, int loopStartSample = 0) => new(name, Samples, loopStartSample);
}
