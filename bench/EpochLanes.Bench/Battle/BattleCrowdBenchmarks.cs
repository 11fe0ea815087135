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
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Services;
using EpochLanes.Game.Simulation;
using EpochLanes.Game.Utility;

namespace EpochLanes.Bench.Battle;

/// <summary>
/// A frame of a crowded battle: a hundred Farm Age units a side, melee, slingers and ox carts, spread along the lane
/// and locked in a fight, with thirty stones and more in flight (the armies' throws, topped up by lobs from behind the player's base), the towers shooting and hit flashes. Nobody can die, so
/// every frame does the same work. One operation is one frame: the battle's logic, the animation and the draw list.
/// </summary>
[MemoryDiagnoser]
public class BattleCrowdBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int InFlight = 30;

    private HeadlessHost host = null!;

    [Params(100)]
    public int UnitsPerSide { get; set; }

    /// <summary>Stones in flight at the end of the warm-up.</summary>
    public int ProjectilesInFlight { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        // A fixed clock: summons reseed the random numbers from it, so every run sets up the same fight.
        var clock = new SteppedClock(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        host = HeadlessHost.Create(1, clock);
        GameStatics.Reset(clock);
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

        SaveData.PlayerEvolution = Evolutions.FarmAge;
        SaveData.UnlockedTower = true;
        TempData.opponentEvolution = Evolutions.FarmAge;
        GameController.Instance!.StartGame();
        OpponentWaveController.Instance!.EndWave();
        var battle = BattleController.Instance!;
        CharacterIds[] kinds = [CharacterIds.FarmRanged, CharacterIds.FarmMelee, CharacterIds.FarmRanged, CharacterIds.FarmRanged, CharacterIds.FarmTank];
        for (var i = 0; i < UnitsPerSide; i++)
        {
            var id = kinds[i % kinds.Length];
            var y = -0.45f + (0.9f * (i % 10) / 10f);
            var depth = 0.15f * (i / 10);
            Place(battle.Spawn(id, true)!, new Vector3(-0.6f - depth, y, 0f));
            Place(battle.Spawn(id, false)!, new Vector3(0.6f + depth, y, 0f));
        }

        // The armies' own throws come and go; the towers' stones keep the sky busy.
        new SceneObject("Volley").AddComponent<Volley>().InFlight = InFlight;

        // Long enough for every list, pool and particle store to reach its working size.
        host.Step(600, Frame);
        ProjectilesInFlight = battle.ProjectilesInFlight;
        if (ProjectilesInFlight < InFlight)
        {
            throw new InvalidOperationException($"Only {ProjectilesInFlight} projectiles are in flight; the scene is not the one measured.");
        }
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
