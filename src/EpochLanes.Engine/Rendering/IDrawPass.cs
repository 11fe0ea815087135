namespace EpochLanes.Engine.Rendering;

/// <summary>Adds one layer of the picture (the world's sprites, the UI canvas) to the frame's draw list.</summary>
public interface IDrawPass
{
    /// <summary>Passes with a lower order are drawn first, underneath.</summary>
    int DrawOrder { get; }

    void Build(DrawList drawList);
}
