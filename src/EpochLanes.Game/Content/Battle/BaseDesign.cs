using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Battle;

/// <summary>
/// An era's bases: the health the player's base starts a battle with (before its upgrades), the opponent's when it
/// differs, and the least the player earns for destroying the opponent's.
/// </summary>
public sealed record BaseDesign(Evolutions Era, float StartingHealth, int BattleWinAmount, float? OpponentStartingHealth = null)
{
    /// <summary>The starting health of that side's base.</summary>
    public float HealthFor(bool _player) => _player ? StartingHealth : OpponentStartingHealth ?? StartingHealth;
}
