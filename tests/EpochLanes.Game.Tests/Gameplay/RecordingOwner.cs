using EpochLanes.Engine.Timing;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Tests.Gameplay;

/// <summary>A stand-in unit and miner that notes the game time of every blow, launch and swing it is told of.</summary>
public sealed class RecordingOwner : IUnitAnimationOwner, IMinerAnimationOwner
{
    public List<double> Blows { get; } = [];

    public List<double> Launches { get; } = [];

    public List<double> Swings { get; } = [];

    public void AttackLanded() => Blows.Add(GameTime.Time);

    public void SpawnProjectile() => Launches.Add(GameTime.Time);

    public void AxeLanded() => Swings.Add(GameTime.Time);
}
