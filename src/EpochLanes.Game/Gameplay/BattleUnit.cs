using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Physics;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Gameplay;

/// <summary>
/// A summoned fighter: walks the lane, picks and keeps the nearest enemy, stops to fight it, strikes the enemy base
/// when nothing stands in the way, and fires projectiles when its attack throws or shoots.
/// </summary>
public sealed class BattleUnit : UnitBase, IUnitAnimationOwner
{
    /// <summary>Farther than this from its target along the lane, a unit cruises at its own height.</summary>
    public const float FarDistance = 2.2f;

    /// <summary>How close a blow reaches.</summary>
    public const float MeleeReach = 0.4f;

    /// <summary>How far along the lane a ranged unit shoots from, and any projectile flies.</summary>
    public const float ShootingRange = 1.5f;

    /// <summary>A unit this close to the enemy base's x may strike it.</summary>
    public const float BaseReach = 0.01f;

    /// <summary>Cruising leans forward this much against the drift to the unit's height.</summary>
    public const float ForwardLean = 1.1f;

    public const float CruiseHeightRange = 0.5f;
    public const float ApproachHeightRange = 0.2f;
    public const float SplashRadius = 1f;

    /// <summary>Direction lengths at or below this count as no direction.</summary>
    private const float NormaliseFloor = 0.00001f;

    public SortingGroup? sortingGroupPlayer;
    public SortingGroup? sortingGroupOpponent;
    public UnitRenderer? playerRenderer;
    public UnitRenderer? oppRenderer;
    public SpawnPoint? enemyPoint;
    public BattleUnit? targetEnemy;
    public Projectile? projectileTemplate;
    public KinematicBody? charController;
    public UnitType type;
    public CharacterType charType;
    public float attackDamage;
    public float splashDamage;

    /// <summary>The height (absolute y) the unit cruises at while far from its target.</summary>
    public float midpointYOffset;

    /// <summary>The height relative to its target at which the unit closes in.</summary>
    public float yOffset;

    /// <summary>Coins for the player when this unit dies on the opponent's side.</summary>
    public int coinsForKill = 10;

    private HitFlash? playerFlash;
    private HitFlash? opponentFlash;
    private Action<Projectile, Destroyable?, bool>? hitAction;

    /// <summary>The look of the unit's own side.</summary>
    public UnitRenderer? VisibleRenderer => isPlayerTeam ? playerRenderer : oppRenderer;

    [MemberNotNullWhen(true, nameof(targetEnemy))]
    public bool HasTarget => Present.Is(targetEnemy);

    public override void Spawn(Vector3 _spawnPos, bool _isPlayerTeam, SpawnPoint? _enemyPoint)
    {
        var era = _isPlayerTeam ? SaveData.PlayerEvolution : TempData.opponentEvolution;
        QBRemoteConfigData.GetDataForUnit(era, charType, out attackDamage, out startingHealth);
        base.Spawn(_spawnPos, _isPlayerTeam, _enemyPoint);
        yOffset = Transform.Position.Y;
        midpointYOffset = GameRandom.Range(-CruiseHeightRange, CruiseHeightRange);
        isDead = false;

        // Placed, not moved: the mover must not sweep the unit through whoever stands between.
        charController?.Enabled = false;
        Transform.Position = _spawnPos;
        charController?.Enabled = true;

        enemyPoint = _enemyPoint;
        sortingGroupPlayer?.SceneObject.SetActive(_isPlayerTeam);
        sortingGroupOpponent?.SceneObject.SetActive(!_isPlayerTeam);
        if (BattleController.Instance is { } battle)
        {
            battle.GetNextOpponent(this, out targetEnemy);
        }

        if (era == Evolutions.ModernAge)
        {
            VisibleRenderer?.ActivateRapidAttack(true);
        }
    }

