using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// The moment a battle ends, before the result's count-up: a won battle drops a banner in under a burst of coins and
/// confetti; a lost one fades its title in with an encouraging line and a tip drawn from how the battle went.
/// </summary>
public sealed class ResultCelebration : Celebration
{
    public const float VictorySeconds = 2.6f;
    public const float DefeatSeconds = 2f;

    /// <summary>Canvas units a second squared that the confetti falls by.</summary>
    private const float Gravity = 1700f;

    /// <summary>When the banner lands and the burst goes off.</summary>
    private const float LandAt = 0.45f;

    public const string TipFormat = "Tip: {0}";

    /// <summary>The result's panel of coins, dial and buttons: it waits until the scene is over.</summary>
    public SceneObject? panel;

    public SceneObject? victoryStage;
    public SceneObject? defeatStage;

    /// <summary>The ribbon and the heading on it; they drop to where they are laid out and stay there.</summary>
    public RectTransform? banner;
    public RectTransform? victoryTitle;

    /// <summary>Turning rays behind the banner.</summary>
    public Image? rays;

    /// <summary>Coins and scraps of confetti thrown up from the banner as it lands.</summary>
    public List<Image> pieces = [];

    public RectTransform? defeatTitle;
    public UiGroup? defeatTitleGroup;
    public Text? encouragementText;
    public Text? hintText;

    /// <summary>The tip again, under the panel, for when the scene has gone.</summary>
    public Text? tipText;

    public BattleTally? tally;

    private readonly List<Vector4> flights = [];
    private readonly List<float> starts = [];
    private Vector2 bannerRest;
    private Vector2 titleRest;
    private Vector2 defeatRest;
    private UiGroup? bannerGroup;
    private UiGroup? titleGroup;
    private bool victory;

    /// <summary>The tip the last lost battle gave; empty after a win.</summary>
    public string Hint { get; private set; } = string.Empty;

    /// <summary>Plays the scene for a won or lost battle; <paramref name="_finished"/> runs when it is over or skipped.</summary>
    public void Play(bool _victory, Action? _finished)
    {
        victory = _victory;
        panel?.SetActive(false);
        banner?.Owner.SetActive(_victory);
        if (rays is not null)
        {
            rays.Enabled = _victory;
        }

        victoryStage?.SetActive(_victory);
        defeatStage?.SetActive(!_victory);
        tipText?.SceneObject.SetActive(false);
        if (_victory)
        {
            Hint = string.Empty;
        }
        else
        {
            var facts = GatherFacts(tally?.LargestArmy ?? 0);
            Hint = DefeatHint.Choose(facts);
            SetText(encouragementText, DefeatHint.Encouragement(facts));
            SetText(hintText, Hint);
            SetText(tipText, string.Format(System.Globalization.CultureInfo.CurrentCulture, TipFormat, Hint));
            AudioController.PlayLevelLost();
        }

        Begin(_victory ? VictorySeconds : DefeatSeconds, _finished);
    }

    /// <summary>The facts of the battle just lost and of the player's standing once its coins are in.</summary>
    public static DefeatFacts GatherFacts(int _largestArmy)
    {
        var baseLeft = 1f;
        if (BattleController.Instance?.opponentSpawn is { startingHealth: > 0f } opponent)
        {
            baseLeft = Math.Clamp(opponent.currentHealth / opponent.startingHealth, 0f, 1f);
        }

        var next = string.Empty;
        var nextCost = 0;
        foreach (var (type, unlocked) in (ReadOnlySpan<(CharacterType, bool)>)[(CharacterType.Ranged, SaveData.UnlockedRanged), (CharacterType.Tank, SaveData.UnlockedTank), (CharacterType.Tower, SaveData.UnlockedTower)])
        {
            if (!unlocked)
            {
                var unit = CharacterData.GetDataForEvolution(type);
                (next, nextCost) = (unit.name, unit.unlockCost);
                break;
            }
        }

        return new DefeatFacts(
            StoredCount.Add(SaveData.Coins, TempData.coinsCollectedThisBattle),
            _largestArmy,
            baseLeft,
            next,
            nextCost,
            MenuUpgrades.FoodCostAt(SaveData.FoodLevel, QBRemoteConfigData.FoodCostMultiplier),
            MenuUpgrades.HealthCostAt(SaveData.SpawnHealth, QBRemoteConfigData.BaseHealthCostMultiplier));
    }

