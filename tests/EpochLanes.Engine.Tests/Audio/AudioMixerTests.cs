/*
 * Checks how the mixer turns playing voices into stereo output: gain, panning, limiting and the
 * cap on voices. Tests start sounds on sources, then pull frames and compare the left and right
 * samples with sums worked out by hand. Pulling is also what moves playback on, so the number of
 * frames pulled so far decides where a clip stands.
 */
using EpochLanes.Engine.Audio;
using EpochLanes.Engine.Hosting;
using static EpochLanes.Engine.Tests.Audio.AudioTestKit;

namespace EpochLanes.Engine.Tests.Audio;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because
/// AudioListener.Volume is static.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AudioMixerTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    private AudioMixer Mixer => host.World.Audio;

    /// <summary>
    /// The clip is a constant 0.5, so each expected value is 0.5 times the gains set. In the last
    /// row that is 0.5 * 0.5 * 0.5 * 0.5 = 0.0625.
    /// </summary>
    public static TheoryData<string, Action<AudioSource, AudioMixer>, float> Gains => new()
    {
        { "as made", (_, _) => { }, 0.5f },
        { "source volume", (s, _) => s.Volume = 0.5f, 0.25f },
        { "source muted", (s, _) => s.Mute = true, 0f },
        { "master volume", (_, m) => m.MasterVolume = 0.5f, 0.25f },
        { "listener silent", (_, m) => m.ListenerVolume = 0f, 0f },
        { "output muted", (_, m) => m.Muted = true, 0f },
        { "volumes multiply", (s, m) => { s.Volume = 0.5f; m.MasterVolume = 0.5f; AudioListener.Volume = 0.5f; }, 0.0625f },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void Every_volume_scales_the_output(string name, Action<AudioSource, AudioMixer> setUp, float expected)
    {
        var source = NewSource(name);
        source.Clip = Constant(0.5f, 1000);
        source.Loop = true;
        source.Play();
        // Applied after Play, so a change must reach a voice that is already sounding.
        setUp(source, Mixer);

        var output = Pull(100);
        Assert.All(output, s => Assert.Equal(expected, s, 1e-6f));
        // Holds for the silent rows too: zero gain does not end playback.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Listener_volume_silences_everything_and_gives_it_back_without_touching_the_player_setting()
    {
        Mixer.MasterVolume = 0.8f;
        var a = NewSource("a");
        a.Clip = Constant(0.25f, 10_000);
        a.Play();
        NewSource("b").PlayOneShot(Constant(0.25f, 10_000));

        AudioListener.Volume = 0f;
        Assert.All(Pull(100), s => Assert.Equal(0f, s));
        Assert.Equal(0.8f, Mixer.MasterVolume);

        AudioListener.Volume = 1f;
        // Two voices of 0.25 add up to 0.5, and the untouched master volume of 0.8 brings that to
        // 0.4.
        Assert.All(Pull(100), s => Assert.Equal(0.4f, s, 1e-6f));

        // Time went on while it was silent.
        Assert.Equal(200f / AudioMixer.SampleRate, a.Time, 1e-7f);
    }

    [Fact]
    public void Loud_overlapping_voices_stay_within_full_scale()
    {
        var source = NewSource();
        // Fifty copies in step would peak at 45 if simply added, far beyond full scale.
        var blow = Sine(0.9f, 220f, 4410);
        for (var i = 0; i < 50; i++)
        {
            source.PlayOneShot(blow);
        }

        var output = Pull(4410);
        Assert.All(output, s => Assert.InRange(s, -1f, 1f));
        // Without this, an output of pure silence would pass the range check.
        Assert.True(output.Max() > 0.7f, "The limited sum should still be loud.");
    }

    [Fact]
    public void A_quiet_signal_passes_the_limiter_unchanged()
    {
        // A peak of 0.3 must come through sample for sample, so limiting may not colour quiet
        // sound.
        var clip = Sine(0.3f, 440f, 4410);
        NewSource().PlayOneShot(clip);

        var output = Pull(4410);
        for (var i = 0; i < clip.SampleCount; i++)
        {
            Assert.Equal(clip.Samples[i], Left(output, i), 1e-6f);
            Assert.Equal(clip.Samples[i], Right(output, i), 1e-6f);
        }
    }

    [Fact]
    public void Pan_moves_the_sound_to_one_side()
    {
        var source = NewSource();
        source.PanStereo = -0.5f;
        source.PlayOneShot(Constant(0.4f, 10));

        var output = Pull(1);
        // Panning half left keeps the left side at full level and scales the right by 1 - 0.5,
        // giving 0.2.
        Assert.Equal(0.4f, Left(output, 0), 1e-6f);
        Assert.Equal(0.2f, Right(output, 0), 1e-6f);
    }

    [Fact]
    public void An_odd_buffer_is_refused()
    {
        // Samples come in left and right pairs, so three of them cannot form whole frames.
        var e = Assert.Throws<ArgumentException>(() => Mixer.Mix(new float[3]));
        Assert.Contains("even", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void When_every_voice_is_taken_the_oldest_one_shot_gives_way()
    {
        var source = NewSource();
        source.PlayOneShot(Constant(0.5f, 10, "oldest"));
        var quiet = Constant(0.001f, 10);
        // Starts at 1 because the loud shot already holds a voice; the loop fills the rest
        // exactly.
        for (var i = 1; i < AudioMixer.MaxVoices; i++)
        {
            source.PlayOneShot(quiet);
        }

        source.PlayOneShot(quiet);

        Assert.Equal(AudioMixer.MaxVoices, Mixer.VoiceCount);
        // The sum shows which voice went: had the 0.5 one stayed, the output would be about half
        // of full scale higher.
        Assert.Equal(AudioMixer.MaxVoices * 0.001f, Left(Pull(1), 0), 1e-5f);
    }
}
