/*
 * Carries low and band from one call to the next, so each sound needs its own instance, fed in
 * sample order.
 */
namespace EpochLanes.Game.Content.Sounds;

/// <summary>A resonant filter whose cutoff can change every sample.</summary>
internal struct StateVariableFilter
{
    private float low;
    private float band;

    public float BandPass(float input, float cutoffHz, float resonance)
    {
        // The cap at a sixth of the rate keeps f at or below 1.
        var f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoffHz, SoundBuffer.Rate / 6f) / SoundBuffer.Rate);
        var q = 1f / MathF.Max(resonance, 0.5f);
        low += f * band;
        var high = input - low - (q * band);
        band += f * high;
        return band;
    }
}
