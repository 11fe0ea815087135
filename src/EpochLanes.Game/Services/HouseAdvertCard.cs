using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Game.Services;

/// <summary>The full-screen card of a house advert: it counts down in real time and reports whether it was watched to the end.</summary>
public sealed class HouseAdvertCard : Component
{
    private int requestId;
    private float secondsLeft;

    public bool IsOpen { get; private set; }

    public string Placement { get; private set; } = string.Empty;

    /// <summary>Whole seconds still to watch, as the card shows them.</summary>
    public int SecondsShown { get; private set; }

    /// <summary>The player closes the card; before the countdown has run out that forfeits the reward.</summary>
    public void PressClose()
    {
        if (IsOpen)
        {
            Report(false);
        }
    }

    internal void Open(int _requestId, string _placement, float _seconds)
    {
        requestId = _requestId;
        Placement = _placement;
        secondsLeft = _seconds;
        SecondsShown = (int)MathF.Ceiling(_seconds);
        IsOpen = true;
    }

    internal void Close() => IsOpen = false;

    protected override void Update()
    {
        if (!IsOpen)
        {
            return;
        }

        secondsLeft -= GameTime.UnscaledDeltaTime;
        var whole = (int)MathF.Ceiling(Math.Max(secondsLeft, 0f));
        if (whole != SecondsShown)
        {
            SecondsShown = whole;
        }

        if (secondsLeft <= 0f)
        {
            Report(true);
        }
    }

    private void Report(bool _watched)
    {
        IsOpen = false;
        HouseAdverts.CardFinished(requestId, _watched);
    }
}
