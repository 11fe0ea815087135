namespace EpochLanes.Game.Simulation;

/// <summary>How a simulated battle ended.</summary>
public enum BattleOutcome
{
    Won,
    Lost,

    /// <summary>Neither base fell within the simulation's time limit.</summary>
    TimedOut,
}
