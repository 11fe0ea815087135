using EpochLanes.Engine.Platform;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Services;

/// <summary>Consent on the desktop: our own dialog, its answer kept in the profile.</summary>
/// <remarks>Any stored answer lets adverts be requested: declining only means nothing about the player is used to pick them.</remarks>
internal static class HouseConsent
{
    /// <summary>The profile key of the answer.</summary>
    public const string AnswerKey = "AdvertConsentAnswer";

    private static readonly QBSaveEnum<ConsentAnswer> answer = new(AnswerKey, ConsentAnswer.Unanswered);
    private static readonly List<Action> dismissedListeners = [];

    public static ConsentAnswer Answer => answer.Value;

    public static bool FormShowing { get; private set; }

    static HouseConsent() => RunStatics.Register(ResetForNewRun);

    public static bool HasAnswer => answer.Value != ConsentAnswer.Unanswered;

    public static void AddDismissedListener(Action _listener)
    {
        ArgumentNullException.ThrowIfNull(_listener);
        dismissedListeners.Add(_listener);
    }

    public static void ShowForm()
    {
        if (FormShowing)
        {
            return;
        }

        FormShowing = true;
        DesktopServices.Runner.Consent.Open(answer.Value);
    }

    /// <summary>The player's choice: stored, the dialog closed, and then everyone waiting on it told.</summary>
    public static void Choose(ConsentAnswer _answer)
    {
        if (!FormShowing || _answer == ConsentAnswer.Unanswered)
        {
            return;
        }

        answer.Value = _answer;
        Log.Info($"Consent answer: {_answer}");
        DesktopServices.Runner.Consent.Close();
        FormShowing = false;
        for (var i = 0; i < dismissedListeners.Count; i++)
        {
            dismissedListeners[i]();
        }
    }

    /// <summary>Closes a form asked again without changing the answer; a first form waits for its answer.</summary>
    public static void KeepAnswer()
    {
        if (FormShowing && HasAnswer)
        {
            Choose(answer.Value);
        }
    }

    internal static void ResetForNewRun()
    {
        FormShowing = false;
        dismissedListeners.Clear();
    }
}
