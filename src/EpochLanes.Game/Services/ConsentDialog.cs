using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Services;

/// <summary>Our consent dialog: asks once at first start, and again whenever the player opens it from the settings.</summary>
public sealed class ConsentDialog : Component
{
    public Text? currentAnswerText;

    /// <summary>Shown when the form is asked again, to close it with the stored answer standing.</summary>
    public Button? closeButton;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>The answer stored when the dialog opened.</summary>
    public ConsentAnswer Current { get; private set; }

    public void PressAccept() => Press(ConsentAnswer.Accepted);

    public void PressDecline() => Press(ConsentAnswer.Declined);

    internal void Open(ConsentAnswer _current)
    {
        Current = _current;
        if (currentAnswerText is not null)
        {
            currentAnswerText.Value = _current switch
            {
                ConsentAnswer.Accepted => "Your answer now: Accept",
                ConsentAnswer.Declined => "Your answer now: Decline",
                _ => string.Empty,
            };
        }

        closeButton?.SceneObject.SetActive(_current != ConsentAnswer.Unanswered);
        SceneObject.SetActive(true);
    }

    internal void Close() => SceneObject.SetActive(false);

    private void Press(ConsentAnswer _answer)
    {
        if (IsOpen)
        {
            HouseConsent.Choose(_answer);
        }
    }
}
