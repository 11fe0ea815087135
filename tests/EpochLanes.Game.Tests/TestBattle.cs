using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Tests;

/// <summary>
/// A battlefield to fight on headless: the game booted, the field built with its painted art and a camera over it.
/// Its units carry still rigs unless asked for the real ones, so a test lands each blow itself, as the animation would.
/// </summary>
public sealed class TestBattle
{
    /// <summary>A frame of battle time: a sixtieth of a second.</summary>
    public const float Sixtieth = 1f / 60f;

    private TestBattle(HeadlessHost _host) => Host = _host;

    public HeadlessHost Host { get; }

    public static BattleController Field => BattleController.Instance!;

    public static GameController Lifecycle => GameController.Instance!;

    public static TestBattle Build(bool _realRigs = false, TempFolder? _profile = null)
    {
        var host = TestGame.Boot(_profile);
        var tables = host.World.ActiveScene.FindRoot(GameSystemsBuilder.TablesName)!;
        var camera = new SceneObject(MainSceneBuilder.CameraName);
        camera.Transform.LocalPosition = FieldLayout.CameraPosition;
        camera.AddComponent<Camera>();
        var environment = new SceneObject(MainSceneBuilder.EnvironmentName);
        environment.Transform.LocalPosition = FieldLayout.EnvironmentPosition;
        BattlefieldBuilder.Build(GameArt.Field, environment, tables);
        if (!_realRigs)
        {
            GiveStillRigs(tables.GetComponent<CharacterData>()!);
        }

        host.Step(Sixtieth);
        return new TestBattle(host);
    }

    /// <summary>Starts a battle with the opponent's waves held back, so only the test's own units fight.</summary>
    public void Play()
    {
        OpponentWaveController.Instance!.summonOverride = static _ => { };
        Lifecycle.StartGame();
    }

    /// <summary>Frames of battle time (the host's frames are shorter by the battle's time scale).</summary>
    public void Run(int _frames, float _battleDelta = Sixtieth)
    {
        var scale = TempData.currentGameState == GameState.Playing ? GameController.BattleTimeScale : 1f;
        Host.Step(_frames, _battleDelta / scale);
    }

    public static BattleUnit Summon(CharacterIds _id, bool _player, float _x, float _y = 0f)
    {
        var unit = Field.Spawn(_id, _player)!;
        unit.Transform.Position = new Vector3(_x, _y, 0f);
        return unit;
    }

    /// <summary>What the unit's rig would report as the moment its blow lands.</summary>
    public static void LandBlow(BattleUnit _unit) => _unit.VisibleRenderer!.animsListener!.AttackLanded();

    public static void Launch(BattleUnit _unit) => _unit.VisibleRenderer!.animsListener!.ProjectileLaunched();

    public static float BaseX(bool _player) => (_player ? Field.playerSpawn! : Field.opponentSpawn!).Transform.Position.X;

    private static void GiveStillRigs(CharacterData _characters)
    {
        var projectiles = ProjectileTemplates.BuildAll(GameArt.Field);
        var rig = StillRig();
        foreach (var record in _characters.dataList)
        {
            var design = UnitDesigns.For(record.charId);
            record.unitTemplate = design.Role == CharacterType.Tower
                ? TowerTemplates.Build(design, rig, rig, projectiles).SceneObject
                : UnitTemplates.Build(GameArt.Field, design, rig, rig, projectiles).SceneObject;
        }
    }

    /// <summary>A rig that draws nothing and never animates, with a hand to throw from.</summary>
    private static SceneObject StillRig()
    {
        var rig = SceneObject.CreateTemplate("Still Rig");
        rig.AddComponent<SortingGroup>();
        var listener = rig.AddComponent<UnitAnimEventListener>();
        var renderer = rig.AddComponent<UnitRenderer>();
        renderer.animsListener = listener;
        var hand = SceneObject.CreateTemplate("Hand");
        hand.SetParent(rig);
        hand.Transform.LocalPosition = new Vector3(0.25f, 0.6f, 0f);
        renderer.projectileSpawnPoint = hand.Transform;
        return rig;
    }
}
