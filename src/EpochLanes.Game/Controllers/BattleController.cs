using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// Owns the battlefield: builds and clears its bases, backdrop, miner and towers, summons units for both sides,
/// keeps each side's living units, drives them every frame of play and answers their searches for a target.
/// </summary>
public sealed class BattleController : SceneSingleton<BattleController>
{
    /// <summary>Seconds of battle time between the shared target refreshes.</summary>
    public const float RefreshInterval = 0.5f;

    /// <summary>New units appear this far in front of their base's door.</summary>
    public const float SpawnStep = 0.2f;

    /// <summary>How far a new unit's height may stray from its base's door, either way.</summary>
    public const float SpawnHeightRange = 0.43f;

    /// <summary>New units queue behind each other at least this far apart.</summary>
    public const float UnitSpacing = 0.21f;

    // Floating-point slack, so units exactly one spacing apart count as clear of each other.
    private const float SpacingSlack = 1e-4f;

    public List<BattleUnit> playerUnits = [];
    public List<BattleUnit> opponentUnits = [];

    /// <summary>Scratch list for the draw order, rebuilt every frame.</summary>
    public List<BattleUnit> sortingOrderList = [];

    public SceneObject? playerSpawnHolder;
    public SceneObject? opponentSpawnHolder;
    public SceneObject? environmentHolder;
    public SceneObject? minerSpawnPoint;
    public SceneObject? playerTowerHolder;
    public SceneObject? opponentTowerHolder;
    public SpawnPoint? playerSpawn;
    public SpawnPoint? opponentSpawn;
    public Miner? spawnedMiner;
    public Tower? playerTower;
    public Tower? opponentTower;
    public SceneObject? backdrop;
    public float timeUntilRefreshTargets = RefreshInterval;

    /// <summary>Projectiles in flight; a battle's end takes them off the field with its units.</summary>
    private readonly List<Projectile> projectiles = [];

    /// <summary>Projectiles that have landed, put away by template to fly again: a shot costs no new objects.</summary>
    private readonly Dictionary<Projectile, Stack<Projectile>> idleProjectiles = [];
    private readonly List<BattleUnit> splashVictims = [];

    // Both sorts read keys taken just before, so a comparison reads two floats, not two transforms.
    private readonly FloatKeySort<BattleUnit> sorter = new();
    private EnemySearch? playerSearch;
    private EnemySearch? opponentSearch;

    // The searches follow the lists: a test or a new battle may hand the controller other lists.
    private EnemySearch PlayerSearch => playerSearch is { } s && s.Searches(playerUnits) ? s : playerSearch = new EnemySearch(playerUnits, sorter);

    private EnemySearch OpponentSearch => opponentSearch is { } s && s.Searches(opponentUnits) ? s : opponentSearch = new EnemySearch(opponentUnits, sorter);

    /// <summary>The controller of the running scene; null when the scene has none.</summary>
    public static BattleController? Instance => Exists(Current) ? Current : null;

    public int ProjectilesInFlight => projectiles.Count;

    public IReadOnlyList<Projectile> Projectiles => projectiles;

    /// <summary>Rebuilds both bases and the backdrop: for the battle about to start, or for the menu's view of the next one.</summary>
    public void CreateSpawnPoints()
    {
        DestroyObject(playerSpawn);
        DestroyObject(opponentSpawn);
        playerSpawn = null;
        opponentSpawn = null;
        if (backdrop is not null)
        {
            SceneObject.Destroy(backdrop);
            backdrop = null;
        }

        var playerRecord = SpawnData.GetDataForEvolution(SaveData.PlayerEvolution, true);
        var opponentRecord = SpawnData.GetDataForEvolution(TempData.opponentEvolution, false);
        playerSpawn = Place<SpawnPoint>(playerRecord.spawnTemplate, playerSpawnHolder, "the player's base");
        opponentSpawn = Place<SpawnPoint>(opponentRecord.spawnTemplate, opponentSpawnHolder, "the opponent's base");
        if (opponentRecord.backdropTemplate is { } backdropTemplate)
        {
            backdrop = SceneObject.Instantiate(backdropTemplate, environmentHolder);
        }

        playerSpawn?.Spawn(Vector3.Zero, true, opponentSpawn);
        opponentSpawn?.Spawn(Vector3.Zero, false, playerSpawn);
        playerSpawn?.PlayUnitSpawnParticles();
        opponentSpawn?.PlayUnitSpawnParticles();
    }

