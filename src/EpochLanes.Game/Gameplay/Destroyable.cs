using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Gameplay;

/// <summary>Anything on the battlefield with health: it takes damage, shows what is left on its bar and dies at none.</summary>
public abstract class Destroyable : Component
{
    /// <summary>The beginner's bonus: a tenth more health, rounded up to a whole point.</summary>
    public const float BeginnerBonus = 0.1f;

    public HealthBar? healthBar;
    public bool isPlayerTeam;
    public bool isDead;

    /// <summary>Full health for this life, after every bonus.</summary>
    public float startingHealth;

    /// <summary>May go below 0 on the killing blow.</summary>
    public float currentHealth;

    /// <summary>The era this side fights in: the player's own, or the opponent's.</summary>
    public Evolutions Era => isPlayerTeam ? SaveData.PlayerEvolution : TempData.opponentEvolution;

    /// <summary>Where blows, shots and splashes measure from.</summary>
    public Vector2 Planar => Transform.PlanarPosition;

    /// <summary>Sets the side and full health; the player's side gets its bonuses. The bar starts full and hidden.</summary>
    public virtual void Spawn(Vector3 _spawnPos, bool _isPlayerTeam, SpawnPoint? _enemyPoint)
    {
        isPlayerTeam = _isPlayerTeam;
        if (_isPlayerTeam)
        {
            if (TempData.unitsLeftToBoost >= 1 && SaveData.PlayerEvolution == Evolutions.StoneAge && this is BattleUnit)
            {
                TempData.unitsLeftToBoost -= 1;
                startingHealth += MathF.Ceiling(BeginnerBonus * startingHealth);
            }

            startingHealth *= TempData.healthMultiplier;
        }

        currentHealth = startingHealth;
        if (healthBar is not null)
        {
            healthBar.Value = 1f;
            healthBar.Show(false);
        }
    }

    /// <summary>Takes a hit; every hit on the opponent's side grows with the player's attack boost.</summary>
    public virtual void Damage(float _damage)
    {
        if (isDead)
        {
            return;
        }

        if (!isPlayerTeam)
        {
            _damage *= TempData.attackMultiplier;
        }

        currentHealth -= _damage;
        if (healthBar is not null)
        {
            healthBar.Value = startingHealth > 0f ? currentHealth / startingHealth : 0f;
            healthBar.Show(true);
        }

        Struck();
        if (currentHealth <= 0f)
        {
            Kill();
        }
    }

    protected virtual void Kill()
    {
    }

    /// <summary>How a hit looks and feels; health is already taken.</summary>
    protected virtual void Struck()
    {
    }
}
