namespace EpochLanes.Engine.Animation;

/// <summary>Receives the events of the clips an animator plays.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
