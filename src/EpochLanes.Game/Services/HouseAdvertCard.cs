using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Services;

/// <summary>The full-screen card of a house advert: it counts down in real time and reports whether it was watched to the end.</summary>
/// <remarks>Its object is shown only while a card is open; the panel behind it takes every press, so nothing below reacts.</remarks>
public sealed class HouseAdvertCard : Component
{
    /// <summary>What the card tells the player about the game, one per advert in turn.</summary>
    public static readonly string[] Pitches =
    [
        "Boost cards raise the attack or the health of your whole army. Draw a pack on the Cards tab!",
        "Beat the Modern Age, then prestige back to the Stone Age for a shower of gems.",
        "Five daily missions pay gems every day. Today's goal waits on the main menu.",
        "A stronger miner digs more coins in every battle. Upgrade it between battles.",
    ];

    public Text? pitchText;
    public Text? countdownText;
    public Button? closeButton;

    /// <summary>The moving picture of the game's fighters over the pitch.</summary>
    public HouseAdvertReel? reel;

    // One text per whole second, made once: the countdown rebuilds nothing while it runs.
    private readonly string[] countdownTexts = MakeCountdownTexts();
    private int requestId;
    private float secondsLeft;

    public bool IsOpen => SceneObject.ActiveSelf;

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
        if (pitchText is not null)
        {
            pitchText.Value = Pitches[(_requestId - 1 + Pitches.Length) % Pitches.Length];
        }

        Show((int)MathF.Ceiling(_seconds));
        SceneObject.SetActive(true);
        reel?.Begin(_requestId, _seconds);
    }

    internal void Close() => SceneObject.SetActive(false);

    protected override void Update()
    {
        secondsLeft -= GameTime.UnscaledDeltaTime;
        var whole = (int)MathF.Ceiling(Math.Max(secondsLeft, 0f));
        if (whole != SecondsShown)
        {
            Show(whole);
        }

        if (secondsLeft <= 0f)
        {
            Report(true);
        }
    }

    private static string[] MakeCountdownTexts()
    {
        var texts = new string[(int)HouseAdverts.CountdownSeconds + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i == 0 ? "Reward earned!" : $"Your reward in {i}";
        }

        return texts;
    }

    private void Show(int _seconds)
    {
        SecondsShown = _seconds;
        if (countdownText is not null)
        {
            countdownText.Value = countdownTexts[Math.Clamp(_seconds, 0, countdownTexts.Length - 1)];
        }
    }

    private void Report(bool _watched) => HouseAdverts.CardFinished(requestId, _watched);
}