    /// <summary>Walks, closes in or stands to attack; the battle controller calls it every frame of play.</summary>
    public void OnUpdate(bool _tryUpdatingTarget)
    {
        if (!Present.Is(enemyPoint))
        {
            VisibleRenderer?.PlayAnimation(UnitRenderer.AnimationType.Idle);
            return;
        }

        var position = Planar;
        var step = TempData.deltaTime * QBRemoteConfigData.UnitMovementSpeed;
        if (ShouldMoveToMidPoint(ref _tryUpdatingTarget))
        {
            VisibleRenderer?.PlayAnimation(UnitRenderer.AnimationType.Walk);
            var forward = isPlayerTeam ? ForwardLean : -ForwardLean;
            Move(Normalise(new Vector2(forward, midpointYOffset - position.Y)) * step);
            return;
        }

        var basePosition = enemyPoint.Planar;
        Vector2 direction;
        float distance;
        if (HasTarget)
        {
            var target = targetEnemy.Planar;
            direction = Normalise(new Vector2(target.X, target.Y + yOffset) - position);
            direction.Y = MathF.Round(direction.Y * 100f, MidpointRounding.ToEven) / 100f;
            distance = MathF.Abs(position.X - target.X);
        }
        else
        {
            direction = Normalise(new Vector2(basePosition.X, midpointYOffset) - position);
            distance = MathF.Abs(position.X - basePosition.X);
        }

        if ((distance < ShootingRange && type == UnitType.Ranged) || ShouldStopAndAttack(out _))
        {
            VisibleRenderer?.PlayAnimation(UnitRenderer.AnimationType.Attack);
            return;
        }

        VisibleRenderer?.PlayAnimation(UnitRenderer.AnimationType.Walk);
        var move = direction * step;
        var beyond = isPlayerTeam ? position.X + move.X > basePosition.X : position.X + move.X < basePosition.X;
        if (beyond)
        {
            // The last step ends on the base's x; its rise is held to no more than the shortened step.
            var cut = basePosition.X - position.X;
            move.Y = MathF.Sign(move.Y) * MathF.Min(MathF.Abs(move.Y), MathF.Abs(cut));
            move.X = cut;
        }

        Move(move);
    }

    public void SetSortingOrder(int _order)
    {
        sortingGroupPlayer?.SortingOrder = _order;
        sortingGroupOpponent?.SortingOrder = _order;
    }

    /// <summary>Keeps a target it is fighting; otherwise goes for the nearest living enemy, or the base when there is none.</summary>
    public void EnemyTroopsUpdated()
    {
        if (HasTarget && !targetEnemy.isDead && Vector2.Distance(Planar, targetEnemy.Planar) <= MeleeReach)
        {
            return;
        }

        if (BattleController.Instance is { } battle && battle.GetNextOpponent(this, out var found))
        {
            targetEnemy = found;
            yOffset = found!.yOffset > 0f
                ? GameRandom.Range(-ApproachHeightRange, 0f)
                : GameRandom.Range(0f, ApproachHeightRange);
            return;
        }

        targetEnemy = null;
    }

    /// <summary>The blow of the attack animation lands on whatever is still within reach.</summary>
    public void AttackLanded()
    {
        if (TempData.currentGameState != GameState.Playing || !Present.Is(enemyPoint) || !ShouldStopAndAttack(out var atBase))
        {
            return;
        }

        Destroyable victim = !HasTarget || atBase ? enemyPoint : targetEnemy;
        victim.Damage(attackDamage);
        PlayMeleeAudio(charType);
    }

