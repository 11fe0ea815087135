using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Audio;

/// <summary>The ears of the world: one volume over every sound, apart from the player's own setting.</summary>
public static class AudioListener
{
    /// <summary>0..1; the world's <see cref="AudioMixer.ListenerVolume"/>.</summary>
    public static float Volume
    {
        get => World.Current.Audio.ListenerVolume;
        set => World.Current.Audio.ListenerVolume = value;
    }
}
