namespace EpochLanes.Engine.Core;

/// <summary>The one shared random generator; reseed it to repeat a run.</summary>
public static class GameRandom
{
    private static Xoshiro state = Xoshiro.FromSeed(Environment.TickCount);

    public static void Reseed(int seed) => state = Xoshiro.FromSeed(seed);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(state.Next() % span));
    }

    /// <summary>A float in [min, max], both ends possible.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public static float Value => (state.Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>xoshiro256** : small, fast and good enough for gameplay.</summary>
    private struct Xoshiro
    {
        private ulong s0, s1, s2, s3;

        public static Xoshiro FromSeed(int seed)
        {
            var x = (ulong)(uint)seed;
            var r = new Xoshiro { s0 = SplitMix(ref x), s1 = SplitMix(ref x), s2 = SplitMix(ref x), s3 = SplitMix(ref x) };
            return r;
        }

        public ulong Next()
        {
            var result = ulong.RotateLeft(s1 * 5, 7) * 9;
            var t = s1 << 17;
            s2 ^= s0;
            s3 ^= s1;
            s1 ^= s2;
            s0 ^= s3;
            s2 ^= t;
            s3 = ulong.RotateLeft(s3, 45);
            return result;
        }

        private static ulong SplitMix(ref ulong x)
        {
            var z = x += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
