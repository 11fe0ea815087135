/*
 * Checks that a clip copies its samples and derives its length from their count, and that the
 * constructor rejects empty data, non-finite samples and a loop start outside the data, naming the
 * clip and the reason in the message.
 */
using EpochLanes.Engine.Audio;

namespace EpochLanes.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_knows_its_length_and_keeps_its_own_copy_of_the_samples()
    {
        var data = new float[22050];
        var clip = new AudioClip("half", data, loopStartSample: 100);
        // Written after construction: the clip's first sample must still read 0.
        data[0] = 1f;

        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(22050, clip.SampleCount);
        Assert.Equal(100, clip.LoopStartSample);
        Assert.Equal(0f, clip.Samples[0]);
    }

    [Theory]
    [InlineData(0, 0, float.NaN, "no samples")]
    [InlineData(4, 0, float.NaN, "not a number")]
    [InlineData(4, 0, float.PositiveInfinity, "not a number")]
    [InlineData(4, 4, 0f, "outside")]
    [InlineData(4, -1, 0f, "outside")]
    public void A_bad_clip_is_refused_with_its_name(int samples, int loopStart, float poison, string reason)
    {
        var data = new float[samples];
        if (samples > 0)
        {
            // Any index below 4 would do; the empty case has no slot to poison. A loop start of 4
            // is refused because the last valid one is 3.
            data[2] = poison;
        }

        var e = Assert.ThrowsAny<ArgumentException>(() => new AudioClip("blow", data, loopStart));
        Assert.Contains("'blow'", e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
