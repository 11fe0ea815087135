namespace EpochLanes.Engine.Platform;

/// <summary>A rectangle of the screen in pixels, from its top-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height);
