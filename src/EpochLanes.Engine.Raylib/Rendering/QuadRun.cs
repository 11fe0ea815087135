namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>Consecutive batched quads that share one texture, so they go to the card in one draw call.</summary>
internal readonly record struct QuadRun(uint Texture, int FirstQuad, int QuadCount);
