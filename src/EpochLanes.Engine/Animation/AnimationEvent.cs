namespace EpochLanes.Engine.Animation;

/// <summary>A named moment of a clip, handed to the rig's event receiver when playback passes it.</summary>
public sealed record AnimationEvent(float Time, string Name, int IntParameter = 0, string? StringParameter = null);
