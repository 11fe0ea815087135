/*
 * Measures the samples of the game's sounds: peak levels against fixed limits, the length of the
 * music in bars, and the size of the step where one piece of music runs into the next.
 */
using EpochLanes.Game.Content.Sounds;

namespace EpochLanes.Game.Tests.Content.Sounds;

public sealed class GameSoundsTests
{
    [Fact]
    public void Every_clip_sounds_within_the_mix_levels_and_no_effect_is_much_louder_than_the_click()
    {
        var sounds = GameSounds.Instance;
        var click = PeakDb(sounds.ButtonClick);
        foreach (var clip in sounds.Everything())
        {
            var peak = PeakDb(clip);
            // As plain sample values the limits are roughly 0.032 and 0.56; the 3 dB allowed over
            // the click is about 1.4 times its peak.
            Assert.True(peak is > -30f and <= -5f, $"{clip.Name} peaks at {peak:F1} dBFS");
            Assert.True(peak <= click + 3f, $"{clip.Name} ({peak:F1} dBFS) is louder than the click ({click:F1} dBFS)");
        }
    }

    [Fact]
    public void The_battle_loop_lasts_sixteen_bars_and_the_music_sits_lower_than_the_effects()
    {
        var sounds = GameSounds.Instance;
        // Four beats a bar at 60 / Bpm seconds a beat: at 128 beats a minute a bar lasts 1.875 s
        // and sixteen bars last 30 s.
        var bars = sounds.BattleMusicLoop.Length / (4 * 60f / BattleMusic.Bpm);

        Assert.Equal(16f, bars, 2);
        Assert.InRange(sounds.BattleMusicLoop.Length, 30f, 60f);
        Assert.True(PeakDb(sounds.BattleMusicLoop) < PeakDb(sounds.Sword[0]));
    }

    [Fact]
    public void The_intro_lasts_two_bars_and_both_joins_of_the_music_meet_at_silence_so_neither_clicks()
    {
        var intro = BattleMusic.Start().Samples;
        var loop = BattleMusic.Loop().Samples;
        var twoBars = (int)(2 * 4 * 60f / BattleMusic.Bpm * SoundBuffer.Rate);

        Assert.Equal(twoBars, intro.Length);
        // Intro into loop, and loop into itself: -80 dBFS is no step anyone hears.
        Assert.InRange(MathF.Abs(loop[0] - intro[^1]), 0f, 1e-4f);
        Assert.InRange(MathF.Abs(loop[0] - loop[^1]), 0f, 1e-4f);
    }

    /// <summary>
    /// Converts the largest absolute sample to decibels below full scale: 1 gives 0 and 0.5 gives
    /// about -6. A silent clip gives negative infinity, which fails the lower limit above.
    /// </summary>
    private static float PeakDb(Engine.Audio.AudioClip clip)
    {
        var peak = 0f;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{clip.Name} holds a sample that is not a number");
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return 20f * MathF.Log10(peak);
    }
}
