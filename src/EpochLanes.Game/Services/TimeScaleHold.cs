using EpochLanes.Engine.Timing;

namespace EpochLanes.Game.Services;

/// <summary>Keeps game time stopped while a full-screen advert covers the game, then puts the time scale back.</summary>
/// <remarks>A scale set by the game meanwhile is taken as the one to return to, so nothing the game asks for is lost.</remarks>
internal sealed class TimeScaleHold
{
    private float restore = 1f;

    public bool Active { get; private set; }

    public void Begin()
    {
        if (Active)
        {
            return;
        }

        restore = GameTime.TimeScale;
        GameTime.TimeScale = 0f;
        Active = true;
    }

    public void Enforce()
    {
        if (Active && GameTime.TimeScale != 0f)
        {
            restore = GameTime.TimeScale;
            GameTime.TimeScale = 0f;
        }
    }

    public void End()
    {
        if (!Active)
        {
            return;
        }

        Enforce();
        Active = false;
        GameTime.TimeScale = restore;
    }
}