    public void CreateMiner()
    {
        DestroyMiner();
        spawnedMiner = Place<Miner>(EvolutionData.GetDataForId(SaveData.PlayerEvolution).minerTemplate, minerSpawnPoint, "the miner");
    }

    public void DestroyMiner()
    {
        DestroyObject(spawnedMiner);
        spawnedMiner = null;
    }

    /// <summary>The opponent always has its tower; the player has one once it is unlocked.</summary>
    public void CreateTowers()
    {
        DestroyTowers();
        if (SaveData.UnlockedTower)
        {
            playerTower = Place<Tower>(CharacterData.GetDataForEvolution(CharacterType.Tower).unitTemplate, playerTowerHolder, "the player's tower");
            playerTower?.Spawn(Vector3.Zero, true, opponentSpawn);
        }

        var opponentTowerId = CharacterData.GetIdForType(TempData.opponentEvolution, CharacterType.Tower);
        opponentTower = Place<Tower>(CharacterData.GetDataForId(opponentTowerId).unitTemplate, opponentTowerHolder, "the opponent's tower");
        opponentTower?.Spawn(Vector3.Zero, false, playerSpawn);
    }

    public void DestroyTowers()
    {
        DestroyObject(playerTower);
        DestroyObject(opponentTower);
        playerTower = null;
        opponentTower = null;
    }

    /// <summary>Takes every unit of both sides off the field, and every projectile in flight, without rewards or sounds.</summary>
    public void ClearAllPlayers()
    {
        PlayerSearch.Changing();
        OpponentSearch.Changing();
        DestroyAll(playerUnits);
        DestroyAll(opponentUnits);

        // A shot still flying when the battle ends would otherwise pay or decide things after the result is in.
        while (projectiles.Count > 0)
        {
            Retire(projectiles[^1]);
        }
    }

    /// <summary>A projectile of the template at a place, with no turn: one put away after landing when there is one, else a new copy.</summary>
    public Projectile LaunchProjectile(Projectile _template, Vector3 _at)
    {
        ArgumentNullException.ThrowIfNull(_template);
        Projectile projectile;
        if (idleProjectiles.TryGetValue(_template, out var idle) && idle.Count > 0)
        {
            projectile = idle.Pop();
            projectile.SceneObject.SetActive(true);
        }
        else
        {
            projectile = SceneObject.Instantiate(_template);
            projectile.template = _template;
        }

        projectile.Transform.Position = _at;
        projectile.Transform.Rotation = 0f;
        return projectile;
    }

    /// <summary>Destroys the projectiles put away for later shots: the next battle makes its own, as the first did.</summary>
    public void DropIdleProjectiles()
    {
        foreach (var idle in idleProjectiles.Values)
        {
            foreach (var projectile in idle)
            {
                SceneObject.Destroy(projectile.SceneObject);
            }
        }

        idleProjectiles.Clear();
    }

    /// <summary>Takes a projectile off the field: put away for its template's next shot, or destroyed when it has none.</summary>
    public void Retire(Projectile _projectile)
    {
        ArgumentNullException.ThrowIfNull(_projectile);
        if (!projectiles.Remove(_projectile) || _projectile.IsDestroyed)
        {
            return;
        }

        if (_projectile.template is not { } template)
        {
            SceneObject.Destroy(_projectile.SceneObject);
            return;
        }

        _projectile.SceneObject.SetActive(false);
        if (!idleProjectiles.TryGetValue(template, out var idle))
        {
            idle = new Stack<Projectile>();
            idleProjectiles.Add(template, idle);
        }

        idle.Push(_projectile);
    }

