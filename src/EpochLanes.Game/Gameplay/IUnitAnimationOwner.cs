namespace EpochLanes.Game.Gameplay;

/// <summary>A battle unit as its rig's animation events see it: a blow lands, a projectile leaves.</summary>
public interface IUnitAnimationOwner
{
    void AttackLanded();

    void SpawnProjectile();
}
