using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

namespace EpochLanes.Bench.Battle;

/// <summary>The battlefield the battle benchmarks fight on: a fresh game with its tables, camera and field, and units that cannot die.</summary>
internal static class BenchBattlefield
{
    /// <summary>Boots a silent game on <paramref name="_clock"/>, builds the field and steps one frame.</summary>
    public static HeadlessHost Open(TimeProvider _clock, float _frame)
    {
        var host = HeadlessHost.Create(1, _clock);
        GameStatics.Reset(_clock);
        host.World.Audio.Muted = true;
        GameApp.StartServices(new GameBootOptions { Mute = true, Adverts = HouseAdvertMode.Instant });
        var tables = GameSystemsBuilder.Build();
        var camera = new SceneObject(MainSceneBuilder.CameraName);
        camera.Transform.LocalPosition = FieldLayout.CameraPosition;
        camera.AddComponent<Camera>();
        var environment = new SceneObject(MainSceneBuilder.EnvironmentName);
        environment.Transform.LocalPosition = FieldLayout.EnvironmentPosition;
        BattlefieldBuilder.Build(GameArt.Field, environment, tables);
        host.Step(_frame);
        return host;
    }

    /// <summary>Puts a unit at <paramref name="_at"/> with more health than any fight takes, so the field never changes.</summary>
    public static void Place(BattleUnit _unit, Vector3 _at)
    {
        _unit.Transform.Position = _at;
        _unit.startingHealth = 1e9f;
        _unit.currentHealth = 1e9f;
    }
}
