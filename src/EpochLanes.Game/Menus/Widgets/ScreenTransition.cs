using System.Collections;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Eases its object in whenever it becomes active: a fade with a short rise, or a pop from a little smaller.</summary>
/// <remarks>
/// Look only: the object is active and takes input from the first frame. It runs on real time, so a paused battle
/// (time scale 0) still sees its pause menu arrive. With reduced motion every transition is a plain fade.
/// </remarks>
public sealed class ScreenTransition : Component
{
    public float duration = 0.18f;

    /// <summary>How far below its place the object starts, in canvas units.</summary>
    public float rise;

    /// <summary>The scale the object starts at; 1 for no pop.</summary>
    public float startScale = 1f;

    /// <summary>The alpha the object starts at; 1 for no fade.</summary>
    public float startAlpha = 1f;

    /// <summary>Carries the fade; the object's own group, added when missing.</summary>
    public UiGroup? group;

    private RoutineHandle? running;
    private bool still;

    /// <summary>True while the object is easing in.</summary>
    public bool IsPlaying => running is { IsDone: false };

    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (running is not null)
        {
            StopRoutine(running);
        }

        still = DesktopSettings.ReduceMotion;
        running = StartRoutine(Animate());
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable()
    {
        running = null;
        Apply(1f);
    }

    private IEnumerator Animate()
    {
        // The frame that shows the object counts, so even its first picture is partly in.
        var elapsed = GameTime.UnscaledDeltaTime;
        while (true)
        {
            var t = duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
            var inverse = 1f - t;
            Apply(1f - (inverse * inverse * inverse));
            if (t >= 1f)
            {
                break;
            }

            yield return null;
            elapsed += GameTime.UnscaledDeltaTime;
        }

        running = null;
    }

    private void Apply(float _eased)
    {
        var fromAlpha = still ? 0f : startAlpha;
        if (group is null && fromAlpha < 1f)
        {
            group = GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();
        }

        if (group is not null)
        {
            group.Alpha = fromAlpha + ((1f - fromAlpha) * _eased);
        }

        var scale = still ? 1f : startScale + ((1f - startScale) * _eased);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalPosition = new Vector3(0f, still ? 0f : rise * (1f - _eased), 0f);
    }
}
