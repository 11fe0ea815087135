using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>An orthographic camera looking at the world; the first enabled one draws.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.Black;

    public static Camera? Main => WorldSpritePass.Instance.MainCamera;

    public float Aspect => Letterbox.ReferenceWidth / Letterbox.ReferenceHeight;

    public CameraView View
    {
        get
        {
            var p = Transform.Position;
            return new CameraView(new Vector2(p.X, p.Y), Letterbox.ReferenceHeight / (2f * OrthographicSize), Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);
        }
    }

    /// <summary>A world point in canvas units (1080 × 1920, y down).</summary>
    public Vector2 WorldToCanvas(Vector3 world) => View.WorldToCanvas(new Vector2(world.X, world.Y));

    public Vector3 CanvasToWorld(Vector2 canvas) => new(View.CanvasToWorld(canvas), 0f);

    private protected override void OnActiveAndEnabledChanged(bool active)
    {
        if (active)
        {
            WorldSpritePass.Instance.AddCamera(this);
        }
        else
        {
            WorldSpritePass.Instance.RemoveCamera(this);
        }
    }
}
