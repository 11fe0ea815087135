using EpochLanes.Engine.Core;

namespace EpochLanes.Game.Services;

/// <summary>Our consent dialog: asks once at first start, and again whenever the player opens it from the settings.</summary>
public sealed class ConsentDialog : Component
{
    public bool IsOpen { get; private set; }

    /// <summary>The answer stored when the dialog opened, shown as the current choice.</summary>
    public ConsentAnswer Current { get; private set; }

    public void PressAccept() => Press(ConsentAnswer.Accepted);

    public void PressDecline() => Press(ConsentAnswer.Declined);

    internal void Open(ConsentAnswer _current)
    {
        Current = _current;
        IsOpen = true;
    }

    internal void Close() => IsOpen = false;

    private void Press(ConsentAnswer _answer)
    {
        if (IsOpen)
        {
            HouseConsent.Choose(_answer);
        }
    }
}
