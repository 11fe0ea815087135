namespace EpochLanes.Game.Content.Sounds;

/// <summary>Attack, hold at full, then exponential decay; a short release at the very end avoids clicks.</summary>
public readonly record struct Envelope(float Attack, float Decay)
{
    public static Envelope Hit => new(0.002f, 0.08f);

    public static Envelope Pad => new(0.02f, 0.5f);

    public float At(float time, float duration)
    {
        var level = time < Attack ? time / Attack : MathF.Exp(-(time - Attack) / MathF.Max(Decay, 1e-4f));
        var untilEnd = duration - time;
        return untilEnd < 0.004f ? level * MathF.Max(0f, untilEnd / 0.004f) : level;
    }
}
