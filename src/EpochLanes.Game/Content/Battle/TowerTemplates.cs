/*
 * Builds a tower's template from its design, a rig for each side and the finished projectile
 * templates. The rigs are copied under the root by the same helper that units use, then moved to
 * the field's layer, and the launch points are looked up inside those copies. Last, the timing of
 * the attack is read from the rig's clip and stored on the tower.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Battle;

/// <summary>Makes a tower's template: the rigs of both sides standing on the field's layer, and the points its shots leave from.</summary>
public static class TowerTemplates
{
    /// <summary>Over its own base, behind every unit.</summary>
    public const int SortingOrder = 1;

    public static Tower Build(UnitDesign _design, SceneObject _playerRig, SceneObject _opponentRig, IReadOnlyDictionary<ProjectileKind, Projectile> _projectiles)
    {
        ArgumentNullException.ThrowIfNull(_design);
        ArgumentNullException.ThrowIfNull(_projectiles);
        var root = SceneObject.CreateTemplate(_design.Id.ToString());
        var tower = root.AddComponent<Tower>();
        // A design without a projectile leaves this null; a kind missing from the dictionary
        // throws.
        tower.projectileTemplate = _design.Projectile is { } kind ? _projectiles[kind] : null;
        tower.playerRenderer = UnitTemplates.Look(root, _playerRig, UnitTemplates.PlayerLookName);
        tower.opponentRenderer = UnitTemplates.Look(root, _opponentRig, UnitTemplates.OpponentLookName);
        // Look puts each group on the units' layer, so this has to come after it or the towers
        // would be sorted among the units.
        foreach (var look in (ReadOnlySpan<SortingGroup>)[tower.playerRenderer, tower.opponentRenderer])
        {
            look.SortingLayer = SortingLayers.Field;
            look.SortingOrder = SortingOrder;
        }

        // Taken from the copies, not from the rigs passed in, so the points belong to this tower.
        tower.projectileSpawnPointPlayer = LaunchPoint(tower.playerRenderer.SceneObject);
        tower.projectileSpawnPointOpponent = LaunchPoint(tower.opponentRenderer.SceneObject);
        SetSwing(tower, RigDesigns.For(_design.Id));
        return tower;
    }

    /// <summary>The crew's attack clip and the moment in it the shot leaves.</summary>
    private static void SetSwing(Tower _tower, RigDesign _rig)
    {
        var clip = RigClips.Attack(_rig.Weapon, _rig.Attack);
        // State and clip are chosen by the same weapon and attack, so the stored length and beat
        // describe the state that is named here.
        _tower.attackState = UnitAnimatorController.AttackState(_rig.Weapon, _rig.Attack, false);
        _tower.attackLength = clip.Length;
        // Stays at the start of the clip when it has no launch event.
        _tower.attackBeat = 0f;
        foreach (var e in clip.Events)
        {
            if (e.Name == UnitAnimEventListener.ProjectileLaunchedEvent)
            {
                _tower.attackBeat = e.Time;
                // Only the first launch event in the clip counts.
                break;
            }
        }
    }

    /// <summary>
    /// Falls back to the look's own transform when it has no unit renderer or the renderer gives no
    /// spawn point.
    /// </summary>
    private static Transform LaunchPoint(SceneObject _look) =>
        _look.GetComponentInChildren<UnitRenderer>(true)?.GetProjectileSpawnPoint() ?? _look.Transform;
}
