using System.Numerics;

namespace EpochLanes.Engine.Rendering;

/// <summary>The camera of a frame: world units to canvas units (y up in the world, y down on the canvas).</summary>
public readonly record struct CameraView(Vector2 Center, float PixelsPerUnit, float CanvasWidth, float CanvasHeight)
{
    public Vector2 WorldToCanvas(Vector2 world) => new(
        (CanvasWidth * 0.5f) + ((world.X - Center.X) * PixelsPerUnit),
        (CanvasHeight * 0.5f) - ((world.Y - Center.Y) * PixelsPerUnit));

    public Vector2 CanvasToWorld(Vector2 canvas) => new(
        Center.X + ((canvas.X - (CanvasWidth * 0.5f)) / PixelsPerUnit),
        Center.Y - ((canvas.Y - (CanvasHeight * 0.5f)) / PixelsPerUnit));
}