    /// <summary>The attack animation lets a projectile go, if anything is within range.</summary>
    public void SpawnProjectile()
    {
        if (TempData.currentGameState != GameState.Playing || !Present.Is(enemyPoint) || projectileTemplate is null)
        {
            return;
        }

        var x = Transform.Position.X;
        var distance = MathF.Abs(x - (HasTarget ? targetEnemy.Transform.Position.X : enemyPoint.Transform.Position.X));
        if (distance >= ShootingRange)
        {
            return;
        }

        // From the hand of the look on show, so shots leave from the front of either side's units.
        var start = VisibleRenderer?.GetProjectileSpawnPoint() ?? playerRenderer?.GetProjectileSpawnPoint();
        var at = start?.Position ?? Transform.Position;
        var projectile = BattleController.Instance?.LaunchProjectile(projectileTemplate, at) ?? SceneObject.Instantiate(projectileTemplate);
        projectile.Transform.Position = at;
        Destroyable target = !HasTarget || targetEnemy.isDead ? enemyPoint : targetEnemy;
        projectile.Spawn(hitAction ??= OnProjectileHit, target, sortingGroupPlayer?.SortingOrder ?? 0);
        PlayProjectileShot(charType);
    }

    protected override void Awake()
    {
        playerRenderer = sortingGroupPlayer?.GetComponentInChildren<UnitRenderer>(true);
        oppRenderer = sortingGroupOpponent?.GetComponentInChildren<UnitRenderer>(true);
        charController = GetComponent<KinematicBody>();
        playerRenderer?.RegisterBattleUnitInstance(this);
        oppRenderer?.RegisterBattleUnitInstance(this);
        playerFlash = sortingGroupPlayer?.GetComponent<HitFlash>();
        opponentFlash = sortingGroupOpponent?.GetComponent<HitFlash>();
        hitAction = OnProjectileHit;
    }

    protected override void Kill()
    {
        if (!isPlayerTeam)
        {
            BattleCoins.Collect(this, coinsForKill);
            AudioController.PlayEnemyDied();
            MissionController.Instance?.AddProgressToMission(MissionController.MissionType.DefeatEnemies, 1);
        }

        isDead = true;
        GameController.Instance?.statistics.AddFallen(!isPlayerTeam, charType);
        if (BattleController.Instance is { } battle)
        {
            battle.KillUnit(this);
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void Struck()
    {
        (isPlayerTeam ? playerFlash : opponentFlash)?.Flash();
        FieldEffects.Instance?.Hit(Transform.Position + new Vector3(0f, 0.45f, 0f), Era);
    }

    private static Vector2 Normalise(Vector2 _v)
    {
        var length = _v.Length();
        return length <= NormaliseFloor ? Vector2.Zero : _v / length;
    }

    private void Move(Vector2 _by)
    {
        if (charController is { IsActiveAndEnabled: true } body)
        {
            body.Move(_by);
        }
        else
        {
            Transform.Position += new Vector3(_by, 0f);
        }
    }

    private bool ShouldMoveToMidPoint(ref bool _tryUpdatingTarget)
    {
        if (_tryUpdatingTarget)
        {
            _tryUpdatingTarget = false;
            EnemyTroopsUpdated();
        }

        var to = HasTarget ? targetEnemy.Transform.Position.X : enemyPoint!.Transform.Position.X;
        return MathF.Abs(Transform.Position.X - to) > FarDistance;
    }

    private bool ShouldStopAndAttack(out bool _shouldAttackBase)
    {
        var position = Planar;
        // Callers make sure the enemy base still stands.
        var baseX = enemyPoint!.Transform.Position.X;
        var atBase = isPlayerTeam ? position.X >= baseX - BaseReach : position.X <= baseX + BaseReach;
        if (!HasTarget)
        {
            _shouldAttackBase = true;
            return atBase;
        }

        var target = targetEnemy.Planar;
        if (isPlayerTeam ? target.X > baseX + MeleeReach : target.X < baseX - MeleeReach)
        {
            _shouldAttackBase = true;
            return atBase;
        }

        _shouldAttackBase = false;
        return Vector2.Distance(position, target) <= MeleeReach;
    }

    private void OnProjectileHit(Projectile _projectile, Destroyable? _struck, bool _splash)
    {
        if (_splash)
        {
            BattleController.Instance?.SplashDamage(_projectile.Transform.Position, isPlayerTeam, SplashRadius, attackDamage, splashDamage, _struck);
        }
        else
        {
            _struck?.Damage(attackDamage);
        }

        PlayProjectileHit();
    }
}
