using System.Numerics;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// Marks a step forward over whatever screen follows it: a new era shows its base with its fighters marching up
/// beside it, a new unit steps forward into the light with a flourish. The screen below waits under the scene.
/// </summary>
public sealed class MilestoneCelebration : Celebration
{
    public const float EvolutionSeconds = 2.8f;
    public const float UnlockSeconds = 2.2f;

    public const string EvolutionHeading = "A NEW ERA";
    public const string UnlockHeading = "NEW UNIT";

    public UiGroup? group;
    public Text? headingText;
    public Text? nameText;
    public Text? detailText;
    public Image? rays;
    public Image? glow;

    /// <summary>The era's base, shown for a new era.</summary>
    public Image? baseImage;

    /// <summary>The era's fighters, for a new era.</summary>
    public List<Image> figures = [];

    /// <summary>The new unit, for an unlock.</summary>
    public Image? unitImage;

    /// <summary>Sparks thrown out around a new unit as it lands.</summary>
    public List<Image> sparks = [];

    private readonly List<Vector2> figureRests = [];
    private Vector2 baseRest;
    private Vector2 unitRest;
    private bool evolution;
    private int shownFigures;

    /// <summary>The picture of an era's base, the player's side; set by whoever paints the battlefield.</summary>
    public Func<Evolutions, Sprite?>? baseSprites;

    /// <summary>Shows the era just reached: its name, its base, and its melee, ranged and tank fighters.</summary>
    public void PlayEvolution(Evolutions _era)
    {
        PlayEvolution(
            EvolutionData.GetDataForId(_era).name,
            baseSprites?.Invoke(_era),
            [Portrait(_era, CharacterType.Melee), Portrait(_era, CharacterType.Ranged), Portrait(_era, CharacterType.Tank)]);
    }

    /// <summary>Shows a unit just unlocked stepping forward, with its name and what it does.</summary>
    public void PlayUnlock(CharacterData.Data _unit)
    {
        ArgumentNullException.ThrowIfNull(_unit);
        PlayUnlock(_unit.name, _unit.description, _unit.unitSprite);
    }

    /// <summary>Shows <paramref name="_eraName"/> with its base and <paramref name="_fighters"/> (melee first).</summary>
    public void PlayEvolution(string _eraName, Sprite? _base, ReadOnlySpan<Sprite?> _fighters)
    {
        evolution = true;
        SetText(headingText, EvolutionHeading);
        SetText(nameText, _eraName);
        SetText(detailText, "New fighters, a new base and a new opponent.");
        unitImage?.SceneObject.SetActive(false);
        if (baseImage is not null)
        {
            baseImage.Sprite = _base;
            baseImage.SceneObject.SetActive(_base is not null);
        }

        shownFigures = Math.Min(_fighters.Length, figures.Count);
        for (var i = 0; i < figures.Count; i++)
        {
            var fighter = i < shownFigures ? _fighters[i] : null;
            figures[i].Sprite = fighter;
            figures[i].SceneObject.SetActive(fighter is not null);
        }

        Begin(EvolutionSeconds, null);
    }

    /// <summary>Shows a unit just unlocked stepping forward, with its name and what it does.</summary>
    public void PlayUnlock(string _unitName, string _description, Sprite? _portrait)
    {
        evolution = false;
        SetText(headingText, UnlockHeading);
        SetText(nameText, _unitName);
        SetText(detailText, _description);
        baseImage?.SceneObject.SetActive(false);
        shownFigures = 0;
        foreach (var figure in figures)
        {
            figure.SceneObject.SetActive(false);
        }

        if (unitImage is not null)
        {
            unitImage.Sprite = _portrait;
            unitImage.SceneObject.SetActive(_portrait is not null);
        }

        Begin(UnlockSeconds, null);
    }

    protected override void Prepare()
    {
        baseRest = baseImage?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        unitRest = unitImage?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        foreach (var figure in figures)
        {
            figureRests.Add(figure.RectTransform?.AnchoredPosition ?? Vector2.Zero);
        }
    }

