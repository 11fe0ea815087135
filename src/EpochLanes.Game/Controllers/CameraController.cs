using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Game.Controllers;

/// <summary>Fits the battlefield camera to the screen: the same width of field on every aspect ratio.</summary>
public sealed class CameraController : Component
{
    public const float ReferenceAspect = 0.5625f;
    public const float ReferenceWidth = 5.0f;

    public Camera? mainCamera;

    protected override void Awake() => mainCamera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        if (mainCamera is null)
        {
            return;
        }

        var aspect = Letterbox.ReferenceWidth / Letterbox.ReferenceHeight;
        mainCamera.OrthographicSize = ReferenceAspect / aspect * ReferenceWidth;
    }
}
