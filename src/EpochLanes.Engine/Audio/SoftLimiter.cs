namespace EpochLanes.Engine.Audio;

/// <summary>
/// Keeps the stereo sum within ±1 without touching quiet signals: a peak follower (fast attack, slow release)
/// brings loud passages down to the threshold, and a soft knee rounds off what slips past during the attack.
/// </summary>
internal sealed class SoftLimiter
{
    private const float Threshold = 0.8f;
    private const float Headroom = 1f - Threshold;

    private static readonly float AttackCoefficient = Coefficient(0.001f);
    private static readonly float ReleaseCoefficient = Coefficient(0.15f);

    private float envelope;

    public void Process(Span<float> interleaved)
    {
        var env = envelope;
        for (var i = 0; i + 1 < interleaved.Length; i += 2)
        {
            var l = interleaved[i];
            var r = interleaved[i + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            env += (peak - env) * (peak > env ? AttackCoefficient : ReleaseCoefficient);
            if (env > Threshold)
            {
                var gain = Threshold / env;
                l *= gain;
                r *= gain;
            }

            interleaved[i] = Knee(l);
            interleaved[i + 1] = Knee(r);
        }

        // Flushes the decay tail before it turns denormal and slow.
        envelope = env < 1e-6f ? 0f : env;
    }

    private static float Knee(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Threshold)
        {
            return x;
        }

        var y = MathF.Min(1f, Threshold + (Headroom * MathF.Tanh((a - Threshold) / Headroom)));
        return x < 0 ? -y : y;
    }

    private static float Coefficient(float seconds) => 1f - MathF.Exp(-1f / (seconds * AudioMixer.SampleRate));
}
