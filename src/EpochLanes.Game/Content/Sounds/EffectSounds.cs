/*
 * Synthesises the short one-shot sounds as audio clips, from nothing but numbers. A public method
 * layers tones, filtered noise or a plucked string into a fresh SoundBuffer, directly or through
 * Gunshot, Arpeggio or Fanfare, may then saturate or low-pass the mix, and last scales its peak
 * and wraps it as a named clip. Because normalising comes last, gains inside a chain set the
 * balance between layers and not the loudness, though before Saturate they also set how hard the
 * mix is driven. No state is kept between calls, and fixed noise seeds make the results
 * repeatable.
 */
using EpochLanes.Engine.Audio;

namespace EpochLanes.Game.Content.Sounds;

/// <summary>The interface and battle effects, synthesised: short, punchy and mixed around −12 dBFS.</summary>
public static class EffectSounds
{
    /// <summary>
    /// Peak levels in dBFS, handed to Normalize as 10^(level/20): -12 gives a peak of about 0.25 of
    /// full scale, -10 about 0.32 and -24 about 0.06.
    /// </summary>
    private const float Effect = -12f;
    private const float Click = -10f;
    private const float Tick = -24f;

    /// <summary>
    /// Both layers end at 0.05 s, inside the 0.06 s buffer; a layer running past the end would be
    /// cut off there without its release, which can click.
    /// </summary>
    public static AudioClip ButtonClick() => new SoundBuffer(0.06f)
        .Noise(0f, 0.05f, 3200f, 1800f, 4f, 1f, new Envelope(0.001f, 0.012f))
        .Tone(Wave.Triangle, 0f, 0.05f, 900f, 600f, 0.5f, new Envelope(0.001f, 0.015f))
        .Normalize(Click).ToClip("buttonClick");

    /// <summary>A faint high tick for the pointer coming onto a control: well under the click, so sweeping across a row is no clatter.</summary>
    public static AudioClip HoverTick() => new SoundBuffer(0.03f)
        .Noise(0f, 0.02f, 6000f, 4500f, 3f, 1f, new Envelope(0.0005f, 0.006f))
        .Tone(Wave.Sine, 0f, 0.025f, 2400f, 0.3f, new Envelope(0.0005f, 0.008f))
        .Normalize(Tick).ToClip("hoverTick");

    /// <summary>
    /// The second tone is a fifth above the first (660 × 1.5 = 990) and enters at 0.06 s, while the
    /// first still sounds until 0.08 s, so the two notes join without a gap.
    /// </summary>
    public static AudioClip EpicButtonClick() => new SoundBuffer(0.25f)
        .Tone(Wave.Triangle, 0f, 0.08f, 660f, 0.6f, new Envelope(0.002f, 0.05f))
        .Tone(Wave.Triangle, 0.06f, 0.18f, 990f, 0.7f, new Envelope(0.002f, 0.08f))
        .Noise(0f, 0.04f, 4000f, 2000f, 3f, 0.4f, Envelope.Hit)
        .Normalize(Click).ToClip("epicButtonClick");

    /// <summary>A bright two-note chime.</summary>
    public static AudioClip CoinReward() => new SoundBuffer(0.5f)
        .Tone(Wave.Sine, 0f, 0.2f, 1318.5f, 0.6f, new Envelope(0.002f, 0.08f))
        .Tone(Wave.Sine, 0f, 0.2f, 2637f, 0.15f, new Envelope(0.002f, 0.05f))
        .Tone(Wave.Sine, 0.09f, 0.4f, 1975.5f, 0.7f, new Envelope(0.002f, 0.15f))
        .Tone(Wave.Sine, 0.09f, 0.4f, 3951f, 0.15f, new Envelope(0.002f, 0.08f))
        .Normalize(Effect).ToClip("coinReward");

