using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Simulation;

namespace EpochLanes.Bench.Battle;

/// <summary>
/// A frame of a crowded battle: a hundred Farm Age units a side, melee, slingers and ox carts, spread along the lane
/// and locked in a fight, with thirty stones and more in flight (the armies' throws, topped up by lobs from behind the player's base), the towers shooting and hit flashes. Nobody can die, so
/// every frame does the same work. One operation is one frame: the battle's logic, the animation and the draw list;
/// <see cref="RefreshStep"/> is the frame in which every searcher looks again for its target.
/// </summary>
[MemoryDiagnoser]
public class BattleCrowdBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int InFlight = 30;

    private HeadlessHost host = null!;

    // 100 is the crowded frame; the others show how the frames grow with the crowd.
    [Params(25, 50, 100, 200, 400)]
    public int UnitsPerSide { get; set; }

    /// <summary>Stones in flight at the end of the warm-up.</summary>
    public int ProjectilesInFlight { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        // A fixed clock: summons reseed the random numbers from it, so every run sets up the same fight.
        var clock = new SteppedClock(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        host = BenchBattlefield.Open(clock, Frame);

        SaveData.PlayerEvolution = Evolutions.FarmAge;
        SaveData.UnlockedTower = true;
        TempData.opponentEvolution = Evolutions.FarmAge;
        GameController.Instance!.StartGame();
        OpponentWaveController.Instance!.EndWave();
        battle = BattleController.Instance!;
        CharacterIds[] kinds = [CharacterIds.FarmRanged, CharacterIds.FarmMelee, CharacterIds.FarmRanged, CharacterIds.FarmRanged, CharacterIds.FarmTank];
        for (var i = 0; i < UnitsPerSide; i++)
        {
            var id = kinds[i % kinds.Length];
            var y = -0.45f + (0.9f * (i % 10) / 10f);
            var depth = 0.15f * (i / 10);
            BenchBattlefield.Place(battle.Spawn(id, true)!, new Vector3(-0.6f - depth, y, 0f));
            BenchBattlefield.Place(battle.Spawn(id, false)!, new Vector3(0.6f + depth, y, 0f));
        }

        // The armies' own throws come and go; the towers' stones keep the sky busy.
        new SceneObject("Volley").AddComponent<Volley>().InFlight = InFlight;

        // Long enough for every list, pool and particle store to reach its working size.
        host.Step(600, Frame);
        ProjectilesInFlight = battle.ProjectilesInFlight;
        // A smaller crowd throws fewer stones of its own.
        if (ProjectilesInFlight < Math.Min(InFlight, UnitsPerSide / 2))
        {
            throw new InvalidOperationException($"Only {ProjectilesInFlight} projectiles are in flight; the scene is not the one measured.");
        }
    }

    private BattleController battle = null!;

    [Benchmark]
    public void Step() => host.Step(Frame);

    /// <summary>A frame in which every unit and tower looks again for its target, as one frame in thirty does in <see cref="Step"/>.</summary>
    [Benchmark]
    public void RefreshStep()
    {
        battle.timeUntilRefreshTargets = 0f;
        host.Step(Frame);
    }
}
