using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;

namespace EpochLanes.Bench.Battle;

/// <summary>
/// A frame of a running battle: two armies of Stone Age fighters and throwers locked in a fight mid-field, with
/// blows, throws, hit effects, draw ordering, target refreshes and the towers. Nobody can die, so every frame does
/// the fight's whole work and the field never changes.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private const float Frame = 1f / 90f;

    private HeadlessHost host = null!;

    [Params(12)]
    public int UnitsPerSide { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = BenchBattlefield.Open(TimeProvider.System, Frame);

        GameController.Instance!.StartGame();
        OpponentWaveController.Instance!.EndWave();
        var battle = BattleController.Instance!;
        for (var i = 0; i < UnitsPerSide; i++)
        {
            var id = i % 3 == 2 ? CharacterIds.StoneChar2 : CharacterIds.StoneChar1;
            var y = -0.45f + (0.9f * i / UnitsPerSide);
            BenchBattlefield.Place(battle.Spawn(id, true)!, new Vector3(-0.5f - (0.15f * (i % 3)), y, 0f));
            BenchBattlefield.Place(battle.Spawn(id, false)!, new Vector3(0.5f + (0.15f * (i % 3)), y, 0f));
        }

        // Long enough for every list, pool and particle store to reach its working size.
        host.Step(600, Frame);
    }

    [Benchmark]
    public void Step() => host.Step(Frame);
}