    /// <summary>
    /// The low-pass takes the edge off the square wave and must stay before Normalize, which makes
    /// up the level it costs.
    /// </summary>
    public static AudioClip EnemyDied() => new SoundBuffer(0.35f)
        .Tone(Wave.Square, 0f, 0.3f, 420f, 110f, 0.35f, new Envelope(0.003f, 0.12f))
        .Noise(0f, 0.2f, 1500f, 300f, 2f, 0.6f, new Envelope(0.002f, 0.07f))
        .LowPass(3000f).Normalize(Effect).ToClip("enemyDied");

    /// <summary>A base collapsing: a deep boom with a long crumble.</summary>
    public static AudioClip SpawnDestroyed() => new SoundBuffer(1.4f)
        .Tone(Wave.Sine, 0f, 1.2f, 90f, 35f, 1f, new Envelope(0.005f, 0.35f))
        .Noise(0f, 1.3f, 900f, 120f, 1.5f, 1.2f, new Envelope(0.004f, 0.4f), 9)
        .Noise(0.15f, 1.1f, 2500f, 600f, 3f, 0.3f, new Envelope(0.05f, 0.3f), 21)
        .Saturate(1.8f).Normalize(Effect + 2f).ToClip("spawnDestroyed");

    /// <summary>
    /// Four notes 0.07 s apart need a buffer of 4 × 0.07 + 0.35 = 0.63 s.
    /// </summary>
    public static AudioClip UnitUnlocked() => Arpeggio("unitUnlocked", [523.25f, 659.25f, 783.99f, 1046.5f], 0.07f, Wave.Triangle);

    /// <summary>
    /// A chord that builds up note by note under a rising wash of noise.
    /// </summary>
    public static AudioClip Evolution()
    {
        var b = new SoundBuffer(1.6f);
        float[] notes = [261.63f, 329.63f, 392f, 523.25f, 659.25f, 783.99f];
        for (var i = 0; i < notes.Length; i++)
        {
            // Each note starts 0.09 s after the one before and is shortened by as much, so they
            // all stop together at 1.4 s: the sixth starts at 0.45 s and lasts 0.95 s.
            b.Tone(Wave.Saw, i * 0.09f, 1.4f - (i * 0.09f), notes[i], 0.25f, new Envelope(0.01f, 0.45f));
            b.Tone(Wave.Sine, i * 0.09f, 1.4f - (i * 0.09f), notes[i] * 2f, 0.2f, new Envelope(0.01f, 0.35f));
        }

        // The 0.6 s attack makes the noise swell instead of hit, while its centre climbs two
        // octaves, from 2000 to 8000 Hz. The low-pass covers the notes as well, since it filters
        // the whole buffer.
        return b.Noise(0f, 1.5f, 2000f, 8000f, 1f, 0.12f, new Envelope(0.6f, 0.5f)).LowPass(6000f).Normalize(Effect).ToClip("evolution");
    }

    /// <summary>A rising four-note fanfare.</summary>
    public static AudioClip LevelWon() => Fanfare("levelWon", [392f, 523.25f, 659.25f, 783.99f], rising: true);

    /// <summary>A falling phrase for a lost battle.</summary>
    public static AudioClip LevelLost() => Fanfare("levelLost", [392f, 349.23f, 311.13f, 261.63f], rising: false);

    /// <summary>
    /// Variants 0, 1 and 2 start the thud at 160, 185 and 210 Hz and the noise at 1200, 1050 and
    /// 900 Hz. The noise start is divided by in the glide and must stay above zero, so the variant
    /// must stay below 8.
    /// </summary>
    public static AudioClip Blunt(int variant) => new SoundBuffer(0.2f)
        .Tone(Wave.Sine, 0f, 0.15f, 160f + (variant * 25f), 60f, 1f, new Envelope(0.001f, 0.04f))
        .Noise(0f, 0.12f, 1200f - (variant * 150f), 300f, 2f, 0.9f, new Envelope(0.001f, 0.03f), (uint)(40 + variant))
        .Saturate(2f).Normalize(Effect).ToClip($"blunt{variant}");

    /// <summary>
    /// A long attack and an upward sweep make a whoosh without an impact; a higher variant sweeps
    /// further up.
    /// </summary>
    public static AudioClip Throw(int variant) => new SoundBuffer(0.25f)
        .Noise(0f, 0.22f, 400f, 2200f + (variant * 300f), 5f, 1f, new Envelope(0.06f, 0.06f), (uint)(50 + variant))
        .Normalize(Effect - 3f).ToClip($"throw{variant}");

