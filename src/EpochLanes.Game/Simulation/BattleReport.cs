using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Simulation;

/// <summary>One simulated battle, as the table shows it.</summary>
public readonly record struct BattleReport(
    Evolutions Era,
    int Seed,
    BattleOutcome Outcome,
    float BattleSeconds,
    int PlayerUnits,
    int OpponentUnits,
    int Coins,
    float PlayerBaseHealth,
    float OpponentBaseHealth,
    BattleStatistics? Statistics = null);
