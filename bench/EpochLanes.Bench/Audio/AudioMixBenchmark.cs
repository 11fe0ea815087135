/*
 * Measures the mixer alone: SetUp starts looping sources that share one clip, and the benchmark
 * mixes them into the same buffer again and again without stepping the host.
 */
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Audio;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;

namespace EpochLanes.Bench.Audio;

/// <summary>One frame's worth of sound (1/60 s) with a crowd of voices: looping music and overlapping blows.</summary>
[MemoryDiagnoser]
public class AudioMixBenchmark
{
    private readonly float[] buffer = new float[(AudioMixer.SampleRate / 60) * AudioMixer.Channels];
    private AudioMixer mixer = null!;

    [Params(32)]
    public int Voices { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var host = HeadlessHost.Create();
        mixer = host.World.Audio;
        var data = new float[AudioMixer.SampleRate];
        for (var i = 0; i < data.Length; i++)
        {
            // One second at 110 Hz holds a whole number of waves, so the loop joins without a
            // click.
            data[i] = 0.3f * MathF.Sin(2f * MathF.PI * 110f * i / AudioMixer.SampleRate);
        }

        var clip = new AudioClip("tone", data);
        for (var i = 0; i < Voices; i++)
        {
            var source = new SceneObject($"voice {i}").AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            // Pans cycle through -1, -0.5, 0, 0.5 and 1.
            source.PanStereo = (i % 5 - 2) / 2f;
            source.Play();
        }
    }

    [Benchmark]
    public void MixOneFrame() => mixer.Mix(buffer);
}
