namespace EpochLanes.Engine.Rendering;

/// <summary>Turns the frame's draw list into pixels (a window) or a record (headless).</summary>
public interface IRenderBackend
{
    void Render(DrawList drawList, Core.Color clearColor);
}
