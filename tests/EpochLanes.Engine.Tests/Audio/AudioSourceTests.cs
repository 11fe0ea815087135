/*
 * Checks what an audio source puts out by playing constant or stepped clips and reading the mixed
 * samples back. A test builds a source with NewSource, sets its clips, calls Play, then takes
 * frames with Pull; Left and Right pick one sample out of a pulled buffer. Pulling moves playback
 * forward, so a position depends on the frames pulled earlier in the same test. Sounds that
 * overlap add up, so the height of a sample tells which of them are being heard.
 */
using EpochLanes.Engine.Audio;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;
using static EpochLanes.Engine.Tests.Audio.AudioTestKit;

namespace EpochLanes.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioSourceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so voices left playing by one
    /// case are not counted in the next.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        var source = NewSource();
        source.Clip = Constant(0.1f, 1000);
        source.Loop = true;
        source.Play();
        var blow = Constant(0.2f, 100);
        source.PlayOneShot(blow);
        source.PlayOneShot(blow, 0.5f);
        source.PlayOneShot(Constant(0.3f, 50));

        // For frames 0 to 49 the sum is 0.1 + 0.2 + 0.2 × 0.5 + 0.3 = 0.7. The 50-sample shot then
        // ends, leaving 0.4, and both blows end at frame 100, leaving the looping clip's 0.1.
        var output = Pull(150);
        Assert.Equal(0.7f, Left(output, 0), 1e-6f);
        Assert.Equal(0.7f, Right(output, 49), 1e-6f);
        Assert.Equal(0.4f, Left(output, 50), 1e-6f);
        Assert.Equal(0.4f, Left(output, 99), 1e-6f);
        Assert.Equal(0.1f, Left(output, 100), 1e-6f);
        Assert.True(source.IsPlaying);
        // The finished one-shots have given up their voices; the one left is the looping main
        // clip.
        Assert.Equal(1, host.World.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_plays_its_intro_once_then_wraps_to_its_loop_point_across_pulls()
    {
        var ramp = new float[10];
        for (var i = 0; i < ramp.Length; i++)
        {
            ramp[i] = i / 20f;
        }

        var source = NewSource();
        // Samples 0 to 3 are the intro and 4 to 9 the six-sample loop, so playback goes back to
        // sample 4 after sample 9.
        source.Clip = new AudioClip("ramp", ramp, loopStartSample: 4);
        source.Loop = true;
        source.Play();

        var heard = new List<float>();
        // The pulls split the 25 frames so that the wraps, at frames 10, 16 and 22, fall inside
        // the second and third pull. A position lost between pulls would show as a jump in the
        // heard steps.
        foreach (var frames in new[] { 7, 11, 7 })
        {
            var output = Pull(frames);
            for (var f = 0; f < frames; f++)
            {
                heard.Add(Left(output, f) * 20f);
            }
        }

        float[] expected = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 4, 5, 6, 7, 8, 9, 4, 5, 6, 7, 8, 9, 4, 5, 6];
        Assert.Equal(expected, heard.Select(h => MathF.Round(h)));
        Assert.True(source.IsPlaying);
        // Time follows the place in the clip, not the total played: 10 + 6 + 6 + 3 frames leave
        // sample 7 as the next one.
        Assert.Equal(7f / AudioMixer.SampleRate, source.Time, 1e-7f);
    }

    /// <summary>
    /// Twelve frames are heard in each case: five of the intro, then 3 + 3 + 1 of the loop. The
    /// handover after frame 5 falls within a pull in the first two cases and exactly between two
    /// pulls in the third.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12 })]
    [InlineData(new[] { 3, 4, 5 })]
    [InlineData(new[] { 5, 1, 6 })]
    public void The_next_clip_follows_the_main_clip_at_the_very_next_sample_and_loops_across_pulls(int[] pulls)
    {
        var source = NewSource();
        source.Clip = Steps("intro", 1, 5);
        source.Loop = false;
        source.NextClip = Steps("loop", 6, 3);
        source.Play();

        var heard = new List<float>();
        foreach (var frames in pulls)
        {
            var output = Pull(frames);
            for (var f = 0; f < frames; f++)
            {
                heard.Add(MathF.Round(Left(output, f) * 20f));
            }
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 6, 7, 8, 6], heard);
        // The handover changes the source itself: the next clip becomes Clip, Loop turns true
        // although it was set to false, and NextClip is emptied.
        Assert.Equal(("loop", true, null), (source.Clip!.Name, source.Loop, source.NextClip));
        Assert.True(source.IsPlaying);
        Assert.Equal(1, host.World.Audio.VoiceCount);
    }

    [Fact]
    public void Stopping_or_a_new_clip_drops_the_next_clip()
    {
        var source = NewSource();
        source.Clip = Steps("intro", 1, 2);
        source.NextClip = Steps("loop", 6, 3);
        source.Play();
        source.Stop();
        Assert.Null(source.NextClip);

        // NextClip is set before Clip here because assigning Clip is what must drop it. Four
        // frames run past the two-sample clip, so a next clip that was kept would still be
        // playing.
        source.NextClip = Steps("loop", 6, 3);
        source.Clip = Steps("other", 1, 2);
        source.Play();
        Pull(4);

        Assert.Null(source.NextClip);
        Assert.False(source.IsPlaying);
    }

    // Samples first/20, (first+1)/20, ...: each heard sample says where it came from.
    private static AudioClip Steps(string name, int first, int count)
    {
        var data = new float[count];
        for (var i = 0; i < count; i++)
        {
            data[i] = (first + i) / 20f;
        }

        return new AudioClip(name, data);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_stops_playing()
    {
        var source = NewSource();
        source.Clip = Constant(0.5f, 100);
        source.Play();

        Pull(60);
        Assert.True(source.IsPlaying);
        Assert.Equal(60f / AudioMixer.SampleRate, source.Time, 1e-7f);

        // Sixty of the 100 samples are used up, so the second pull holds 40 more: frame 39 is the
        // last with sound and frame 40 is silent.
        var output = Pull(60);
        Assert.Equal(0.5f, Left(output, 39), 1e-6f);
        Assert.Equal(0f, Left(output, 40));
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, host.World.Audio.VoiceCount);

        // Having ended by itself, the source can be played again and starts with sound at the
        // first frame.
        source.Play();
        Assert.Equal(0.5f, Left(Pull(1), 0), 1e-6f);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("disable source")]
    [InlineData("destroy object")]
    public void A_source_that_goes_away_falls_silent_and_does_not_resume(string how)
    {
        var parent = new SceneObject("parent");
        var source = NewSource();
        source.SceneObject.SetParent(parent);
        // The main clip loops and the one-shot has 990 samples left after the first pull, so
        // silence in the next 100 frames can't come from a clip running out.
        source.Clip = Constant(0.5f, 1000);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant(0.25f, 1000));
        Pull(10);

        switch (how)
        {
            case "deactivate object":
                source.SceneObject.SetActive(false);
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            case "disable source":
                source.Enabled = false;
                break;
            default:
                SceneObject.Destroy(source.SceneObject);
                // Destroying is followed by a step before the check; the other three ways must
                // silence the source without one.
                host.Step();
                break;
        }

        Assert.All(Pull(100), s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.World.Audio.VoiceCount);

        // Whichever way was used, everything is switched back on. Becoming active and enabled
        // again must not restart the sound without a new Play.
        parent.SetActive(true);
        source.SceneObject.SetActive(true);
        source.Enabled = true;
        Assert.All(Pull(10), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Stop_silences_the_one_shots_too_and_pause_holds_the_main_clip_where_it_is()
    {
        var source = NewSource();
        source.Clip = Constant(0.5f, 1000);
        source.Play();
        Pull(30);

        // Pausing holds the main clip at frame 30 but does not block one-shots, so 0.25 is heard
        // alone while Time stands still for 20 frames.
        source.Pause();
        source.PlayOneShot(Constant(0.25f, 1000));
        Assert.Equal(0.25f, Left(Pull(20), 0), 1e-6f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(30f / AudioMixer.SampleRate, source.Time, 1e-7f);

        // The main clip goes on from frame 30 beside the one-shot, giving 0.5 + 0.25, and 20 more
        // frames bring Time to 50.
        source.UnPause();
        Assert.Equal(0.75f, Left(Pull(20), 0), 1e-6f);
        Assert.Equal(50f / AudioMixer.SampleRate, source.Time, 1e-7f);

        // The one-shot has used only 40 of its 1000 samples, so the silence shows that Stop ended
        // it along with the main clip.
        source.Stop();
        Assert.All(Pull(10), s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copy_of_a_playing_source_shares_nothing_with_it_and_plays_on_awake()
    {
        var source = NewSource("original");
        source.Clip = Constant(0.25f, 1000);
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Play();

        // Nobody calls Play on the copy; PlayOnAwake starts it. Two sources at 0.25 give 0.5, and
        // stopping the copy must bring the sum back to the 0.25 of the first.
        var copy = SceneObject.Instantiate(source.SceneObject, null).GetComponent<AudioSource>()!;
        Assert.True(copy.IsPlaying);
        Assert.Equal(0.5f, Left(Pull(10), 0), 1e-6f);

        copy.Stop();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, Left(Pull(1), 0), 1e-6f);
    }

    [Fact]
    public void A_disabled_source_or_one_without_a_clip_does_not_play_and_says_why()
    {
        // The log is static and may hold lines from elsewhere, so the object names are distinctive
        // and the checks look for them in the message.
        var source = NewSource("clipless");
        source.Play();
        Assert.Contains(Log.Recent, l => l.Contains("'clipless' has no clip", StringComparison.Ordinal));

        var off = NewSource("switched off");
        off.Clip = Constant(0.5f, 100);
        off.Enabled = false;
        off.Play();
        off.PlayOneShot(off.Clip);
        Assert.Contains(Log.Recent, l => l.Contains("'switched off' cannot play while", StringComparison.Ordinal));
        Assert.Contains(Log.Recent, l => l.Contains("'switched off' cannot play a one-shot", StringComparison.Ordinal));
        Assert.Equal(0, host.World.Audio.VoiceCount);
    }
}
