using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// In a newcomer's first battles: once a second unit sent on its own has fallen in reach of the opponent's tower, a
/// short line over the sky says to gather a group first. It watches the field and changes nothing in the battle.
/// </summary>
/// <remarks>
/// Gone for good once the player has had <see cref="DefeatHint.SmallArmy"/> units out together, or after
/// <see cref="BattlesCoached"/> battles; at most once a battle.
/// </remarks>
public sealed class CoachHint : Component
{
    public const string Line = "Lone fighters fall to the tower. Stop raiders at home, then send four or five together!";

    /// <summary>Battles of a profile in which the hint may come.</summary>
    public const int BattlesCoached = 3;

    /// <summary>Lone falls in one battle before the hint comes: one could be bad luck, two is a habit.</summary>
    public const int LoneFallsBeforeHint = 2;

    /// <summary>A unit with no friend this near behind it along the lane fights alone.</summary>
    public const float LoneGap = 1f;

    /// <summary>Real seconds the hint stays, its fades included.</summary>
    public const float ShowSeconds = 6f;

    public const float FadeSeconds = 0.35f;

    /// <summary>Without reduced motion the hint rises this far into place as it fades in.</summary>
    public const float RiseDistance = 36f;

    /// <summary>The hint itself: a click on it puts it away.</summary>
    public Button? panel;

    public UiGroup? group;

    private Action? dismiss;
    private RectTransform? panelRect;
    private Vector2 restingPosition;
    private int battle = -1;
    private int loneFalls;
    private bool shownThisBattle;
    private BattleUnit? front;
    private float frontX;
    private bool frontAlone;
    private float shownFor = -1f;
    private bool still;

    public bool IsShowing => shownFor >= 0f;

    /// <summary>The hint may still come in this profile.</summary>
    public static bool Coaching => SaveData.BattlesEnded < BattlesCoached && !SaveData.TutorialGatheredArmy;

    /// <summary>Puts the hint away now.</summary>
    public void Dismiss()
    {
        shownFor = -1f;
        panel?.SceneObject.SetActive(false);
    }

    protected override void Awake() => dismiss = Dismiss;

    protected override void Start()
    {
        if (panel is null)
        {
            return;
        }

        panel.OnClick.AddListener(dismiss!);
        panelRect = panel.SceneObject.GetComponent<RectTransform>();
        restingPosition = panelRect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnDisable() => Dismiss();

    protected override void Update()
    {
        if (IsShowing)
        {
            Pose();
        }

        if (TempData.currentGameState != GameState.Playing || BattleController.Instance is not { } field || !Coaching)
        {
            return;
        }

        // The count of ended battles moves on at each end, so a new number is a new battle.
        var ended = SaveData.BattlesEnded;
        if (ended != battle)
        {
            battle = ended;
            loneFalls = 0;
            shownThisBattle = false;
            front = null;
        }

        var units = field.playerUnits;
        if (units.Count >= DefeatHint.SmallArmy)
        {
            SaveData.TutorialGatheredArmy = true;
            return;
        }

        if (front is not null && !units.Contains(front))
        {
            if (frontAlone && frontX >= TowerReachStart(field))
            {
                loneFalls++;
            }

            front = null;
            if (loneFalls >= LoneFallsBeforeHint && !shownThisBattle)
            {
                Show();
            }
        }

        WatchFront(units);
    }

    // The tower's reach starts this far along the lane; without a tower, the opponent's camp stands for it.
    private static float TowerReachStart(BattleController _field)
    {
        if (_field.opponentTower is { } tower)
        {
            return tower.Transform.PlanarPosition.X - Tower.Reach;
        }

        return _field.opponentSpawn is { } camp ? camp.Transform.PlanarPosition.X - Tower.Reach : float.MaxValue;
    }

    // The unit furthest along the lane is the one the tower shoots at; it is alone when no friend walks near behind it.
    private void WatchFront(List<BattleUnit> _units)
    {
        front = null;
        for (var i = 0; i < _units.Count; i++)
        {
            var x = _units[i].Planar.X;
            if (front is null || x > frontX)
            {
                front = _units[i];
                frontX = x;
            }
        }

        frontAlone = true;
        for (var i = 0; i < _units.Count; i++)
        {
            if (_units[i] != front && _units[i].Planar.X >= frontX - LoneGap)
            {
                frontAlone = false;
            }
        }
    }

    private void Show()
    {
        shownThisBattle = true;
        still = DesktopSettings.ReduceMotion;
        shownFor = 0f;
        panel?.SceneObject.SetActive(true);
        Pose();
    }

    // Fades in and out; with motion allowed it also rises into place, with reduced motion it only fades.
    private void Pose()
    {
        shownFor += GameTime.UnscaledDeltaTime;
        if (shownFor >= ShowSeconds)
        {
            Dismiss();
            return;
        }

        var fadeIn = Math.Clamp(shownFor / FadeSeconds, 0f, 1f);
        var fadeOut = Math.Clamp((ShowSeconds - shownFor) / FadeSeconds, 0f, 1f);
        if (group is not null)
        {
            group.Alpha = Math.Min(fadeIn, fadeOut);
        }

        if (panelRect is not null)
        {
            var eased = 1f - ((1f - fadeIn) * (1f - fadeIn));
            panelRect.AnchoredPosition = still ? restingPosition : restingPosition + new Vector2(0f, RiseDistance * (1f - eased));
        }
    }
}
