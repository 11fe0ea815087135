namespace EpochLanes.Engine.Audio;

/// <summary>
/// Mixes every playing source into one stereo stream, the same headless and in the window. Playback advances only
/// as <see cref="Mix"/> is pulled; it and the sources are used from the main thread only, so nothing is locked.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Voices sounding at once; beyond it the oldest one-shot gives way.</summary>
    public const int MaxVoices = 128;

    private readonly AudioVoice[] voices = new AudioVoice[MaxVoices];
    private readonly SoftLimiter limiter = new();
    private int count;
    private long started;
    private float masterVolume = 1f;
    private float listenerVolume = 1f;

    public AudioMixer()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new AudioVoice { Index = i };
        }
    }

    /// <summary>The player's volume setting, 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Unit(value, nameof(MasterVolume));
    }

    /// <summary>The game's own volume over everything, 0..1 (silenced while an advert shows); apart from the player's setting.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Unit(value, nameof(ListenerVolume));
    }

    /// <summary>Silences the output (the command line asked for no sound); playback still moves on.</summary>
    public bool Muted { get; set; }

    /// <summary>Voices sounding or paused now.</summary>
    public int VoiceCount => count;

    /// <summary>Stereo frames mixed since the mixer was made: how far playback has moved on.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>
    /// Fills interleaved stereo samples (left, right, ...) with what is playing, within -1..1, and moves playback on
    /// by that many frames. Main thread only.
    /// </summary>
    public void Mix(Span<float> interleaved)
    {
        if (interleaved.Length % Channels != 0)
        {
            throw new ArgumentException($"Interleaved stereo needs an even number of samples, not {interleaved.Length}.", nameof(interleaved));
        }

        interleaved.Clear();
        var frames = interleaved.Length / Channels;
        FramesMixed += frames;
        var master = Muted ? 0f : masterVolume * listenerVolume;
        var i = 0;
        while (i < count)
        {
            var voice = voices[i];
            if (voice.Paused)
            {
                i++;
                continue;
            }

            var source = voice.Source!;
            var gain = source.Mute ? 0f : source.Volume * voice.VolumeScale * master;
            var pan = source.PanStereo;
            var left = pan > 0f ? gain * (1f - pan) : gain;
            var right = pan < 0f ? gain * (1f + pan) : gain;
            if (Render(voice, interleaved, frames, left, right))
            {
                Release(voice);
            }
            else
            {
                i++;
            }
        }

        limiter.Process(interleaved);
    }

    internal AudioVoice? Start(AudioSource source, AudioClip clip, float volumeScale, bool isMain)
    {
        if (count == MaxVoices && !ReleaseOldestOneShot())
        {
            return null;
        }

        var voice = voices[count++];
        voice.Source = source;
        voice.Clip = clip;
        voice.Position = 0;
        voice.VolumeScale = volumeScale;
        voice.IsMain = isMain;
        voice.Paused = false;
        voice.Serial++;
        voice.StartOrder = ++started;
        return voice;
    }

    internal void Release(AudioVoice voice)
    {
        var last = voices[--count];
        voices[voice.Index] = last;
        last.Index = voice.Index;
        voices[count] = voice;
        voice.Index = count;
        voice.Source = null;
        voice.Clip = null;
        voice.Serial++;
    }

    internal void ReleaseAll(AudioSource source)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            // Releasing moves the last voice into slot i, which has been looked at already.
            if (voices[i].Source == source)
            {
                Release(voices[i]);
            }
        }
    }

    /// <summary>Adds the voice's next frames into the buffer; true when a clip that does not loop has ended.</summary>
    private static bool Render(AudioVoice voice, Span<float> buffer, int frames, float left, float right)
    {
        var clip = voice.Clip!;
        var data = clip.Data;
        var audible = left != 0f || right != 0f;
        var position = voice.Position;
        var o = 0;
        var remaining = frames;
        while (remaining > 0)
        {
            var n = Math.Min(remaining, data.Length - position);
            if (audible)
            {
                var run = data.AsSpan(position, n);
                var output = buffer.Slice(o, n * Channels);
                for (var k = 0; k < run.Length; k++)
                {
                    var s = run[k];
                    output[2 * k] += s * left;
                    output[(2 * k) + 1] += s * right;
                }
            }

            o += n * Channels;
            position += n;
            remaining -= n;
            if (position == data.Length)
            {
                if (voice.IsMain && voice.Source!.Loop)
                {
                    position = clip.LoopStartSample;
                }
                else if (voice.IsMain && voice.Source!.TakeNextClip() is { } next)
                {
                    // The follow-on clip starts on the next sample, in this same buffer: no gap between the two.
                    voice.Clip = clip = next;
                    data = next.Data;
                    position = 0;
                }
                else
                {
                    return true;
                }
            }
        }

        voice.Position = position;
        return false;
    }

    private static float Unit(float value, string name) =>
        float.IsNaN(value) ? throw new ArgumentOutOfRangeException(name, value, $"{name} must be a number from 0 to 1.") : Math.Clamp(value, 0f, 1f);

    private bool ReleaseOldestOneShot()
    {
        AudioVoice? oldest = null;
        for (var i = 0; i < count; i++)
        {
            var v = voices[i];
            if (!v.IsMain && (oldest is null || v.StartOrder < oldest.StartOrder))
            {
                oldest = v;
            }
        }

        if (oldest is null)
        {
            return false;
        }

        Release(oldest);
        return true;
    }
}
