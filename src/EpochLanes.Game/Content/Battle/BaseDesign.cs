using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Battle;

/// <summary>An era's bases: the health each starts a battle with and the least the player earns for destroying the opponent's.</summary>
public sealed record BaseDesign(Evolutions Era, float StartingHealth, int BattleWinAmount);
