using System.Collections;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Routines;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;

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

    // A wait that is due within this much counts as over, as a routine's does.
    private const double WaitTolerance = 1e-6;

    private BurstFlight flight = new();
    private RoutineHandle? flying;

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
        flying = null;
    }

    protected override void OnDisable() => ClearParticles();

    // A hidden component cannot fly the coin: it lands at once, so the counter still gets it.
    private void Launch(Vector2 _start, Vector2 _burst, int _amountCollected)
    {
        if (!IsActiveAndEnabled)
        {
            onParticleFinished.Invoke(_amountCollected);
            return;
        }

        Vector2? end = endPoint is null ? null : BurstFlight.CanvasPoint(endPoint);
        // With reduced motion the coin flies without its streak.
        var particle = flight.Take(SceneObject, particleSprite, particleSize, DesktopSettings.ReduceMotion ? null : trailTemplate, _start, 0);
        var u = GameRandom.Value;
        var r1 = GameRandom.Range(-1f, 1f);
        var r2 = GameRandom.Range(-1f, 1f);
        BurstFlight.Aim(particle, _start, _burst, u, r1, r2, end);
        particle.coinsCollected = _amountCollected;
        particle.flightStage = FlightStage.Start;
        particleList.Add(particle);
        if (Advance(particle))
        {
            Finish(particle);
        }

        // One routine flies every coin, so a coin costs no routine of its own; it runs as long as the component does.
        if (flying is null || flying.IsDone)
        {
            flying = StartRoutine(FlyAll());
        }
    }

    private IEnumerator FlyAll()
    {
        while (true)
        {
            var frame = GameTime.FrameCount;
            for (var i = 0; i < particleList.Count;)
            {
                var particle = particleList[i];
                if (particle.flightFrame == frame || !Due(particle))
                {
                    i++;
                }
                else if (Advance(particle))
                {
                    Finish(particle);
                }
                else
                {
                    i++;
                }
            }

            yield return null;
        }
    }

    private static bool Due(BurstParticle _particle) =>
        _particle.flightStage != FlightStage.Waiting
        || (_particle.waitsOnGameTime ? GameTime.Time : GameTime.RealtimeSinceStartup) + WaitTolerance >= _particle.resumeAt;

    // Takes a coin on to its next frame's pause: burst, a wait, then the flight to the counter; true once it is over.
    private bool Advance(BurstParticle _particle)
    {
        _particle.flightFrame = GameTime.FrameCount;
        while (true)
        {
            switch (_particle.flightStage)
            {
                case FlightStage.Start:
                    _particle.flightTime = 0f;
                    _particle.flightStage = burstTime > 0f ? FlightStage.Burst : FlightStage.AfterBurst;
                    break;
                case FlightStage.Burst when _particle.flightTime < 1f:
                    _particle.flightTime += Delta / burstTime;
                    BurstFlight.Spread(_particle, _particle.flightTime);
                    return false;
                case FlightStage.Burst:
                    _particle.flightStage = FlightStage.AfterBurst;
                    break;
                case FlightStage.AfterBurst when afterBurstWaitTime > 0f:
                    _particle.waitsOnGameTime = useScaledDelta;
                    _particle.resumeAt = (useScaledDelta ? GameTime.Time : GameTime.RealtimeSinceStartup) + afterBurstWaitTime;
                    _particle.flightStage = FlightStage.Waiting;
                    return false;
                case FlightStage.AfterBurst:
                case FlightStage.Waiting:
                    _particle.flightTime = 0f;
                    _particle.flightHasEnd = endPoint is not null;
                    _particle.flightStage = FlightStage.Travel;
                    break;
                default:
                    return Travel(_particle);
            }
        }
    }

    private bool Travel(BurstParticle _particle)
    {
        if (_particle.flightTime >= 1f)
        {
            return true;
        }

        _particle.flightTime += Delta / (timeToTravel + GameRandom.Range(0f, 1f));
        var t = _particle.flightTime;
        bool landed;
        if (_particle.flightHasEnd)
        {
            landed = BurstFlight.Move(_particle, t, BurstFlight.CanvasPoint(endPoint!), true);
        }
        else
        {
            _particle.particleObject.Color = new Color(1f, 1f, 1f, 1f - t);
            landed = BurstFlight.Move(_particle, t, _particle.burstPosition - new Vector2(0f, UIBurstParticles.RiseWithoutEnd), false);
        }

        if (!landed)
        {
            return false;
        }

        onParticleFinished.Invoke(_particle.coinsCollected);
        BurstFlight.Hide(_particle);
        return true;
    }

    // A clear meanwhile has already taken it back.
    private void Finish(BurstParticle _particle)
    {
        if (particleList.Remove(_particle))
        {
            flight.Release(_particle);
        }
    }
}
