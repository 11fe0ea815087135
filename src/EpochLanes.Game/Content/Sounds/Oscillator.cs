namespace EpochLanes.Game.Content.Sounds;

/// <summary>One sample of an oscillator at a phase counted in cycles.</summary>
internal static class Oscillator
{
    public static float Sample(Wave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(p * 2f * MathF.PI),
            Wave.Triangle => p < 0.5f ? (4f * p) - 1f : 3f - (4f * p),
            Wave.Square => p < 0.5f ? 0.7f : -0.7f,
            Wave.Saw => ((2f * p) - 1f) * 0.8f,
            _ => 0f,
        };
    }
}
