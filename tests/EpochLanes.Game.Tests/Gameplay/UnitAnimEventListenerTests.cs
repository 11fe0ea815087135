/*
 * Checks how animation events sent to a UnitAnimEventListener are passed on to the owners
 * registered with it. Events go in through the IAnimationEventReceiver interface or by direct
 * calls, and RecordingOwner instances record what reaches them.
 */
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class UnitAnimEventListenerTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void Blows_reach_the_unit_and_the_miner_and_launches_only_the_unit()
    {
        var listener = new SceneObject("rig").AddComponent<UnitAnimEventListener>();
        IAnimationEventReceiver receiver = listener;
        var unit = new RecordingOwner();
        var miner = new RecordingOwner();
        listener.RegisterBattleUnitInstance(unit);
        listener.RegisterMinerInstance(miner);

        receiver.OnAnimationEvent(new AnimationEvent(0.4f, UnitAnimEventListener.AttackLandedEvent));
        receiver.OnAnimationEvent(new AnimationEvent(0.5f, UnitAnimEventListener.ProjectileLaunchedEvent));
        // The single-entry checks below would fail if this third event were also counted as a
        // blow, swing or launch.
        receiver.OnAnimationEvent(new AnimationEvent(0.6f, "Footstep"));

        Assert.Single(unit.Blows);
        Assert.Single(unit.Launches);
        Assert.Single(miner.Swings);
        Assert.Empty(miner.Launches);
    }

    [Fact]
    public void A_listener_nobody_registered_with_ignores_the_events()
    {
        var listener = new SceneObject("rig").AddComponent<UnitAnimEventListener>();

        // Both owners are still null here, so the test passes only if these calls don't throw.
        listener.AttackLanded();
        listener.ProjectileLaunched();
        host.Step();

        Assert.Null(listener.batleUnit);
        Assert.Null(listener.miner);
    }
}