    /// <summary>
    /// Summons one unit of the character for a side, queued in front of its base's door. Returns the unit, or null
    /// (with the reason in the log) when the character has no unit or the side has no base.
    /// </summary>
    public BattleUnit? Spawn(CharacterIds _charId, bool _isPlayerTeam)
    {
        var template = CharacterData.GetDataForId(_charId).unitTemplate;
        var ownBase = _isPlayerTeam ? playerSpawn : opponentSpawn;
        var enemyBase = _isPlayerTeam ? opponentSpawn : playerSpawn;
        if (template?.GetComponent<BattleUnit>() is null)
        {
            Log.Warning($"BattleController: {_charId} has no battle unit template; nothing is summoned.");
            return null;
        }

        if (!Present.Is(ownBase) || !Present.Is(enemyBase))
        {
            Log.Warning($"BattleController: {_charId} cannot be summoned for the {(_isPlayerTeam ? "player" : "opponent")} while a base is missing.");
            return null;
        }

        var copy = SceneObject.Instantiate(template);
        copy.Name = $"{template.Name}-[{(_isPlayerTeam ? "A" : "B")}]-[{GameRandom.Range(1000, 9999)}]";
        var unit = copy.GetComponent<BattleUnit>()!;
        var own = _isPlayerTeam ? playerUnits : opponentUnits;
        var other = _isPlayerTeam ? opponentUnits : playerUnits;
        var position = ownBase.SpawnPosition + new Vector3(_isPlayerTeam ? SpawnStep : -SpawnStep, 0f, 0f);

        GameRandom.Reseed(unchecked((int)(TempData.DateTimeNow.Ticks / 2)));
        var offset = new Vector3(0f, GameRandom.Range(-SpawnHeightRange, SpawnHeightRange), 0f);
        GetUnitOffset(_isPlayerTeam, own, position, ref offset);

        unit.Spawn(position + offset, _isPlayerTeam, enemyBase);
        var ownSearch = _isPlayerTeam ? PlayerSearch : OpponentSearch;
        ownSearch.Changing();
        own.Add(unit);
        GameController.Instance?.statistics.AddSummon(_isPlayerTeam, unit.charType);
        RefreshTargets(other, ownSearch);

        ownBase.PlayUnitSpawnParticles();
        return unit;
    }

    /// <summary>Moves a new unit's place back, away from the enemy, until it is clear of every unit of its side.</summary>
    public void GetUnitOffset(bool _playerTeam, List<BattleUnit> _unitList, Vector3 _spawnPos, ref Vector3 _spawnPosMod)
    {
        ArgumentNullException.ThrowIfNull(_unitList);
        var step = _playerTeam ? -UnitSpacing : UnitSpacing;
        for (var i = 0; i < _unitList.Count; i++)
        {
            if (Vector3.Distance(_unitList[i].Transform.Position, _spawnPos + _spawnPosMod) < UnitSpacing - SpacingSlack)
            {
                _spawnPosMod.X += step;
                i = -1;
            }
        }
    }

    /// <summary>Takes a dead unit off its side's list; the other side looks again for targets.</summary>
    public void KillUnit(BattleUnit _toKill)
    {
        ArgumentNullException.ThrowIfNull(_toKill);
        PlayerSearch.Changing();
        OpponentSearch.Changing();
        if (playerUnits.Remove(_toKill))
        {
            RefreshTargets(opponentUnits, PlayerSearch);
        }
        else if (opponentUnits.Remove(_toKill))
        {
            RefreshTargets(playerUnits, OpponentSearch);
        }

        SceneObject.Destroy(_toKill.SceneObject);
    }

    /// <summary>
    /// The nearest living enemy unit of the requester, measured across the field; false when there is none. The
    /// enemy list is left sorted nearest first from the requester.
    /// </summary>
    public bool GetNextOpponent(UnitBase _requestingUnit, [NotNullWhen(true)] out BattleUnit? _foundUnit)
    {
        ArgumentNullException.ThrowIfNull(_requestingUnit);
        _foundUnit = null;
        _foundUnit = (_requestingUnit.isPlayerTeam ? OpponentSearch : PlayerSearch).Nearest(_requestingUnit.Planar);
        return _foundUnit is not null;
    }

    /// <summary>
    /// Area damage: every enemy unit nearer than the radius, then the enemy base if it is that near, takes the splash,
    /// the initial target the full damage. Each takes it once, however the kills reorder the lists meanwhile.
    /// </summary>
    public void SplashDamage(Vector3 _centrePoint, bool _playerTeamDealingDamage, float _radius, float _targetDamage, float _splashDamage, Destroyable? _initialTarget)
    {
        (_playerTeamDealingDamage ? OpponentSearch : PlayerSearch).Settle();
        var victims = _playerTeamDealingDamage ? opponentUnits : playerUnits;
        splashVictims.Clear();
        for (var i = victims.Count - 1; i >= 0; i--)
        {
            if (Vector3.Distance(victims[i].Transform.Position, _centrePoint) < _radius)
            {
                splashVictims.Add(victims[i]);
            }
        }

        for (var i = 0; i < splashVictims.Count; i++)
        {
            var unit = splashVictims[i];
            if (Present.Is(unit) && !unit.isDead)
            {
                unit.Damage(unit == _initialTarget ? _targetDamage : _splashDamage);
            }
        }

        splashVictims.Clear();
        var victimBase = _playerTeamDealingDamage ? opponentSpawn : playerSpawn;
        if (Present.Is(victimBase) && Vector3.Distance(victimBase.Transform.Position, _centrePoint) < _radius)
        {
            victimBase.Damage(victimBase == _initialTarget ? _targetDamage : _splashDamage);
        }

        FieldEffects.Instance?.Splash(_centrePoint, _playerTeamDealingDamage ? TempData.opponentEvolution : SaveData.PlayerEvolution);
    }

