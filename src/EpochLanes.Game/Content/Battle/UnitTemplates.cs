using EpochLanes.Engine.Core;
using EpochLanes.Engine.Physics;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Battle;

/// <summary>
/// Makes a battle unit's template: its fighting design, a body that keeps it out of other units, the rigs of both
/// sides (each with a flash for hits) and a health bar over its head.
/// </summary>
public static class UnitTemplates
{
    public const string PlayerLookName = "Player";
    public const string OpponentLookName = "Opponent";

    /// <summary>Units of both sides share one layer: everyone keeps out of everyone.</summary>
    public const int BodyLayer = 0;

    /// <summary>Both rigs are templates of the character's look for each side, a sorting group on their root.</summary>
    public static BattleUnit Build(ArtBook _art, UnitDesign _design, SceneObject _playerRig, SceneObject _opponentRig, IReadOnlyDictionary<ProjectileKind, Projectile> _projectiles)
    {
        ArgumentNullException.ThrowIfNull(_art);
        ArgumentNullException.ThrowIfNull(_design);
        ArgumentNullException.ThrowIfNull(_projectiles);
        var root = SceneObject.CreateTemplate(_design.Id.ToString());
        var body = root.AddComponent<KinematicBody>();
        body.Radius = _design.BodyRadius;
        body.Layer = BodyLayer;
        body.CollidesWith = 1u << BodyLayer;

        var unit = root.AddComponent<BattleUnit>();
        unit.type = _design.Type;
        unit.charType = _design.Role;
        unit.splashDamage = _design.SplashDamage;
        unit.coinsForKill = _design.CoinsForKill;
        unit.projectileTemplate = _design.Projectile is { } kind ? _projectiles[kind] : null;
        unit.charController = body;
        unit.sortingGroupPlayer = Look(root, _playerRig, PlayerLookName);
        unit.sortingGroupOpponent = Look(root, _opponentRig, OpponentLookName);
        unit.healthBar = HealthBarBuilder.Unit(_art, root, _design.BarHeight);
        return unit;
    }

    /// <summary>A copy of a rig under the unit, drawn on the units' layer and flashing when struck.</summary>
    internal static SortingGroup Look(SceneObject _root, SceneObject _rig, string _name)
    {
        ArgumentNullException.ThrowIfNull(_rig);
        var look = SceneObject.Instantiate(_rig, _root);
        look.Name = _name;
        var group = look.GetComponent<SortingGroup>() ?? look.AddComponent<SortingGroup>();
        group.SortingLayer = SortingLayers.Units;
        if (look.GetComponent<HitFlash>() is null)
        {
            look.AddComponent<HitFlash>();
        }

        return group;
    }
}
