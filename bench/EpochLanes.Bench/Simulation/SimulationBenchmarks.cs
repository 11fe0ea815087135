using BenchmarkDotNet.Attributes;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Simulation;

namespace EpochLanes.Bench.Simulation;

/// <summary>
/// The simulator fighting one battle that lasts five minutes of battle time: the bot with fifty food upgrades and
/// every unit against the Renaissance waves, on a seed whose battle is still undecided when it is called off at 300 s;
/// the main scene is built for it as the simulator builds it for each battle.
/// </summary>
[MemoryDiagnoser]
public class SimulationBenchmarks
{
    private static readonly SimulationOptions FiveMinutes = new()
    {
        Era = Evolutions.RenaissanceAge,
        FoodLevel = 50,
        UnlockedRanged = true,
        UnlockedTank = true,
        UnlockedTower = true,
        MaxBattleSeconds = 300f,
    };

    // The art is painted once a process, as in the simulator, whose first battle pays for it.
    [GlobalSetup]
    public void Setup() => MainSceneBuilder.PrepareContentAsync().GetAwaiter().GetResult();

    [Benchmark]
    public BattleReport FiveMinuteBattle()
    {
        var report = SimulationRunner.RunBattle(FiveMinutes, 12);
        return report.BattleSeconds < 299f ? throw new InvalidOperationException($"The battle ended after {report.BattleSeconds:F0} s.") : report;
    }
}
