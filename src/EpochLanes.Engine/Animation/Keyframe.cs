namespace EpochLanes.Engine.Animation;

/// <summary>A value a curve takes at a time, in seconds from the start of its clip.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
