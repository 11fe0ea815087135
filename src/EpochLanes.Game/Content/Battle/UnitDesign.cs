using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Battle;

/// <summary>
/// How a character fights on the field: whether it stops at shooting range, its role, what it fires (none for
/// blows), the damage its bursts deal to bystanders, the coins it is worth to the player as an opponent, the
/// radius of its body and the height of its health bar.
/// </summary>
public sealed record UnitDesign(
    CharacterIds Id,
    CharacterType Role,
    UnitType Type,
    ProjectileKind? Projectile,
    float SplashDamage,
    int CoinsForKill,
    float BodyRadius,
    float BarHeight);
