/*
 * Selects the formula Oscillator.Sample uses; undefined values give silence.
 */
namespace EpochLanes.Game.Content.Sounds;

/// <summary>Oscillator shapes.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
