using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Gameplay;

/// <summary>Lights up every sprite of a look for a moment when it is struck, then gives each its own colour back.</summary>
public sealed class HitFlash : Component
{
    /// <summary>Seconds of battle time: two or three frames.</summary>
    public const float Duration = 0.08f;

    public static readonly Color FlashTint = new(1f, 0.62f, 0.56f, 1f);

    private readonly List<SpriteRenderer> renderers = [];
    private readonly List<Color> colours = [];
    private float timeLeft;

    public bool Flashing => timeLeft > 0f;

    public void Flash()
    {
        if (!Flashing)
        {
            colours.Clear();
            for (var i = 0; i < renderers.Count; i++)
            {
                var renderer = renderers[i];
                colours.Add(renderer.Color);
                renderer.Color = renderer.Color.Multiply(FlashTint);
            }
        }

        timeLeft = Duration;
    }

    protected override void Awake()
    {
        renderers.Clear();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
    }

    protected override void Update()
    {
        if (!Flashing)
        {
            return;
        }

        timeLeft -= TempData.deltaTime;
        if (!Flashing)
        {
            Restore();
        }
    }

    protected override void OnDisable()
    {
        if (Flashing)
        {
            timeLeft = 0f;
            Restore();
        }
    }

    private void Restore()
    {
        for (var i = 0; i < renderers.Count && i < colours.Count; i++)
        {
            renderers[i].Color = colours[i];
        }
    }
}
