using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Tests.Animation;

/// <summary>Keeps the names of the animation events it receives, in order.</summary>
internal sealed class EventLog : Component, IAnimationEventReceiver
{
    public List<string> Names { get; } = [];

    public void OnAnimationEvent(AnimationEvent animationEvent) => Names.Add(animationEvent.Name);
}
