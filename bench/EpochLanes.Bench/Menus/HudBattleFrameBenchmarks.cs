using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Bench.Battle;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;

namespace EpochLanes.Bench.Menus;

/// <summary>
/// A frame of a battle started from the main menu's play button, with the battle screen over it: its food, coins,
/// summon buttons and mission panel, the bars and the field's units all drawn. Nobody can die, so every frame does
/// the same work.
/// </summary>
[MemoryDiagnoser]
public class HudBattleFrameBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost host = null!;

    [Params(100)]
    public int UnitsPerSide { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = BenchBattlefield.Open(TimeProvider.System, Frame);
        MenusBuilder.Build();
        host.Step(2, Frame);

        MenuManager.Instance!.mainMenu!.PlayOnClick();
        OpponentWaveController.Instance!.EndWave();
        var battle = BattleController.Instance!;
        for (var i = 0; i < UnitsPerSide; i++)
        {
            var id = (i % 3) switch
            {
                0 => CharacterIds.StoneChar1,
                1 => CharacterIds.StoneChar2,
                _ => CharacterIds.StoneChar3,
            };
            var y = -0.45f + (0.9f * i / UnitsPerSide);
            var x = 0.5f + (0.12f * (i % 8));
            BenchBattlefield.Place(battle.Spawn(id, true)!, new Vector3(-x, y, 0f));
            BenchBattlefield.Place(battle.Spawn(id, false)!, new Vector3(x, y, 0f));
        }

        // Long enough for every list, pool, particle store and counter text to reach its working size.
        host.Step(900, Frame);
    }

    [Benchmark]
    public void Frame60() => host.Step(Frame);
}
