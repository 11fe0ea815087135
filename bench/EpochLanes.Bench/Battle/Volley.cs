/*
 * Tops up the battle's projectiles on each update, counting those launched by others too, and
 * takes the opponent's units in turn as targets.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Bench.Battle;

/// <summary>Keeps a number of the player's tower stones in flight, lobbed from behind its base at the opponent's ranks.</summary>
internal sealed class Volley : Component
{
    public int InFlight = 30;

    private readonly Action<Projectile, Destroyable?, bool> landed = static (_, _, _) => { };
    private int next;

    protected override void Update()
    {
        if (BattleController.Instance is not { playerTower.projectileTemplate: { } template } battle || battle.opponentUnits.Count == 0)
        {
            return;
        }

        // Ends only because each launch raises the battle's own count.
        while (battle.ProjectilesInFlight < InFlight)
        {
            // The modulo needs the non-empty list checked above. next has already moved on when
            // the height is worked out, so the first stone starts at 1.6.
            var target = battle.opponentUnits[next++ % battle.opponentUnits.Count];
            var from = new Vector3(-3f, 1.5f + (0.1f * (next % 5)), 0f);
            var stone = battle.LaunchProjectile(template, from);
            stone.Transform.Position = from;
            stone.Spawn(landed, target, 0);
        }
    }
}
