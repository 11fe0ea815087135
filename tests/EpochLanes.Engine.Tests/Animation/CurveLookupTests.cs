/*
 * Checks keyframe curve evaluation against a plain linear scan over the same key times. Curves
 * come from a fresh clip's track through NewRotation, and Reference recomputes the expected value
 * from the key index alone, so the two share no lookup code. Other tests add keys after a read, to
 * show that a later read and IsConstant take the new keys into account.
 */
using EpochLanes.Engine.Animation;

namespace EpochLanes.Engine.Tests.Animation;

public sealed class CurveLookupTests
{
    // Long curves look keys up from buckets of time: uneven gaps (a long hold, then a burst of close keys) put
    // several keys in one bucket and none in others. Short ones are searched by halving.
    private static readonly float[] LongTimes = [0f, 0.01f, 0.02f, 0.03f, 0.5f, 0.51f, 0.515f, 0.6f, 0.61f, 0.9f, 1.95f, 2f];
    private static readonly float[] ShortTimes = [0.2f, 0.25f, 1.5f];

    [Theory]
    [InlineData(CurveInterpolation.Linear, true)]
    [InlineData(CurveInterpolation.Smooth, true)]
    [InlineData(CurveInterpolation.Step, true)]
    [InlineData(CurveInterpolation.Linear, false)]
    [InlineData(CurveInterpolation.Step, false)]
    public void A_curve_finds_the_keys_around_any_time_however_unevenly_they_are_spaced(CurveInterpolation interpolation, bool longCurve)
    {
        var times = longCurve ? LongTimes : ShortTimes;
        var curve = NewRotation();
        // Key i holds i * 10, which lets Reference work out values without being given them.
        for (var i = 0; i < times.Length; i++)
        {
            curve.Add(times[i], i * 10f);
        }

        curve.Interpolation = interpolation;
        // The sweep starts before the first key and ends after the last. Its step is smaller than
        // the tightest gap (0.51 to 0.515), so it lands between every pair of neighbours.
        for (var time = -0.5f; time <= 2.5f; time += 0.0013f)
        {
            // The comparison has no tolerance, so Evaluate must give the very same float as
            // Reference.
            Assert.Equal(Reference(times, time, interpolation), curve.Evaluate(time));
        }

        // Exactly on every key, and just either side of it.
        foreach (var key in times)
        {
            foreach (var time in new[] { key, MathF.BitDecrement(key), MathF.BitIncrement(key) })
            {
                Assert.Equal(Reference(times, time, interpolation), curve.Evaluate(time));
            }
        }
    }

    [Fact]
    public void A_key_added_after_the_curve_was_read_takes_part_in_the_next_read()
    {
        var curve = NewRotation().Add(0f, 0f).Add(1f, 0f);
        Assert.True(curve.IsConstant);
        Assert.Equal(0f, curve.Evaluate(0.5f));

        curve.Add(0.5f, 8f);
        Assert.False(curve.IsConstant);
        Assert.Equal(8f, curve.Evaluate(0.5f));
        Assert.Equal(4f, curve.Evaluate(0.25f));

        // A key at a time already taken replaces the old one: the 8 is gone and the curve is
        // constant again.
        curve.Add(0.5f, 0f);
        Assert.True(curve.IsConstant);
        Assert.Equal(0f, curve.Evaluate(0.25f));
    }

    [Fact]
    public void Keys_that_differ_only_in_the_sign_of_zero_are_not_one_constant_value()
    {
        // 0f == -0f is true, so comparing keys by value would call this curve constant and could
        // lose the sign.
        var curve = NewRotation().Add(0f, 0f).Add(1f, -0f);
        Assert.False(curve.IsConstant);
        Assert.True(float.IsNegative(curve.Evaluate(1f)));
    }

    private static Curve<float> NewRotation() => new AnimationClip("probe", 2f).Track(0).Rotation;

    private static float Reference(float[] times, float time, CurveInterpolation interpolation)
    {
        if (time <= times[0])
        {
            return 0f;
        }

        if (time >= times[^1])
        {
            return (times.Length - 1) * 10f;
        }

        var lo = 0;
        // The early returns guarantee a later key, so lo + 1 stays in range. With <=, a time
        // exactly on a key belongs to the span that key starts.
        while (times[lo + 1] <= time)
        {
            lo++;
        }

        if (interpolation == CurveInterpolation.Step)
        {
            return lo * 10f;
        }

        // With the short times, 0.5 lies between 0.25 and 1.5: t = 0.25 / 1.25 = 0.2, giving 12
        // when linear. Smooth turns t into 0.04 * 2.6 = 0.104, giving 11.04.
        var t = (time - times[lo]) / (times[lo + 1] - times[lo]);
        if (interpolation == CurveInterpolation.Smooth)
        {
            t = t * t * (3f - (2f * t));
        }

        var a = lo * 10f;
        var b = (lo + 1) * 10f;
        return a + ((b - a) * t);
    }
}
