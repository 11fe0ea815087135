using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Gameplay;

/// <summary>Lights every sprite of a look towards white for a moment when it is struck, fading out as it ends; never with reduced motion.</summary>
/// <remarks>Only the struck look's own sprites light up: nothing else on the screen flashes.</remarks>
public sealed class HitFlash : Component
{
    /// <summary>Seconds of battle time: two or three frames.</summary>
    public const float Duration = 0.08f;

    /// <summary>How white a struck look turns at the blow.</summary>
    public const float Strength = 0.6f;

    private readonly List<SpriteRenderer> renderers = [];
    private float timeLeft;

    public bool Flashing => timeLeft > 0f;

    /// <summary>How white the look is lit now: <see cref="Strength"/> at the blow, 0 once it has passed.</summary>
    public float Amount => Flashing ? Strength * (timeLeft / Duration) : 0f;

    public void Flash()
    {
        if (DesktopSettings.ReduceMotion)
        {
            return;
        }

        timeLeft = Duration;
        Apply(Strength);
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
        Apply(Amount);
    }

    protected override void OnDisable()
    {
        if (Flashing)
        {
            timeLeft = 0f;
            Apply(0f);
        }
    }

    private void Apply(float _amount)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].Flash = _amount;
        }
    }
}
