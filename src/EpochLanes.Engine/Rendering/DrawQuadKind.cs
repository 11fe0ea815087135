namespace EpochLanes.Engine.Rendering;

/// <summary>What the sprite pass does with a renderer's entry this frame.</summary>
internal enum DrawQuadKind : byte
{
    /// <summary>A sprite renderer without a picture or fully transparent.</summary>
    Hidden,

    /// <summary>A sprite renderer's quad, placed in registry order.</summary>
    Sprite,

    /// <summary>A renderer that adds its own commands when its turn comes.</summary>
    Custom,
}
