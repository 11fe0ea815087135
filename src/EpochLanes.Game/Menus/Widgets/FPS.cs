/*
 * Measures frame rates in real time while its panel is active and writes them as coloured lines.
 * Start builds the format tables that Write indexes, then ResetOnClick opens the counting windows.
 * Each Update smooths the frame time for the current, highest and lowest rates, and separately
 * counts frames over a second and a minute; a finished minute goes on to MinuteUpdate, which fills
 * the five splits in turn. Placeholders go through Set as plain text, measured rates through
 * Write, which picks the colour. One overlay is kept in instance, across scene changes.
 */
using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>A diagnostic overlay of frame rates: current, lowest, highest, the last second, the last minute and five one-minute splits.</summary>
/// <remarks>
/// Hidden by default; the cheats screen switches it, and so does F3 in developer runs. It counts only while shown.
/// Its lines are counters: a changing rate is written into each text's own buffers and builds no strings.
/// </remarks>
public sealed class FPS : Component
{
    public const string preTextColour = "<color=#FFFFFFFF>";
    public const float GoodFps = 45f;
    /// <summary>
    /// A rate must be above this to be average: exactly 30 is poor, while exactly 45 is already
    /// good.
    /// </summary>
    public const float AverageFps = 30f;

    private const int SplitCount = 5;

    /// <summary>
    /// The order must match the values of Line, which index it. {0} is the colour and {1} the rate;
    /// the two lines without N0 keep the one decimal that Round leaves.
    /// </summary>
    private static readonly string[] Formats =
    [
        "{0}CUR: {1:N0}", "{0}HIGH: {1:N0}", "{0}LOW: {1:N0}", "{0}AVG 1SEC: {1}", "{0}AVG LAST 1MIN: {1:N0}",
        "{0}SPLIT1: {1:N0}", "{0}SPLIT2: {1:N0}", "{0}SPLIT3: {1:N0}", "{0}SPLIT4: {1:N0}", "{0}SPLIT5: {1:N0}", "{0}AVG 5MINS: {1}",
    ];

    public static FPS? instance;

    /// <summary>
    /// Runs before the class is first used, so the reset is registered before instance can hold an
    /// overlay.
    /// </summary>
    static FPS() => RunStatics.Register(ResetForNewRun);

    public SceneObject? panel;
    public Text? currentText;
    public Text? averageSecondsText;
    public Text? lowestText;
    public Text? highestText;
    public Text? averageMinutesText;
    public Text? minutesSplitOneText;
    public Text? minutesSplitTwoText;
    public Text? minutesSplitThreeText;
    public Text? minutesSplitFourText;
    public Text? minutesSplitFiveText;
    public Text? averageMinutesSplitsText;
    public Button? resetButton;

    /// <summary>
    /// Frames since lastIntervalSeconds; the minute counter pairs with lastIntervalMinutes in the
    /// same way.
    /// </summary>
    public int framesCountedSeconds;
    public int framesCountedMinutes;

    /// <summary>Frames to skip before the current rate is written again.</summary>
    public int dontUpdateTextEveryFrame;

    public int minuteSplitIndex;

    /// <summary>The smoothed frame time.</summary>
    public float deltaTime;

    public float avgSeconds;
    public float avgMinutes;
    public float timeNow;
    public float currentFPS;
    public float highestFPS;
    public float lowestFPS;
    public float totalSplitsFPS;
    public float roundedMinuteFPS;
    public double lastIntervalSeconds;
    public double lastIntervalMinutes;

    public Color goodFPSColour = new(0f, 1f, 0f, 1f);
    public Color averageFPSColour = new(1f, 0.5f, 0f, 1f);
    public Color poorFPSColour = new(1f, 0f, 0f, 1f);
    public string cachedGoodFPSTextColour = string.Empty;
    public string cachedAverageFPSTextColour = string.Empty;
    public string cachedPoorTextColour = string.Empty;

    // Per line, its format with the good, average and poor colour in front and the rate as the one placeholder.
    private string[][] colouredFormats = [];
    /// <summary>
    /// Empty until Start fills it, in split order.
    /// </summary>
    private Text?[] splitTexts = [];

