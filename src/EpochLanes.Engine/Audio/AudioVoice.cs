namespace EpochLanes.Engine.Audio;

/// <summary>One clip sounding for a source: its main clip or a one-shot. Pooled by the mixer.</summary>
internal sealed class AudioVoice
{
    public AudioSource? Source;
    public AudioClip? Clip;
    public int Position;
    public float VolumeScale;
    public bool IsMain;
    public bool Paused;

    /// <summary>Bumped on every reuse, so a stale handle (say, on a copied source) never matches.</summary>
    public int Serial;

    /// <summary>Slot in the mixer's voice array.</summary>
    public int Index;

    /// <summary>When it started; the oldest one-shot is the first to give way when every voice is taken.</summary>
    public long StartOrder;
}
