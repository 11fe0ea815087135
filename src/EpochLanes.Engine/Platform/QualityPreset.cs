namespace EpochLanes.Engine.Platform;

/// <summary>One named rendering-quality preset: what the backend does differently at that level.</summary>
public sealed record QualityPreset(string Name, TextureFiltering Filtering);
