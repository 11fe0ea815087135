using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Audio;

/// <summary>
/// Plays a main clip, once or looping, and one-shots over it through the world's mixer. Everything it plays ends
/// when it is disabled, deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private AudioClip? nextClip;
    private float volume = 1f;
    private float pan;
    private AudioVoice? main;
    private int mainSerial;

    /// <summary>The main clip; giving another one stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            StopMain();
            clip = value;
            nextClip = null;
        }
    }

    /// <summary>
    /// Follows the main clip at the very sample it ends, as an intro's loop: it then becomes the main clip and loops.
    /// A new <see cref="Clip"/> or <see cref="Stop"/> drops it.
    /// </summary>
    public AudioClip? NextClip
    {
        get => nextClip;
        set => nextClip = value;
    }

    /// <summary>Read as it plays: turning it off lets the main clip run to its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source; its clips keep moving on.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts the main clip whenever the source becomes active and enabled (copies of a template, say).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1, for the main clip and the one-shots.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value)
            ? throw new ArgumentOutOfRangeException(nameof(value), value, "Volume must be a number from 0 to 1.")
            : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>-1 (left only) .. 0 (both sides at full) .. 1 (right only).</summary>
    public float PanStereo
    {
        get => pan;
        set => pan = float.IsNaN(value)
            ? throw new ArgumentOutOfRangeException(nameof(value), value, "Pan must be a number from -1 to 1.")
            : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>True while the main clip sounds (not while paused).</summary>
    public bool IsPlaying => MainVoice is { Paused: false };

    public bool IsPaused => MainVoice is { Paused: true };

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time => MainVoice is { } v ? v.Position / (float)AudioMixer.SampleRate : 0f;

    private AudioVoice? MainVoice => main is not null && main.Serial == mainSerial && main.Source == this ? main : null;

    /// <summary>Starts the main clip from its beginning, restarting it if it plays.</summary>
    public void Play()
    {
        if (!CanSound("play"))
        {
            return;
        }

        if (clip is null)
        {
            Log.Warning($"Audio source on '{SceneObject}' has no clip to play.");
            return;
        }

        if (MainVoice is { } playing)
        {
            playing.Position = 0;
            playing.Paused = false;
            return;
        }

        var voice = World.Current.Audio.Start(this, clip, 1f, isMain: true);
        if (voice is null)
        {
            Log.Warning($"Every voice is taken; '{clip.Name}' on '{SceneObject}' does not play.");
            return;
        }

        main = voice;
        mainSerial = voice.Serial;
    }

    /// <summary>Ends the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        main = null;
        nextClip = null;
        World.Current.Audio.ReleaseAll(this);
    }

    /// <summary>Holds the main clip where it is; one-shots go on.</summary>
    public void Pause()
    {
        if (MainVoice is { } v)
        {
            v.Paused = true;
        }
    }

    public void UnPause()
    {
        if (MainVoice is { } v)
        {
            v.Paused = false;
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever this source plays; one-shots overlap freely.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (float.IsNaN(volumeScale) || volumeScale < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(volumeScale), volumeScale, "A one-shot's volume scale must be 0 or more.");
        }

        if (CanSound("play a one-shot"))
        {
            World.Current.Audio.Start(this, oneShot, volumeScale, isMain: false);
        }
    }

    /// <summary>The mixer reached the end of the main clip: the next clip takes its place, looping.</summary>
    internal AudioClip? TakeNextClip()
    {
        var next = nextClip;
        if (next is not null)
        {
            clip = next;
            nextClip = null;
            Loop = true;
        }

        return next;
    }

    private protected override void OnActiveAndEnabledChanged(bool active)
    {
        if (!active)
        {
            Stop();
        }
        else if (PlayOnAwake && clip is not null)
        {
            Play();
        }
    }

    private bool CanSound(string what)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"Audio source on '{SceneObject}' cannot {what} while it is disabled or inactive.");
        return false;
    }

    private void StopMain()
    {
        if (MainVoice is { } v)
        {
            World.Current.Audio.Release(v);
        }

        main = null;
    }
}
