using System.Collections;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// Bursts a group of reward icons out of an element, holds them a moment, then flies them along curves to a counter,
/// telling a listener as each lands and again when all have.
/// </summary>
/// <remarks>
/// Keep it on an object that stays active while it plays (not under a screen that may hide meanwhile): disabling
/// it takes the icons in flight away without their landing being told, though the end of their burst is, so that
/// whoever pays per icon can pay what is left at once.
/// </remarks>
public sealed class UIBurstParticles : Component
{
    /// <summary>How far icons rise while fading when there is no end point.</summary>
    public const float RiseWithoutEnd = 150f;

    /// <summary>With reduced motion one icon in this many shows, without trails; the others fly unseen and land as ever.</summary>
    public const int ReducedMotionShowOneIn = 3;

    public Sprite? particleSprite;
    public Vector2 particleSize = new(100f, 100f);

    /// <summary>Where the icons burst from; callers may change it before playing. The component's own rectangle when empty.</summary>
    public Transform? startPoint;

    /// <summary>Where they fly, read afresh each frame; without one they rise and fade.</summary>
    public Transform? endPoint;

    public SceneObject? trailTemplate;
    public float burstTime = 0.2f;
    public float afterBurstWaitTime = 0.2f;
    public float timeToTravel = 1f;

    /// <summary>The farthest an icon bursts from its start, as a share of the canvas width.</summary>
    public float burstMaxRadius = 0.4f;

    public int particleCount = 10;
    public EnablerType whenToPlay = EnablerType.ViaScript;
    public bool destroyThisOnClear;

    /// <summary>True: the burst follows the game's time scale (freezes in a paused battle); false: real time.</summary>
    public bool useScaledDelta = true;

    /// <summary>The icons of the bursts under way.</summary>
    public List<BurstParticle> particleList = [];

    /// <summary>Told as each icon lands.</summary>
    public UiEvent onParticleFinished = new();

    /// <summary>Told when a burst is over.</summary>
    public UiEvent onFinished = new();

    private BurstFlight flight = new();
    private int lastRun;
    private int running;

    private float Delta => useScaledDelta ? GameTime.DeltaTime : GameTime.UnscaledDeltaTime;

    /// <summary>Starts a burst. One asked of a hidden component lands all its icons at once, so that no reward is lost.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Burst '{SceneObject}' was asked to play while hidden: its {particleCount} icons land at once.");
            for (var i = 0; i < particleCount; i++)
            {
                onParticleFinished.Invoke();
            }

            onFinished.Invoke();
            return;
        }

        running++;
        StartRoutine(Burst(++lastRun));
    }

    /// <summary>True while a burst is under way.</summary>
    public bool IsPlaying => running > 0;

    /// <summary>Ends every burst under way at once: the icons in flight go unlanded, and each burst tells its end.</summary>
    public void CutOff()
    {
        StopAllRoutines();
        EndCut();
    }

    /// <summary>Cuts off the bursts under way anywhere in the scene, as the game closes, so that their ends pay what is still in the air.</summary>
    public static void CutOffAll(Scene _scene)
    {
        ArgumentNullException.ThrowIfNull(_scene);
        var bursts = new List<UIBurstParticles>();
        for (var i = 0; i < _scene.Roots.Count; i++)
        {
            _scene.Roots[i].GetComponentsInChildren(bursts);
        }

        foreach (var burst in bursts)
        {
            if (burst.IsPlaying)
            {
                burst.CutOff();
            }
        }
    }

    /// <summary>Takes every icon in flight away; they are not told as landed.</summary>
    public void ClearParticles()
    {
        for (var i = particleList.Count - 1; i >= 0; i--)
        {
            flight.Release(particleList[i]);
        }

        particleList.Clear();
        if (destroyThisOnClear)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void Awake()
    {
        // A copy starts with icons of its own.
        flight = new BurstFlight();
        particleList = [];
    }

    protected override void OnEnable()
    {
        if (whenToPlay == EnablerType.WhenEnabled)
        {
            Play();
        }
    }

    protected override void OnDisable() => EndCut();

    private void EndCut()
    {
        var cut = running;
        running = 0;
        ClearParticles();
        for (var i = 0; i < cut; i++)
        {
            onFinished.Invoke();
        }
    }

    private IEnumerator Burst(int _run)
    {
        var start = BurstFlight.CanvasPoint(startPoint ?? Transform);
        Vector2? end = endPoint is null ? null : BurstFlight.CanvasPoint(endPoint);
        var radius = burstMaxRadius * Letterbox.ReferenceWidth;
        var reduced = DesktopSettings.ReduceMotion;
        for (var i = 0; i < particleCount; i++)
        {
            var particle = flight.Take(SceneObject, particleSprite, particleSize, reduced ? null : trailTemplate, start, _run);
            particle.particleObject.Enabled = !reduced || i % ReducedMotionShowOneIn == 0;
            var u = GameRandom.Value;
            var r1 = GameRandom.Range(-1f, 1f);
            var r2 = GameRandom.Range(-1f, 1f);
            BurstFlight.Aim(particle, start, start + (new Vector2(r1, r2) * radius), u, r1, r2, end);
            particleList.Add(particle);
        }

        var t = 0f;
        if (burstTime > 0f)
        {
            while (t < 1f)
            {
                t += Delta / burstTime;
                for (var i = 0; i < particleList.Count; i++)
                {
                    if (particleList[i].run == _run)
                    {
                        BurstFlight.Spread(particleList[i], t);
                    }
                }

                yield return null;
            }
        }

        if (afterBurstWaitTime > 0f)
        {
            yield return useScaledDelta ? new WaitForSeconds(afterBurstWaitTime) : new WaitForSecondsRealtime(afterBurstWaitTime);
        }

        t = 0f;
        var hasEnd = endPoint is not null;
        while (t < 1f)
        {
            t += Delta / (timeToTravel + GameRandom.Range(0f, 1f));
            var target = hasEnd ? BurstFlight.CanvasPoint(endPoint!) : default;
            var allLanded = true;
            for (var i = 0; i < particleList.Count; i++)
            {
                var particle = particleList[i];
                if (particle.run != _run || particle.finished)
                {
                    continue;
                }

                bool landed;
                if (hasEnd)
                {
                    landed = BurstFlight.Move(particle, t, target, true);
                }
                else
                {
                    particle.particleObject.Color = new Color(1f, 1f, 1f, 1f - t);
                    landed = BurstFlight.Move(particle, t, particle.burstPosition - new Vector2(0f, RiseWithoutEnd), false);
                }

                if (landed)
                {
                    onParticleFinished.Invoke();
                    BurstFlight.Hide(particle);
                }
                else
                {
                    allLanded = false;
                }
            }

            if (allLanded)
            {
                break;
            }

            yield return null;
        }

        Finish(_run);
        running--;
        onFinished.Invoke();
    }

    // This burst's icons go back to the pool; those of a burst still under way fly on.
    private void Finish(int _run)
    {
        for (var i = particleList.Count - 1; i >= 0; i--)
        {
            if (particleList[i].run == _run)
            {
                flight.Release(particleList[i]);
                particleList.RemoveAt(i);
            }
        }

        if (destroyThisOnClear)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
