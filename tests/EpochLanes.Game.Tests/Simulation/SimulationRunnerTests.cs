using EpochLanes.Game.Enums;
using EpochLanes.Game.Simulation;

namespace EpochLanes.Game.Tests.Simulation;

[Collection(GameCollection.Name)]
public sealed class SimulationRunnerTests
{
    [Fact]
    public void The_same_options_and_seeds_print_the_same_table()
    {
        var options = new SimulationOptions { Era = Evolutions.FarmAge, Battles = 2, Seed = 41, MaxBattleSeconds = 40f, UnlockedRanged = true };

        var first = SimulationTable.Format(SimulationRunner.RunBattles(options));
        var second = SimulationTable.Format(SimulationRunner.RunBattles(options));

        Assert.Equal(first, second);
        Assert.Contains("Farm Age", first, StringComparison.Ordinal);
        Assert.Equal(4, first.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
