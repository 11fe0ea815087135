namespace EpochLanes.Engine.Animation;

/// <summary>Where a playing clip's events go; false stops the rest of the step (the animator changed state).</summary>
internal interface IAnimationEventSink
{
    bool Raise(AnimationEvent animationEvent);
}
