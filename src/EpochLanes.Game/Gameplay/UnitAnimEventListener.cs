/*
 * Routes named animation events from a rig to whichever owner has registered with it. An owner
 * registers first, then OnAnimationEvent picks the handler by name and the handler calls the
 * owner. Events that arrive before registration do nothing.
 */
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;

namespace EpochLanes.Game.Gameplay;

/// <summary>Sits on a rig and passes its animation's blows and launches on to the unit or miner that owns the rig.</summary>
public sealed class UnitAnimEventListener : Component, IAnimationEventReceiver
{
    public const string AttackLandedEvent = "AttackLanded";
    public const string ProjectileLaunchedEvent = "ProjectileLaunched";

    public IUnitAnimationOwner? batleUnit;
    public IMinerAnimationOwner? miner;

    public void RegisterBattleUnitInstance(IUnitAnimationOwner _toRegister) => batleUnit = _toRegister;

    public void RegisterMinerInstance(IMinerAnimationOwner _toRegister) => miner = _toRegister;

    public void AttackLanded()
    {
        // Both owners are told if both are set; registering one does not clear the other.
        batleUnit?.AttackLanded();
        miner?.AxeLanded();
    }

    public void ProjectileLaunched() => batleUnit?.SpawnProjectile();

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        // Names must match the constants exactly, case included; others are ignored.
        switch (animationEvent.Name)
        {
            case AttackLandedEvent:
                AttackLanded();
                break;
            case ProjectileLaunchedEvent:
                ProjectileLaunched();
                break;
        }
    }
}
