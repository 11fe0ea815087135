using EpochLanes.Engine.Audio;

namespace EpochLanes.Game.Content.Sounds;

/// <summary>The battle theme: a two-bar intro and a sixteen-bar loop at 128 BPM in D dorian, mixed around −18 dBFS.</summary>
public static class BattleMusic
{
    public const float Bpm = 128f;
    /// <summary>
    /// Seconds per beat: 60 / 128 = 0.46875, so a four-beat bar lasts 1.875 s.
    /// </summary>
    private const float Beat = 60f / Bpm;
    /// <summary>
    /// Both clips are normalised to this value, which keeps intro and loop matched where one hands
    /// over to the other.
    /// </summary>
    private const float Level = -18f;

    // D dorian, as semitones above D.
    private static readonly int[] Scale = [0, 2, 3, 5, 7, 9, 10];

    // Chord roots per bar (scale degrees): i - IV - i - VII, twice, then a lift to III and back.
    private static readonly int[] Roots = [0, 3, 0, 6, 0, 3, 5, 4, 0, 3, 0, 6, 2, 3, 4, 4];

    // Melody per bar: eight eighth notes as scale degrees above the octave; -1 rests.
    private static readonly int[][] Melody =
    [
        [4, -1, 4, 5, 4, 2, 0, -1], [3, -1, 3, 4, 5, 4, 3, -1], [4, -1, 4, 5, 7, 5, 4, 2], [6, -1, 5, 4, 3, -1, 2, -1],
        [4, -1, 4, 5, 4, 2, 0, -1], [3, -1, 3, 4, 5, 4, 3, -1], [5, 4, 5, 7, 8, 7, 5, 4], [4, -1, 3, -1, 1, -1, -1, -1],
        [7, -1, 7, 8, 7, 5, 4, -1], [5, -1, 5, 7, 8, 7, 5, -1], [7, -1, 7, 8, 9, 8, 7, 5], [6, -1, 5, 4, 3, -1, 2, -1],
        [2, 4, 6, 4, 2, 4, 6, 7], [3, 5, 7, 5, 3, 5, 7, 8], [4, 6, 8, 6, 4, 6, 8, 9], [8, -1, 7, -1, 6, -1, 4, -1],
    ];

    /// <summary>Two bars exactly, so the loop follows on the next downbeat; everything in it has died away by its end.</summary>
    public static AudioClip Start()
    {
        var buffer = new SoundBuffer(2 * 4 * Beat);
        for (var bar = 0; bar < 2; bar++)
        {
            var t0 = bar * 4 * Beat;
            for (var beat = 0; beat < 4; beat++)
            {
                // Toms climbing into the theme.
                var t = t0 + (beat * Beat);
                var pitch = 90f + (((bar * 4) + beat) * 12f);
                buffer.Tone(Wave.Sine, t, 0.3f, pitch * 1.6f, pitch, 0.8f, new Envelope(0.002f, 0.12f));
                buffer.Noise(t, 0.15f, 900f, 300f, 1.5f, 0.25f, Envelope.Hit, (uint)(bar * 10) + (uint)beat);
            }

            Pad(buffer, t0, 4 * Beat, bar == 0 ? 0 : 6);
        }

        return buffer.Normalize(Level).ToClip("battleMusicStart");
    }

    /// <summary>The loop, seamless end to start: every note in it has died away by its end, as the intro's have.</summary>
    public static AudioClip Loop()
    {
        // Sixteen bars make exactly 30 s with no tail, so the repeat lands on the beat. Melody is
        // indexed by the same bar number and needs at least as many rows as Roots.
        var bars = Roots.Length;
        var buffer = new SoundBuffer(bars * 4 * Beat);
        for (var bar = 0; bar < bars; bar++)
        {
            var t0 = bar * 4 * Beat;
            Drums(buffer, t0, bar);
            Bass(buffer, t0, Roots[bar]);
            Pad(buffer, t0, 4 * Beat, Roots[bar]);
            Lead(buffer, t0, Melody[bar]);
        }

        return buffer.Normalize(Level).ToClip("battleMusicLoop");
    }

    /// <summary>
    /// Whole sevens in the degree become octaves and the remainder picks the semitone. Degree 10 at
    /// octave 0 gives octave 1, step 3, 5 semitones: about 196 Hz.
    /// </summary>
    private static float Frequency(int degree, int octave)
    {
        var o = octave + Math.DivRem(degree, Scale.Length, out var step);
        // DivRem rounds towards zero, so a negative degree leaves a negative step. Degree -1
        // becomes step 6 one octave down, about 65.4 Hz.
        if (step < 0)
        {
            step += Scale.Length;
            o--;
        }

        // D2 = 73.42 Hz.
        return 73.42f * MathF.Pow(2f, o + (Scale[step] / 12f));
    }

    private static void Drums(SoundBuffer b, float t0, int bar)
    {
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var t = t0 + (eighth * Beat * 0.5f);
            if (eighth is 0 or 3 or 4 || (bar % 4 == 3 && eighth == 7))
            {
                // The last bar's pickup kick fades out with the loop rather than being cut off by its end.
                b.Tone(Wave.Sine, t, MathF.Min(0.25f, b.Seconds - t), 150f, 45f, 1f, new Envelope(0.001f, 0.09f));
            }

            if (eighth is 2 or 6)
            {
                b.Noise(t, 0.18f, 2200f, 1500f, 1.2f, 0.55f, new Envelope(0.001f, 0.05f), (uint)((bar * 8) + eighth));
                b.Tone(Wave.Triangle, t, 0.1f, 220f, 160f, 0.25f, new Envelope(0.001f, 0.03f));
            }

            b.Noise(t, 0.05f, 9000f, 8000f, 2f, eighth % 2 == 0 ? 0.14f : 0.09f, new Envelope(0.001f, 0.012f), (uint)(500 + (bar * 8) + eighth));
        }
    }

    private static void Bass(SoundBuffer b, float t0, int root)
    {
        // Scale steps above the root, not semitones: 4 is the fifth, 7 the octave and 2 the third.
        int[] pattern = [0, 0, 4, 0, 0, 7, 4, 2];
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var degree = root + pattern[eighth];
            b.Tone(Wave.Saw, t0 + (eighth * Beat * 0.5f), Beat * 0.45f, Frequency(degree, 0), 0.22f, new Envelope(0.004f, 0.12f));
        }
    }

    private static void Pad(SoundBuffer b, float t0, float length, int root)
    {
        // Stacked thirds within the scale, so the root decides the chord's colour: root 0 gives D
        // minor, root 3 gives G major.
        foreach (var offset in (ReadOnlySpan<int>)[0, 2, 4])
        {
            b.Tone(Wave.Triangle, t0, length, Frequency(root + offset, 2), 0.06f, new Envelope(0.08f, 2.5f));
        }
    }

    private static void Lead(SoundBuffer b, float t0, int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            // A rest still takes up its eighth, because the start time comes from the index.
            if (notes[i] < 0)
            {
                continue;
            }

            var t = t0 + (i * Beat * 0.5f);
            var f = Frequency(notes[i], 2);
            b.Tone(Wave.Square, t, Beat * 0.48f, f, 0.1f, new Envelope(0.005f, 0.16f));
            // A quieter sine an octave up brightens the square.
            b.Tone(Wave.Sine, t, Beat * 0.48f, f * 2f, 0.05f, new Envelope(0.005f, 0.1f));
        }
    }
}
