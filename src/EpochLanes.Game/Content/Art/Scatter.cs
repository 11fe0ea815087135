namespace EpochLanes.Game.Content.Art;

/// <summary>A tiny deterministic generator for scattering details, so every run paints the same picture.</summary>
internal struct Scatter(uint seed)
{
    private uint state = seed;

    public int Next(int max)
    {
        state = (state * 1664525u) + 1013904223u;
        return (int)((state >> 8) % (uint)max);
    }

    /// <summary>A value between min and max.</summary>
    public float Range(float min, float max) => min + ((max - min) * (Next(10001) / 10000f));
}