    internal void TrackProjectile(Projectile _projectile)
    {
        if (!projectiles.Contains(_projectile))
        {
            projectiles.Add(_projectile);
        }
    }

    internal void ForgetProjectile(Projectile _projectile) => projectiles.Remove(_projectile);

    internal bool IsInFlight(Projectile _projectile) => projectiles.Contains(_projectile);

    /// <summary>The field of the next battle shows from the start, until the menus ask for another.</summary>
    protected override void Start()
    {
        if (playerSpawn is null && opponentSpawn is null)
        {
            CreateSpawnPoints();
        }
    }

    protected override void Update()
    {
        if (TempData.currentGameState != GameState.Playing)
        {
            return;
        }

        sortingOrderList.Clear();
        PlayerSearch.Settle();
        OpponentSearch.Settle();
        sortingOrderList.AddRange(playerUnits);
        sortingOrderList.AddRange(opponentUnits);
        var drawn = CollectionsMarshal.AsSpan(sortingOrderList);
        var heights = sorter.KeysFor(drawn.Length);
        for (var i = 0; i < drawn.Length; i++)
        {
            heights[i] = drawn[i].Planar.Y;
        }

        sorter.Descending(drawn);
        for (var i = 0; i < sortingOrderList.Count; i++)
        {
            sortingOrderList[i].SetSortingOrder(i);
        }

        var refresh = false;
        var left = timeUntilRefreshTargets - TempData.deltaTime;
        if (left <= 0f)
        {
            timeUntilRefreshTargets = RefreshInterval;
            refresh = true;
        }
        else
        {
            timeUntilRefreshTargets = left;
        }

        // Each side moves while the other stands still and is searched.
        if (!UpdateSide(playerUnits, PlayerSearch, OpponentSearch, refresh) || !UpdateSide(opponentUnits, OpponentSearch, PlayerSearch, refresh))
        {
            return;
        }

        if (Present.Is(playerTower))
        {
            playerTower.OnUpdate(refresh);
        }

        if (Present.Is(opponentTower))
        {
            opponentTower.OnUpdate(refresh);
        }
    }


    private static void DestroyAll(List<BattleUnit> _units)
    {
        foreach (var unit in _units)
        {
            SceneObject.Destroy(unit.SceneObject);
        }

        _units.Clear();
    }

    private static void DestroyObject(Component? _component)
    {
        if (Present.Is(_component))
        {
            SceneObject.Destroy(_component.SceneObject);
        }
    }

    /// <summary>A copy of a template's component under a holder, at its origin; null, said in the log, without a template.</summary>
    private static T? Place<T>(SceneObject? _template, SceneObject? _holder, string _what)
        where T : Component
    {
        if (_template?.GetComponent<T>() is null)
        {
            Log.Warning($"BattleController: there is no template for {_what}; it is left out.");
            return null;
        }

        var copy = SceneObject.Instantiate(_template, _holder);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = 0f;
        return copy.GetComponent<T>();
    }

    // A blow or a shot can end the battle at any point; the list's size is read afresh at every step.
    private static bool UpdateSide(List<BattleUnit> _units, EnemySearch _own, EnemySearch _enemies, bool _refresh)
    {
        _own.Settle();
        _enemies.Open();
        try
        {
            for (var i = 0; i < _units.Count; i++)
            {
                if (TempData.currentGameState != GameState.Playing)
                {
                    return false;
                }

                _units[i].OnUpdate(_refresh);
            }

            return true;
        }
        finally
        {
            _enemies.Close();
        }
    }

    // The searchers only look; the searched list stands still meanwhile.
    private static void RefreshTargets(List<BattleUnit> _units, EnemySearch _enemies)
    {
        _enemies.Open();
        try
        {
            for (var i = 0; i < _units.Count; i++)
            {
                _units[i].EnemyTroopsUpdated();
            }
        }
        finally
        {
            _enemies.Close();
        }
    }
}
