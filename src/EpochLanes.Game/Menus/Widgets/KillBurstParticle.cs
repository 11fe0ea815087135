using System.Collections;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Flies one coin per call from a point on the battlefield to the coin counter; several may be in flight at once.</summary>
public sealed class KillBurstParticle : Component
{
    public Sprite? particleSprite;
    public Vector2 particleSize = new(100f, 100f);

    /// <summary>The counter the coins fly to, read afresh each frame; without one they rise and fade.</summary>
    public Transform? endPoint;

    public SceneObject? trailTemplate;
    public float burstTime = 0.2f;
    public float afterBurstWaitTime = 0.2f;
    public float timeToTravel = 1f;
    public bool destroyThisOnClear;

    /// <summary>True: the coins follow the game's time scale (freeze in a paused battle); false: real time.</summary>
    public bool useScaledDelta = true;

    /// <summary>The coins in flight.</summary>
    public List<BurstParticle> particleList = [];

    /// <summary>Told as each coin lands, with what it carries.</summary>
    public UiEvent<int> onParticleFinished = new();

    private BurstFlight flight = new();

    private float Delta => useScaledDelta ? GameTime.DeltaTime : GameTime.UnscaledDeltaTime;

    /// <summary>From the object's place on the field, bursting just above or below the lane's middle.</summary>
    public void Play(Transform _startPoint, int _amountCollected)
    {
        ArgumentNullException.ThrowIfNull(_startPoint);
        Play(_startPoint.Position, _amountCollected);
    }

    /// <summary>From a world point, bursting just above or below the lane's middle.</summary>
    public void Play(Vector3 _worldStart, int _amountCollected)
    {
        var x = _worldStart.X + GameRandom.Range(-0.1f, 0.1f);
        var height = GameRandom.Range(0, 10) <= 4 ? GameRandom.Range(0.9f, 1.1f) : GameRandom.Range(-1.1f, -0.9f);
        var burst = new Vector3(x, height, _worldStart.Z);
        Launch(BurstFlight.CanvasPointOfWorld(_worldStart), BurstFlight.CanvasPointOfWorld(burst), _amountCollected);
    }

    /// <summary>From the object's place on the field, bursting near another object.</summary>
    public void Play(Transform _startPoint, Transform _burstPoint, int _amountCollected)
    {
        ArgumentNullException.ThrowIfNull(_startPoint);
        ArgumentNullException.ThrowIfNull(_burstPoint);
        Play(_startPoint.Position, _burstPoint.Position, _amountCollected);
    }

    /// <summary>From a world point, bursting near another.</summary>
    public void Play(Vector3 _worldStart, Vector3 _burstAround, int _amountCollected)
    {
        var burst = new Vector3(_burstAround.X + GameRandom.Range(-0.1f, 0.1f), _burstAround.Y + GameRandom.Range(-0.1f, 0.1f), _burstAround.Z);
        Launch(BurstFlight.CanvasPointOfWorld(_worldStart), BurstFlight.CanvasPointOfWorld(burst), _amountCollected);
    }

    /// <summary>Stops every coin in flight and takes them away; they are not told as landed.</summary>
    public void ClearParticles()
    {
        StopAllRoutines();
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
        // A copy starts with coins of its own.
        flight = new BurstFlight();
        particleList = [];
    }

    protected override void OnDisable() => ClearParticles();

    // A hidden component cannot fly the coin: it lands at once, so the counter still gets it.
    private void Launch(Vector2 _start, Vector2 _burst, int _amountCollected)
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(Fly(_start, _burst, _amountCollected));
        }
        else
        {
            onParticleFinished.Invoke(_amountCollected);
        }
    }

    private IEnumerator Fly(Vector2 _start, Vector2 _burst, int _amountCollected)
    {
        Vector2? end = endPoint is null ? null : BurstFlight.CanvasPoint(endPoint);
        var particle = flight.Take(SceneObject, particleSprite, particleSize, trailTemplate, _start, 0);
        var u = GameRandom.Value;
        var r1 = GameRandom.Range(-1f, 1f);
        var r2 = GameRandom.Range(-1f, 1f);
        BurstFlight.Aim(particle, _start, _burst, u, r1, r2, end);
        particle.coinsCollected = _amountCollected;
        particleList.Add(particle);

        var t = 0f;
        if (burstTime > 0f)
        {
            while (t < 1f)
            {
                t += Delta / burstTime;
                BurstFlight.Spread(particle, t);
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
            bool landed;
            if (hasEnd)
            {
                landed = BurstFlight.Move(particle, t, BurstFlight.CanvasPoint(endPoint!), true);
            }
            else
            {
                particle.particleObject.Color = new Color(1f, 1f, 1f, 1f - t);
                landed = BurstFlight.Move(particle, t, particle.burstPosition - new Vector2(0f, UIBurstParticles.RiseWithoutEnd), false);
            }

            if (landed)
            {
                onParticleFinished.Invoke(particle.coinsCollected);
                BurstFlight.Hide(particle);
                break;
            }

            yield return null;
        }

        // A clear meanwhile has already taken it back.
        if (particleList.Remove(particle))
        {
            flight.Release(particle);
        }
    }
}
