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
using EpochLanes.Game.Menus;
using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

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
            Place(battle.Spawn(id, true)!, new Vector3(-x, y, 0f));
            Place(battle.Spawn(id, false)!, new Vector3(x, y, 0f));
        }

        // Long enough for every list, pool, particle store and counter text to reach its working size.
        host.Step(900, Frame);
    }

    [Benchmark]
    public void Frame60() => host.Step(Frame);

    private static void Place(BattleUnit _unit, Vector3 _at)
    {
        _unit.Transform.Position = _at;
        _unit.startingHealth = 1e9f;
        _unit.currentHealth = 1e9f;
    }
}