    /// <summary>
    /// Each value is an index into Formats. The splits take 5 to 9, reached as FirstSplit plus the
    /// split's index, so AverageSplits must stay at 10.
    /// </summary>
    private enum Line
    {
        Current = 0,
        Highest = 1,
        Lowest = 2,
        AverageSecond = 3,
        AverageMinute = 4,
        FirstSplit = 5,
        AverageSplits = 10,
    }

    public void ToggleActiveState()
    {
        panel?.SetActive(!panel.ActiveSelf);
        // Frames are not counted while hidden, so without fresh windows the first averages after
        // showing would divide a few frames by the whole hidden time.
        ResetOnClick();
    }

    public void ResetOnClick()
    {
        framesCountedSeconds = 0;
        framesCountedMinutes = 0;
        minuteSplitIndex = 0;
        lastIntervalSeconds = GameTime.RealtimeSinceStartup;
        lastIntervalMinutes = GameTime.RealtimeSinceStartup;
        // Any reading above 0 and below a million replaces both extremes, so the first one
        // normally sets highest and lowest together.
        highestFPS = 0f;
        lowestFPS = 1000000f;
        totalSplitsFPS = 0f;
        Set(currentText, preTextColour + "CUR: --");
        Set(averageSecondsText, preTextColour + "AVG 1SEC: --");
        Set(lowestText, preTextColour + "LOW: --");
        Set(highestText, preTextColour + "HIGH: --");
        Set(averageMinutesText, preTextColour + "AVG LAST 1MIN: --");
        Set(minutesSplitOneText, preTextColour + "SPLIT1: --");
        Set(minutesSplitTwoText, preTextColour + "SPLIT2: --");
        Set(minutesSplitThreeText, preTextColour + "SPLIT3: --");
        Set(minutesSplitFourText, preTextColour + "SPLIT4: --");
        Set(minutesSplitFiveText, preTextColour + "SPLIT5: --");
        Set(averageMinutesSplitsText, preTextColour + "AVG 5MINS: --");
    }

    public string GetStringColour(float _fps) => ColourIndex(_fps) switch
    {
        0 => cachedGoodFPSTextColour,
        1 => cachedAverageFPSTextColour,
        _ => cachedPoorTextColour,
    };

    internal static void ResetForNewRun() => instance = null;