    /// <summary>
    /// The variant moves only where the tone starts, 300, 340 or 380 Hz; it falls to 120 Hz each
    /// time.
    /// </summary>
    public static AudioClip Spear(int variant) => new SoundBuffer(0.22f)
        .Noise(0f, 0.08f, 2500f, 900f, 3f, 0.6f, new Envelope(0.001f, 0.02f), (uint)(60 + variant))
        .Tone(Wave.Triangle, 0f, 0.18f, 300f + (variant * 40f), 120f, 0.8f, new Envelope(0.001f, 0.05f))
        .Saturate(1.5f).Normalize(Effect).ToClip($"spear{variant}");

    /// <summary>
    /// The partials are not whole multiples of the lowest (1947 / 820 is about 2.37, 3110 / 820
    /// about 3.79), which gives the ring its metallic colour. The higher ones die away faster.
    /// </summary>
    public static AudioClip FryingPan(int variant) => new SoundBuffer(0.5f)
        .Tone(Wave.Sine, 0f, 0.45f, 820f + (variant * 60f), 0.6f, new Envelope(0.001f, 0.12f))
        .Tone(Wave.Sine, 0f, 0.45f, 1947f + (variant * 90f), 0.35f, new Envelope(0.001f, 0.08f))
        .Tone(Wave.Sine, 0f, 0.45f, 3110f, 0.2f, new Envelope(0.001f, 0.05f))
        .Noise(0f, 0.05f, 3000f, 1500f, 2f, 0.6f, Envelope.Hit, (uint)(70 + variant))
        .Normalize(Effect).ToClip($"fryingPan{variant}");

    /// <summary>Iron on iron: a bright ring over a short scrape.</summary>
    public static AudioClip Sword(int variant) => new SoundBuffer(0.4f)
        .Noise(0f, 0.1f, 5000f, 2500f, 6f, 0.7f, new Envelope(0.001f, 0.03f), (uint)(80 + variant))
        .Tone(Wave.Sine, 0f, 0.38f, 1760f + (variant * 120f), 0.4f, new Envelope(0.001f, 0.1f))
        .Tone(Wave.Sine, 0f, 0.38f, 2637f + (variant * 160f), 0.25f, new Envelope(0.001f, 0.07f))
        .Normalize(Effect).ToClip($"sword{variant}");

    /// <summary>A plucked bow string.</summary>
    public static AudioClip Archer(int variant) => new SoundBuffer(0.35f)
        .Pluck(0f, 0.33f, 196f + (variant * 22f), 0.9f, 0.993f, (uint)(90 + variant))
        .Noise(0.01f, 0.15f, 800f, 2500f, 4f, 0.25f, new Envelope(0.03f, 0.05f), (uint)(91 + variant))
        .Normalize(Effect - 2f).ToClip($"archer{variant}");

    /// <summary>
    /// Peaks at -14 dBFS, a little under the other hits.
    /// </summary>
    public static AudioClip ArrowHit(int variant) => new SoundBuffer(0.15f)
        .Noise(0f, 0.12f, 1800f, 700f, 3f, 0.9f, new Envelope(0.001f, 0.025f), (uint)(100 + variant))
        .Tone(Wave.Triangle, 0f, 0.1f, 240f, 140f, 0.5f, new Envelope(0.001f, 0.03f))
        .Normalize(Effect - 2f).ToClip($"arrowHit{variant}");

    /// <summary>Gunpowder: a crack and a short tail.</summary>
    public static AudioClip Pistol(int variant) => Gunshot($"pistol{variant}", 0.35f, 2600f, 110f, (uint)(110 + variant));

    /// <summary>
    /// Longer than the pistol, with a brighter crack and a lower body. For both guns the variant
    /// changes only the noise seed, not the pitch.
    /// </summary>
    public static AudioClip Rifle(int variant) => Gunshot($"rifle{variant}", 0.45f, 3400f, 90f, (uint)(120 + variant));

