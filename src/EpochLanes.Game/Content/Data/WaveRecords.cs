using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Content.Data;

/// <summary>The opponent's waves for every era: seconds of battle time to wait, then the units summoned together.</summary>
/// <remarks>
/// Tuned with the battle simulator against its bot: a fresh profile wins the Stone Age in under three minutes,
/// against two clubbers early and a handful more as its push sets out. From the Farm Age on, a player who has just arrived in an era, with
/// no upgrades, loses to that era's opponent; one who spends as the upgrades screen suggests beats it after a few
/// tries (simulate --campaign), later eras after more tries than earlier ones. Once a list runs out the opponent
/// sends three tanks a minute. Every era after the first opens with a unit at twelve seconds, so the field is never
/// quiet for long, and sends its tank before its battles are decided (simulate --campaign --check).
/// </remarks>
public static class WaveRecords
{
    private const CharacterType M = CharacterType.Melee;
    private const CharacterType R = CharacterType.Ranged;
    private const CharacterType T = CharacterType.Tank;

    public static List<OpponentWaveController.EvolutionWaveData> CreateWaves() =>
    [
        // The first battle opens with two clubbers, met by the player's first two summons; then the opponent waits
        // while a fresh player saves the food for a push, and sends four more just as the push sets out, to be met in
        // the field. The Stone Age's opposing camp is small (BaseDesigns), so the push that gets past its tower wins
        // in under three minutes. Each clubber the opponent sends costs the player about one of its own, a fifth of a
        // minute of food, so a busier opening here makes the first battle run past three minutes.
        Era(Evolutions.StoneAge,
            Wave(12, M),
            Wave(4, M),
            Wave(114, M),
            Wave(4, M),
            Wave(4, M),
            Wave(4, M),
            Wave(30, M, R),
            Wave(30, M, M),
            Wave(30, T)),
        Era(Evolutions.FarmAge,
            Wave(12, M),
            Wave(48, M),
            Wave(20, T),
            Wave(30, M),
            Wave(30, M, R),
            Wave(30, M, M, R),
            Wave(30, M, R, T),
            Wave(30, T, T)),
        Era(Evolutions.MedievalAge,
            Wave(12, M),
            Wave(48, M),
            Wave(20, T),
            Wave(35, M),
            Wave(35, M, R),
            Wave(35, M, M),
            Wave(35, M, M, R),
            Wave(35, T, M),
            Wave(40, T, T)),
        // The mortar's splash makes every push here long. Past six minutes the waves swell, so a battle neither side
        // can finish ends in a loss rather than running on to the time limit.
        Era(Evolutions.RenaissanceAge,
            Wave(12, M),
            Wave(48, M),
            Wave(40, T),
            Wave(40, M, R),
            Wave(40, M),
            Wave(40, M, M),
            Wave(40, R),
            Wave(40, M),
            Wave(40, M, M),
            Wave(40, T, M, R),
            Wave(40, T, T, M, R),
            Wave(40, T, T, M, M, R, R),
            Wave(30, T, T, T, M, M, R, R),
            Wave(30, T, T, T, M, M, M, R, R, R),
            Wave(30, T, T, T, T, M, M, M, M, R, R, R, R),
            Wave(30, T, T, T, T, M, M, M, M, R, R, R, R)),
        // Single soldiers and a tank now and then, which upgraded melee units can beat; the era's wins pay for its
        // costly unlocks.
        Era(Evolutions.ModernAge,
            Wave(12, M),
            Wave(30, M),
            Wave(30, T),
            Wave(30, M),
            Wave(30, M),
            Wave(30, M),
            Wave(30, M),
            Wave(30, M),
            Wave(30, M),
            Wave(30, T),
            Wave(30, M),
            Wave(30, M),
            Wave(30, M),
            Wave(30, T)),
    ];

    private static OpponentWaveController.EvolutionWaveData Era(Evolutions _era, params OpponentWave.WaveData[] _waves) => new()
    {
        evolutionForWave = _era,
        waveData = new OpponentWave { dataList = [.. _waves] },
    };

    private static OpponentWave.WaveData Wave(float _wait, params CharacterType[] _units) => new()
    {
        preSpawnWaitTime = _wait,
        toSpawn = [.. _units],
    };
}
