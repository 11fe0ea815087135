using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Gameplay;

/// <summary>A tower beside a base that shoots at the nearest enemy unit within reach; nothing ever damages it.</summary>
public sealed class Tower : UnitBase
{
    /// <summary>How far along the lane the tower reaches, either way.</summary>
    public const float Reach = 1.5f;

    /// <summary>Seconds of battle time between shots, and the wait while no enemy is on the field.</summary>
    public const float Cooldown = 1.5f;

    /// <summary>The wait before the first shot of a new tower.</summary>
    public const float FirstCooldown = 0.5f;

    /// <summary>A bystander of a splash takes this share of the direct hit.</summary>
    public const float SplashShare = 0.3333f;

    public const float SplashRadius = 1f;

    public SortingGroup? playerRenderer;
    public SortingGroup? opponentRenderer;
    public Projectile? projectileTemplate;
    public Transform? projectileSpawnPointPlayer;
    public Transform? projectileSpawnPointOpponent;
    public BattleUnit? targetEnemy;

    /// <summary>The tower's world position, taken when it is set up.</summary>
    public Vector3 localPosition;

    public float attackDamage;
    public float splashDamage;
    public float cooldown = FirstCooldown;

    /// <summary>The state of the rig's attack clip, and the seconds from its start to the throw and to its end.</summary>
    public string? attackState;
    public float attackBeat;
    public float attackLength;

    private Action<Projectile, Destroyable?, bool>? hitAction;
    private UnitRenderer? look;

    // Seconds into the swing being shown; negative while the crew stands ready.
    private float swingTime = -1f;

    public override void Spawn(Vector3 _spawnPos, bool _isPlayerTeam, SpawnPoint? _enemyPoint)
    {
        var era = _isPlayerTeam ? SaveData.PlayerEvolution : TempData.opponentEvolution;
        QBRemoteConfigData.GetDataForUnit(era, CharacterType.Tower, out attackDamage, out startingHealth);
        splashDamage = attackDamage * SplashShare;
        localPosition = Transform.Position;
        isPlayerTeam = _isPlayerTeam;
        isDead = false;
        playerRenderer?.SceneObject.SetActive(_isPlayerTeam);
        opponentRenderer?.SceneObject.SetActive(!_isPlayerTeam);
        look = (_isPlayerTeam ? playerRenderer : opponentRenderer)?.GetComponent<UnitRenderer>();
        StandReady();
        FindTarget();
    }

    /// <summary>True from the wind-up of a shot until its follow-through ends.</summary>
    public bool Swinging => swingTime >= 0f;

    /// <summary>Driven by the battle controller every frame of play; the refresh flag comes twice a second.</summary>
    public void OnUpdate(bool _updateTarget)
    {
        if (_updateTarget)
        {
            EnemyTroopsUpdated();
        }

        if (Swinging)
        {
            swingTime += TempData.deltaTime;
            if (swingTime >= attackLength)
            {
                StandReady();
            }
        }

        if (cooldown > 0f)
        {
            cooldown -= TempData.deltaTime;

            // The crew winds up ahead of a shot it can take, so the throw comes as the shot leaves: in the frame
            // after the cooldown runs out.
            var shotIn = MathF.Max(cooldown, 0f) + TempData.deltaTime;
            if (!Swinging && shotIn <= attackBeat && TargetInReach())
            {
                Swing(attackBeat - shotIn);
            }

            return;
        }

        if (!Present.Is(targetEnemy) || targetEnemy.isDead)
        {
            EnemyTroopsUpdated();
            return;
        }

        // Out of reach the cooldown stays run down, so the tower fires the moment the target steps in.
        if (!TargetInReach())
        {
            return;
        }

        // A target that stepped in unannounced is met with the throw itself, without the wind-up.
        if (!Swinging || swingTime > attackBeat + SwingSlack)
        {
            Swing(attackBeat);
        }

        cooldown = Cooldown;
        SpawnProjectile();
    }

    public void EnemyTroopsUpdated()
    {
        if (!FindTarget())
        {
            cooldown = Cooldown;
        }
    }

    public void SpawnProjectile()
    {
        if (!Present.Is(targetEnemy))
        {
            return;
        }

        // A target that has walked well past the tower is let go, though the cooldown has restarted.
        if (MathF.Abs(Transform.Position.X - targetEnemy.Transform.Position.X) >= Reach || projectileTemplate is null)
        {
            return;
        }

        var start = isPlayerTeam ? projectileSpawnPointPlayer : projectileSpawnPointOpponent;
        var at = start?.Position ?? Transform.Position;
        var projectile = BattleController.Instance?.LaunchProjectile(projectileTemplate, at) ?? SceneObject.Instantiate(projectileTemplate);
        projectile.Transform.Position = at;
        projectile.Spawn(hitAction ??= OnProjectileHit, targetEnemy, playerRenderer?.SortingOrder ?? 0);
        PlayProjectileShot(CharacterType.Tower);
    }

    protected override void Awake() => hitAction = OnProjectileHit;

    protected override void Start() => cooldown = FirstCooldown;

    // A wind-up started on time lands within a frame or two of the shot.
    private const float SwingSlack = 0.1f;

    private bool TargetInReach()
    {
        if (!Present.Is(targetEnemy) || targetEnemy.isDead)
        {
            return false;
        }

        var x = targetEnemy.Transform.Position.X;
        return isPlayerTeam ? x <= localPosition.X + Reach : x >= localPosition.X - Reach;
    }

    private void Swing(float _at)
    {
        swingTime = _at;
        if (look is null)
        {
            return;
        }

        look.PlayAnimation(UnitRenderer.AnimationType.Attack);
        if (attackState is not null && look.animator is { } animator)
        {
            animator.Play(attackState, _at);
        }
    }

    private void StandReady()
    {
        swingTime = -1f;
        look?.PlayAnimation(UnitRenderer.AnimationType.Idle);
    }

    private bool FindTarget()
    {
        if (BattleController.Instance is { } battle)
        {
            return battle.GetNextOpponent(this, out targetEnemy);
        }

        targetEnemy = null;
        return false;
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
