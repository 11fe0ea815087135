/*
 * Checks the audio controller on a headless host: one-shots, the sound and music switches, the
 * join between the battle music's intro and loop, the reuse of looping players, and the pause
 * through the listener's volume. Tests call mostly static methods of AudioController, then read
 * the outcome from the sources of the instance built in the constructor, from the mixer's voice
 * count or from the mixed samples.
 */
using EpochLanes.Engine.Audio;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Sounds;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class AudioControllerTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly AudioController audio;

    /// <summary>
    /// The host already exists here, because field initialisers run before this body. Resetting the
    /// statics before the build keeps settings left by another test away from the new controller.
    /// </summary>
    public AudioControllerTests()
    {
        GameStatics.Reset(TimeProvider.System, Engine.Storage.Preferences.Store);
        audio = AudioBuilder.Build(GameSounds.Instance);
        host.Step(0.2f);
    }

    private int Voices => host.World.Audio.VoiceCount;

    [Fact]
    public void Two_one_shots_in_one_frame_both_sound_and_sound_off_skips_them_until_it_is_back()
    {
        AudioController.PlayButtonClick();
        AudioController.PlayCoinReward();
        Assert.Equal(2, Voices);

        AudioController.SetSfxEnabled(false);
        Assert.False(SaveData.SfxEnabled);
        Assert.All(audio.sfxSources, s => Assert.True(s.Mute));
        // The count stays at 2 for two reasons: the new sound starts no voice, and the two already
        // sounding are muted, not ended.
        AudioController.PlayEnemyDied();
        Assert.Equal(2, Voices);

        AudioController.SetSfxEnabled(true);
        AudioController.PlayAttackSword();
        Assert.Equal(3, Voices);
    }

    [Fact]
    public void Music_off_mutes_the_music_without_stopping_it()
    {
        AudioController.StartBattleMusic();
        AudioController.SetMusicEnabled(false);

        Assert.True(audio.musicSource!.IsPlaying);
        Assert.True(audio.musicSource.Mute);
        // The source holds the intro at this point, which must run out and give way to the loop
        // clip, so the source itself does not loop.
        Assert.False(audio.musicSource.Loop);
        Assert.Same(audio.battleMusicStart, audio.musicSource.Clip);

        AudioController.EndBattleMusic();
        Assert.False(audio.musicSource.IsPlaying);
    }

    [Fact]
    public void The_battle_music_plays_its_intro_then_its_loop_from_the_very_next_sample_until_the_battle_ends()
    {
        var intro = audio.battleMusicStart!;
        var loop = audio.battleMusicLoop!;
        var music = audio.musicSource!;
        AudioController.StartBattleMusic();
        // The three volumes multiply, so the raw clip samples are scaled by their product before
        // they are compared with the mix.
        var gain = music.Volume * host.World.Audio.MasterVolume * AudioListener.Volume;

        // Pulled as the sound device pulls it, buffer by buffer: the intro, a whole loop and half of the next pass.
        var expected = intro.Samples.ToArray().Concat(loop.Samples.ToArray()).Concat(loop.Samples[..(loop.SampleCount / 2)].ToArray()).ToArray();
        // Holds 2048 frames with one value per channel; the comparison below steps by the channel
        // count and so reads the first channel only.
        var buffer = new float[2048 * AudioMixer.Channels];
        var worst = 0f;
        for (var at = 0; at < expected.Length; at += 2048)
        {
            host.World.Audio.Mix(buffer);
            for (var f = 0; f < 2048 && at + f < expected.Length; f++)
            {
                worst = MathF.Max(worst, MathF.Abs(buffer[f * AudioMixer.Channels] - (expected[at + f] * gain)));
            }
        }

        Assert.InRange(worst, 0f, 1e-6f);
        Assert.True(music.IsPlaying);
        Assert.Same(loop, music.Clip);
        // The change of clip is logged during a host step, so the capture wraps the next one.
        var noted = LogCapture.During(() => host.Step());
        Assert.Equal(1, LogCapture.Count(noted, "Battle music: the loop follows the intro"));

        var ended = LogCapture.During(AudioController.EndBattleMusic);
        Assert.False(music.IsPlaying);
        // The test pulled the intro and one and a half passes of the loop, hence one full 30 s
        // pass and 15 s of the second.
        Assert.Equal(1, LogCapture.Count(ended, "the intro, then its 30.0 s loop through once, and 15.0 s into its next pass"));
    }

    [Fact]
    public void Looping_effects_reuse_the_player_holding_their_clip_and_an_eleventh_adds_a_player()
    {
        var clips = Enumerable.Range(0, 11).Select(i => new AudioClip($"loop{i}", new float[100])).ToList();
        audio.PlayLoopingSfx(clips[0]);
        var first = audio.sfxSources.Single(s => s.Clip == clips[0]);
        audio.StopLoopingSfx(clips[0]);
        // A stopped player keeps its clip, and that is how the next request for the same clip
        // finds it again.
        Assert.Same(clips[0], first.Clip);
        Assert.False(first.IsPlaying);

        audio.PlayLoopingSfx(clips[0]);
        Assert.True(first.IsPlaying);
        Assert.Single(audio.sfxSources, s => s.Clip == clips[0]);

        foreach (var clip in clips.Skip(1))
        {
            audio.PlayLoopingSfx(clip);
        }

        // All eleven clips loop at once, so no player is free to be taken over and each clip needs
        // its own.
        Assert.Equal(11, audio.sfxSources.Count);
        Assert.All(audio.sfxSources, s => Assert.True(s.IsPlaying && s.Loop));
    }

    [Fact]
    public void The_listener_volume_pause_leaves_the_players_own_settings_alone()
    {
        // The pause goes through the listener's volume alone, so the saved sound setting and the
        // mixer's master volume need no restoring afterwards.
        AudioController.TempPauseAudio(true);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(SaveData.SfxEnabled);
        Assert.Equal(1f, host.World.Audio.MasterVolume);

        AudioController.TempPauseAudio(false);
        Assert.Equal(1f, AudioListener.Volume);
    }
}
