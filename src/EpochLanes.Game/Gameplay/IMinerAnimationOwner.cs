namespace EpochLanes.Game.Gameplay;

/// <summary>The miner as its rig's animation events see it: the axe lands once per swing.</summary>
public interface IMinerAnimationOwner
{
    void AxeLanded();
}
