using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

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
        host = HeadlessHost.Create();
        GameStatics.Reset(TimeProvider.System);
        host.World.Audio.Muted = true;
        GameApp.StartServices(new GameBootOptions { Mute = true, Adverts = HouseAdvertMode.Instant });
        var tables = GameSystemsBuilder.Build();
        var camera = new SceneObject(MainSceneBuilder.CameraName);
        camera.Transform.LocalPosition = FieldLayout.CameraPosition;
        camera.AddComponent<Camera>();
        var environment = new SceneObject(MainSceneBuilder.EnvironmentName);
        environment.Transform.LocalPosition = FieldLayout.EnvironmentPosition;
        BattlefieldBuilder.Build(GameArt.Field, environment, tables);
        host.Step(Frame);

        GameController.Instance!.StartGame();
        OpponentWaveController.Instance!.EndWave();
        var battle = BattleController.Instance!;
        for (var i = 0; i < UnitsPerSide; i++)
        {
            var id = i % 3 == 2 ? CharacterIds.StoneChar2 : CharacterIds.StoneChar1;
            var y = -0.45f + (0.9f * i / UnitsPerSide);
            Place(battle.Spawn(id, true)!, new Vector3(-0.5f - (0.15f * (i % 3)), y, 0f));
            Place(battle.Spawn(id, false)!, new Vector3(0.5f + (0.15f * (i % 3)), y, 0f));
        }

        // Long enough for every list, pool and particle store to reach its working size.
        host.Step(600, Frame);
    }

    [Benchmark]
    public void Step() => host.Step(Frame);

    private static void Place(BattleUnit _unit, Vector3 _at)
    {
        _unit.Transform.Position = _at;
        _unit.startingHealth = 1e9f;
        _unit.currentHealth = 1e9f;
    }
}