    protected override void Prepare()
    {
        bannerRest = banner?.AnchoredPosition ?? Vector2.Zero;
        titleRest = victoryTitle?.AnchoredPosition ?? Vector2.Zero;
        defeatRest = defeatTitle?.AnchoredPosition ?? Vector2.Zero;
        bannerGroup = GroupOf(banner);
        titleGroup = GroupOf(victoryTitle);

        // Each piece's flight: a direction and speed out of the banner, a spin, and a delay, the same every time.
        for (var i = 0; i < pieces.Count; i++)
        {
            var angle = (-90f + ((Hash(i, 1) - 0.5f) * 140f)) * MathF.PI / 180f;
            var speed = 600f + (Hash(i, 2) * 800f);
            starts.Add((Hash(i, 5) - 0.5f) * 700f);
            flights.Add(new Vector4(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, (Hash(i, 3) - 0.5f) * 900f, Hash(i, 4) * 0.12f));
        }
    }

    protected override void Pose(float _seconds)
    {
        if (victory)
        {
            PoseVictory(_seconds);
        }
        else
        {
            PoseDefeat(_seconds);
        }
    }

    protected override void OnFinished()
    {
        if (banner is not null)
        {
            banner.AnchoredPosition = bannerRest;
        }

        if (victoryTitle is not null)
        {
            victoryTitle.AnchoredPosition = titleRest;
        }

        if (defeatTitle is not null)
        {
            defeatTitle.AnchoredPosition = defeatRest;
        }

        if (defeatTitleGroup is not null)
        {
            defeatTitleGroup.Alpha = 1f;
        }

        SetAlpha(bannerGroup, 1f);
        SetAlpha(titleGroup, 1f);
        if (rays is not null)
        {
            rays.Enabled = false;
            rays.Angle = 0f;
        }

        tipText?.SceneObject.SetActive(!victory);
        panel?.SetActive(true);
    }

    private void PoseVictory(float _t)
    {
        // Held still, the banner fades in where it rests instead of dropping, and no coins or confetti fly.
        var drop = Still ? 1f : Bounce(_t, 0f, LandAt);
        var lift = new Vector2(0f, (1f - drop) * -700f);
        var shownBanner = Still ? EaseOut(_t, 0f, 0.35f) : 1f;
        SetAlpha(bannerGroup, shownBanner);
        SetAlpha(titleGroup, shownBanner);
        if (banner is not null)
        {
            banner.AnchoredPosition = bannerRest + lift;
        }

        if (victoryTitle is not null)
        {
            victoryTitle.AnchoredPosition = titleRest + lift;
        }

        if (rays is not null)
        {
            var shown = EaseOut(_t, LandAt * 0.6f, 0.4f) * (1f - EaseOut(_t, VictorySeconds - 0.6f, 0.6f));
            rays.Color = rays.Color.WithAlpha(0.55f * shown);
            rays.Angle = Still ? 0f : _t * 18f;
        }

        var origin = bannerRest;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var f = flights[i];
            var s = _t - LandAt - f.W;
            if (s < 0f || Still)
            {
                piece.Enabled = false;
                continue;
            }

            piece.Enabled = true;
            var at = origin + new Vector2(starts[i] + (f.X * s), (f.Y * s) + (0.5f * Gravity * s * s));
            if (piece.RectTransform is { } rect)
            {
                rect.AnchoredPosition = at;
            }

            piece.Angle = f.Z * s;
            var fade = 1f - EaseOut(_t, VictorySeconds - 0.7f, 0.7f);
            piece.Color = piece.Color.WithAlpha(fade);
        }
    }

    private void PoseDefeat(float _t)
    {
        var come = EaseOut(_t, 0f, 0.45f);
        if (defeatTitle is not null)
        {
            defeatTitle.AnchoredPosition = defeatRest + new Vector2(0f, Still ? 0f : (1f - come) * -60f);
        }

        if (defeatTitleGroup is not null)
        {
            defeatTitleGroup.Alpha = come;
        }

        Fade(encouragementText, EaseOut(_t, 0.3f, 0.4f));
        Fade(hintText, EaseOut(_t, 0.7f, 0.4f));
    }

    private static UiGroup? GroupOf(RectTransform? _rect) =>
        _rect is null ? null : _rect.Owner.GetComponent<UiGroup>() ?? _rect.Owner.AddComponent<UiGroup>();

    private static void SetAlpha(UiGroup? _group, float _alpha)
    {
        if (_group is not null)
        {
            _group.Alpha = _alpha;
        }
    }

    private static void Fade(Text? _text, float _alpha)
    {
        if (_text is not null)
        {
            _text.Color = _text.Color.WithAlpha(_alpha);
        }
    }

    private static void SetText(Text? _text, string _value)
    {
        if (_text is not null)
        {
            _text.Value = _value;
        }
    }

    // A fixed scatter, so the scene takes nothing from the game's random numbers.
    private static float Hash(int _i, int _salt)
    {
        var x = MathF.Sin((_i * 12.9898f) + (_salt * 78.233f)) * 43758.5453f;
        return x - MathF.Floor(x);
    }
}
