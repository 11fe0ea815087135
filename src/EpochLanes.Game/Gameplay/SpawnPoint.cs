using System.Globalization;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Particles;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Gameplay;

/// <summary>A side's base: its units appear at its door, it shows its health, pays the player for the damage it takes and decides the battle when it falls.</summary>
public sealed class SpawnPoint : Destroyable
{
    /// <summary>Where on the base a hit throws its sparks, above its foot.</summary>
    private static readonly Vector3 HitHeight = new(0f, 0.8f, 0f);

    /// <summary>Whole points with thousands separators.</summary>
    public const string HealthFormat = "N0";

    public FieldText? healthText;

    /// <summary>Where this side's units appear.</summary>
    public Transform? spawnPoint;

    /// <summary>The least the player earns for destroying this base.</summary>
    public int battleWinAmount = 1000;

    public ParticleEmitter? spawnUnitParticles;
    public HitShake? shake;
    public HitFlash? flash;

    public Vector3 SpawnPosition => spawnPoint?.Position ?? Transform.Position;

    public override void Spawn(Vector3 _spawnPos, bool _isPlayerTeam, SpawnPoint? _enemyPoint)
    {
        if (_isPlayerTeam)
        {
            startingHealth += SaveData.SpawnHealth;
        }

        base.Spawn(_spawnPos, _isPlayerTeam, _enemyPoint);
        isDead = false;

        // The bases built for the menu's view of the field show no health.
        var playing = TempData.currentGameState == GameState.Playing;
        if (playing)
        {
            healthText?.SetNumber(currentHealth, HealthFormat, CultureInfo.CurrentCulture);
            GameController.Instance?.statistics.SetBaseHealth(isPlayerTeam, currentHealth, startingHealth);
        }

        healthText?.SceneObject.SetActive(playing);
        healthBar?.Show(playing);
        Transform.LocalPosition = _spawnPos;
    }

    /// <summary>Pays the player a coin for every whole point of health the hit takes, on either side's base.</summary>
    public override void Damage(float _damage)
    {
        if (isDead)
        {
            return;
        }

        BattleCoins.Collect(this, (int)MathF.Floor(MathF.Min(currentHealth, _damage)));
        if (isPlayerTeam && _damage > 0f)
        {
            GamepadRumble.BaseHit();
        }

        base.Damage(_damage);
        healthText?.SetNumber(MathF.Max(currentHealth, 0f), HealthFormat, CultureInfo.CurrentCulture);
        GameController.Instance?.statistics.SetBaseHealth(isPlayerTeam, currentHealth, startingHealth);
    }

    public void PlayUnitSpawnParticles() => spawnUnitParticles?.Emit(1);

    protected override void Kill()
    {
        isDead = true;
        if (!isPlayerTeam)
        {
            GameController.Instance?.statistics.AddCoins(CoinSource.WinAmount, battleWinAmount - TempData.coinsCollectedThisBattle);
            TempData.coinsCollectedThisBattle = Math.Max(TempData.coinsCollectedThisBattle, battleWinAmount);
            MenuManager.Instance?.hudMenu?.UpdateUI();
        }

        AudioController.PlaySpawnDestroyed();
        GameController.Instance?.EndGame(!isPlayerTeam);
        SceneObject.Destroy(SceneObject);
    }

    protected override void Struck()
    {
        shake?.Shake();
        flash?.Flash();
        FieldEffects.Instance?.Hit(Transform.Position + HitHeight, Era);
    }

}
