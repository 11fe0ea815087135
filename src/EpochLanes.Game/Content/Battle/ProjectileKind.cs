namespace EpochLanes.Game.Content.Battle;

/// <summary>What a shooter throws or fires.</summary>
public enum ProjectileKind
{
    Stone = 0,
    SlingStone = 1,
    Arrow = 2,
    Cannonball = 3,
    Bullet = 4,
    Rocket = 5,
}