    /// <summary>
    /// Heavy saturation adds overtones to a boom that would otherwise be almost all deep bass.
    /// </summary>
    public static AudioClip CannonFired(int variant) => new SoundBuffer(0.9f)
        .Tone(Wave.Sine, 0f, 0.8f, 70f + (variant * 6f), 38f, 1f, new Envelope(0.002f, 0.2f))
        .Noise(0f, 0.85f, 1400f, 150f, 1.2f, 1.1f, new Envelope(0.002f, 0.18f), (uint)(130 + variant))
        .Saturate(2.2f).Normalize(Effect).ToClip($"cannonFired{variant}");

    /// <summary>
    /// The boom is the same in each variant; only the two noise layers change with the seed.
    /// </summary>
    public static AudioClip CannonHit(int variant) => new SoundBuffer(0.8f)
        .Noise(0f, 0.75f, 700f, 90f, 1.2f, 1.2f, new Envelope(0.003f, 0.22f), (uint)(140 + variant))
        .Tone(Wave.Sine, 0f, 0.6f, 55f, 30f, 0.9f, new Envelope(0.003f, 0.18f))
        .Noise(0.05f, 0.5f, 3000f, 800f, 2f, 0.25f, new Envelope(0.01f, 0.12f), (uint)(141 + variant))
        .Saturate(2f).Normalize(Effect).ToClip($"cannonHit{variant}");

    /// <summary>
    /// Three layers start together: a 30 ms crack, a tail as long as the buffer and a falling body
    /// tone. For the rifle they glide 5100 to 3400 Hz, 1700 to 250 Hz and 180 to 90 Hz. The tail's
    /// seed is offset because the same seed would feed both noise layers identical samples.
    /// </summary>
    private static AudioClip Gunshot(string name, float length, float crack, float body, uint seed) => new SoundBuffer(length)
        .Noise(0f, 0.03f, crack * 1.5f, crack, 1.2f, 1.4f, new Envelope(0.0005f, 0.008f), seed)
        .Noise(0f, length, crack * 0.5f, 250f, 1f, 0.9f, new Envelope(0.001f, length * 0.2f), seed + 7)
        .Tone(Wave.Sine, 0f, length * 0.6f, body * 2f, body, 0.7f, new Envelope(0.001f, 0.05f))
        .Saturate(2.5f).Normalize(Effect).ToClip(name);

    /// <summary>
    /// The last note ends one step before the buffer does, so its tail is not cut.
    /// </summary>
    private static AudioClip Arpeggio(string name, float[] notes, float step, Wave wave)
    {
        var b = new SoundBuffer((notes.Length * step) + 0.35f);
        for (var i = 0; i < notes.Length; i++)
        {
            b.Tone(wave, i * step, 0.35f, notes[i], 0.6f, new Envelope(0.003f, 0.12f));
        }

        return b.Normalize(Effect).ToClip(name);
    }

    /// <summary>
    /// The flag sets pace and brightness only; whether the tune climbs or falls is decided by the
    /// order of the notes passed in.
    /// </summary>
    private static AudioClip Fanfare(string name, float[] notes, bool rising)
    {
        var step = rising ? 0.14f : 0.2f;
        var b = new SoundBuffer((notes.Length * step) + 0.9f);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // Inner notes last a tenth longer than the step, so each overlaps the next (0.154 s
            // against 0.14 s), and the last one rings for 0.9 s.
            var duration = last ? 0.9f : step * 1.1f;
            b.Tone(Wave.Saw, i * step, duration, notes[i], 0.35f, new Envelope(0.01f, last ? 0.4f : 0.12f));
            // A quieter square wave an octave below thickens the note.
            b.Tone(Wave.Square, i * step, duration, notes[i] * 0.5f, 0.15f, new Envelope(0.01f, last ? 0.35f : 0.1f));
        }

        // The lower cutoff makes the losing phrase duller than the winning one.
        return b.LowPass(rising ? 5000f : 2500f).Normalize(Effect).ToClip(name);
    }
}
