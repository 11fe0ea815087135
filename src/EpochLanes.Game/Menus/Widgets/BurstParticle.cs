using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>One flying reward icon: its path on the canvas, its own pace, and its icon and trail.</summary>
/// <remarks>Kept with its icon and trail after landing, so the next burst flies them again.</remarks>
public sealed class BurstParticle
{
    public Vector2 startPosition;
    public Vector2 midpointPosition;
    public Vector2 burstPosition;

    /// <summary>How much faster than the routine's clock this particle flies.</summary>
    public float speed = 1f;

    /// <summary>Its own progress: <see cref="speed"/> times the routine's clock.</summary>
    public float time;

    public Image particleObject = null!;
    public SceneObject? particleTrail;
    public bool hasTrail;
    public bool finished;

    /// <summary>What landing this icon pays; kill coins only.</summary>
    public int coinsCollected;

    /// <summary>The play that launched it, so that overlapping plays each finish their own.</summary>
    internal int run;

    /// <summary>The template its trail was copied from.</summary>
    internal SceneObject? trailSource;

    // A kill coin's flight, stepped once a frame by its component's one routine.
    internal FlightStage flightStage;
    internal float flightTime;
    internal bool flightHasEnd;
    internal bool waitsOnGameTime;
    internal double resumeAt;
    internal int flightFrame;
}