    protected override void Pose(float _seconds)
    {
        var length = evolution ? EvolutionSeconds : UnlockSeconds;
        if (group is not null)
        {
            group.Alpha = EaseOut(_seconds, 0f, 0.2f) * (1f - EaseOut(_seconds, length - 0.3f, 0.3f));
        }

        if (rays is not null)
        {
            rays.Angle = Still ? 0f : _seconds * 14f;
        }

        if (glow is not null)
        {
            glow.Color = glow.Color.WithAlpha(0.8f * EaseOut(_seconds, 0.1f, 0.4f));
        }

        Pop(headingText, EaseOut(_seconds, 0.05f, 0.3f), Still);
        Pop(nameText, Still ? EaseOut(_seconds, 0.15f, 0.4f) : Bounce(_seconds, 0.15f, 0.4f), Still);
        Pop(detailText, EaseOut(_seconds, 0.6f, 0.4f), Still);
        if (evolution)
        {
            PoseEvolution(_seconds);
        }
        else
        {
            PoseUnlock(_seconds);
        }
    }

    private void PoseEvolution(float _t)
    {
        if (baseImage?.RectTransform is { } rect)
        {
            var rise = Still ? 1f : Bounce(_t, 0.1f, 0.5f);
            rect.AnchoredPosition = baseRest + new Vector2(0f, (1f - rise) * 240f);
            rect.LocalScale = new Vector3(0.8f + (0.2f * rise), 0.8f + (0.2f * rise), 1f);
        }

        // The fighters march in from the left one after another, a little bob in their step.
        for (var i = 0; i < shownFigures; i++)
        {
            var start = 0.45f + (i * 0.22f);
            var step = EaseOut(_t, start, 0.55f);
            var bob = step < 1f && !Still ? MathF.Abs(MathF.Sin((_t - start) * 14f)) * -18f : 0f;
            if (figures[i].RectTransform is { } figure)
            {
                // Held still, each fighter fades in at its place in turn.
                figure.AnchoredPosition = figureRests[i] + new Vector2(Still ? 0f : (1f - step) * -900f, bob);
                figures[i].Color = figures[i].Color.WithAlpha(Still ? step : 1f);
            }
        }

        foreach (var spark in sparks)
        {
            spark.Enabled = false;
        }
    }

    private void PoseUnlock(float _t)
    {
        // From the back to the front: the unit grows, overshoots a little and settles, while the sparks fly out.
        var come = Still ? 1f : Bounce(_t, 0.1f, 0.55f);
        if (unitImage?.RectTransform is { } unit)
        {
            var scale = 0.45f + (0.55f * come);
            unit.LocalScale = new Vector3(scale, scale, 1f);
            unit.AnchoredPosition = unitRest + new Vector2(0f, (1f - come) * -160f);
            unitImage.Color = unitImage.Color.WithAlpha(Still ? EaseOut(_t, 0.1f, 0.55f) : 1f);
        }

        var burst = EaseOut(_t, 0.5f, 0.9f);
        for (var i = 0; i < sparks.Count; i++)
        {
            var spark = sparks[i];
            spark.Enabled = _t >= 0.5f && burst < 1f && !Still;
            var angle = i * 2f * MathF.PI / sparks.Count;
            if (spark.RectTransform is { } rect)
            {
                rect.AnchoredPosition = unitRest + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (80f + (360f * burst)));
            }

            spark.Angle = angle * 180f / MathF.PI;
            spark.Color = spark.Color.WithAlpha(1f - burst);
        }
    }

    private static Sprite? Portrait(Evolutions _era, CharacterType _type) => CharacterData.GetDataForEvolution(_era, _type).unitSprite;

    private static void Pop(Text? _text, float _amount, bool _still)
    {
        if (_text is null)
        {
            return;
        }

        _text.Color = _text.Color.WithAlpha(Math.Clamp(_amount, 0f, 1f));
        var scale = _still ? 1f : 0.7f + (0.3f * _amount);
        _text.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void SetText(Text? _text, string _value)
    {
        if (_text is not null)
        {
            _text.Value = _value;
        }
    }
}