    protected override void Awake()
    {
        // The first overlay outlives its scene, so a later copy gives way and takes its whole
        // object with it.
        if (Exists(instance) && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        instance = this;
        SceneObject.SurvivesSceneChange = true;
    }

    protected override void Start()
    {
        // The colours are turned into markup once, here; changing a colour field afterwards does
        // not alter the lines.
        splitTexts = [minutesSplitOneText, minutesSplitTwoText, minutesSplitThreeText, minutesSplitFourText, minutesSplitFiveText];
        cachedGoodFPSTextColour = Markup(goodFPSColour);
        cachedAverageFPSTextColour = Markup(averageFPSColour);
        cachedPoorTextColour = Markup(poorFPSColour);
        colouredFormats = [Coloured(cachedGoodFPSTextColour), Coloured(cachedAverageFPSTextColour), Coloured(cachedPoorTextColour)];
        ResetOnClick();
        resetButton?.OnClick.AddListener(ResetOnClick);
    }

    protected override void Update()
    {
        if (GameInput.WasPressed(Key.F3) && QBNativeUtilsManager.IsInHouseDevBuild())
        {
            ToggleActiveState();
        }

        // This check comes after the key, so F3 can also bring a hidden panel back.
        if (panel is not { ActiveSelf: true })
        {
            return;
        }

        // Moves a tenth of the way to the newest frame time: from 0.020 s, a 0.030 s frame gives
        // 0.021 s, so the rate eases from 50 to 47.6 rather than dropping to 33.3.
        deltaTime += (GameTime.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (deltaTime > 0f)
        {
            UpdateCurrent();
        }

        framesCountedSeconds++;
        framesCountedMinutes++;
        timeNow = (float)GameTime.RealtimeSinceStartup;
        if (timeNow > lastIntervalSeconds + 1d)
        {
            // Divides by the time really passed, since a window ends on the first frame past the
            // second: 61 frames in 1.016 s give about 60.
            avgSeconds = (float)(framesCountedSeconds / (timeNow - lastIntervalSeconds));
            framesCountedSeconds = 0;
            lastIntervalSeconds = timeNow;
            Write(averageSecondsText, Line.AverageSecond, Round(avgSeconds));
        }

        if (timeNow > lastIntervalMinutes + 60d)
        {
            avgMinutes = (float)(framesCountedMinutes / (timeNow - lastIntervalMinutes));
            framesCountedMinutes = 0;
            lastIntervalMinutes = timeNow;
            MinuteUpdate();
        }
    }

    protected override void OnDestroy()
    {
        // A copy destroyed in Awake must not clear the reference to the overlay that stays.
        if (instance == this)
        {
            instance = null;
        }
    }

    private void UpdateCurrent()
    {
        currentFPS = Round(1f / deltaTime);
        if (dontUpdateTextEveryFrame <= 0)
        {
            Write(currentText, Line.Current, currentFPS);
            // Five frames count this down to 0 and the next one writes, so the line changes once
            // in six.
            dontUpdateTextEveryFrame = 5;
        }
        else
        {
            dontUpdateTextEveryFrame--;
        }

        if (currentFPS > highestFPS)
        {
            highestFPS = currentFPS;
            Write(highestText, Line.Highest, highestFPS);
        }

        if (currentFPS < lowestFPS)
        {
            lowestFPS = currentFPS;
            Write(lowestText, Line.Lowest, lowestFPS);
        }
    }

    private void MinuteUpdate()
    {
        roundedMinuteFPS = Round(avgMinutes);
        Write(averageMinutesText, Line.AverageMinute, roundedMinuteFPS);
        // Sums the unrounded averages, so rounding enters only once, in the final figure.
        totalSplitsFPS += avgMinutes;
        var index = Math.Clamp(minuteSplitIndex, 0, SplitCount - 1);
        Write(splitTexts.Length > index ? splitTexts[index] : null, Line.FirstSplit + index, roundedMinuteFPS);
        if (index < SplitCount - 1)
        {
            minuteSplitIndex = index + 1;
            return;
        }

        // After the fifth minute, averages of 60, 58, 62, 60 and 55 add up to 295 and show 59. The
        // next minute starts again at the first split, and the older split lines stay until
        // overwritten.
        Write(averageMinutesSplitsText, Line.AverageSplits, Round(totalSplitsFPS / SplitCount));
        minuteSplitIndex = 0;
        totalSplitsFPS = 0f;
    }

    private void Write(Text? _text, Line _line, float _value)
    {
        if (_text is null)
        {
            return;
        }

        // The colour follows the rounded value it is given: 44.96 arrives as 45 and counts as
        // good.
        _text.SetNumber(colouredFormats[ColourIndex(_value)][(int)_line], _value, CultureInfo.CurrentCulture);
    }

    // "{0}CUR: {1:N0}" with a colour becomes "<color=#…>CUR: {0:N0}": the same text, one number to fill in.
    private static string[] Coloured(string _markup)
    {
        var result = new string[Formats.Length];
        for (var i = 0; i < Formats.Length; i++)
        {
            // The order matters: renumbering first would turn {1} into {0}, and the removal would
            // then delete the rate. Leaving the closing brace out of the match covers both {1} and
            // {1:N0}.
            result[i] = _markup + Formats[i].Replace("{0}", string.Empty, StringComparison.Ordinal).Replace("{1", "{0", StringComparison.Ordinal);
        }

        return result;
    }

    // Good, average, poor: the order of the coloured formats.
    private static int ColourIndex(float _fps) => _fps >= GoodFps ? 0 : _fps > AverageFps ? 1 : 2;

    /// <summary>
    /// Halves go up, so 59.25 becomes 59.3; the default rounding to even would give 59.2.
    /// </summary>
    private static float Round(float _value) => (float)Math.Round((double)_value, 1, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The shift drops the lowest byte, the alpha, and X6 keeps leading zeros: green, packed as
    /// 00FF00FF, gives 00FF00.
    /// </summary>
    private static string Markup(Color _colour) =>
        "<color=#" + (_colour.ToRgba32() >> 8).ToString("X6", CultureInfo.InvariantCulture) + ">";

    private static void Set(Text? _text, string _value)
    {
        if (_text is not null)
        {
            _text.Value = _value;
        }
    }
}
