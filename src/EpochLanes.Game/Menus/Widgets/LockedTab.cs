using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>The place of a tab not yet open: a padlock that says, under the pointer or for a moment after a click, when the tab opens.</summary>
public sealed class LockedTab : Component
{
    /// <summary>Real seconds the note stays after a click, for a player who clicks rather than points.</summary>
    public const float ClickNoteSeconds = 2.5f;

    public Button? button;
    public SceneObject? lockIcon;
    public SceneObject? note;
    public Text? noteText;

    private double noteUntil = double.NegativeInfinity;
    private int opensAfter = -1;

    public bool IsLocked { get; private set; }

    public static string OpensAfterText(int _battles) =>
        _battles == 1 ? "Opens after 1 battle" : string.Format(CultureInfo.CurrentCulture, "Opens after {0:N0} battles", _battles);

    /// <summary>Locks the place with the number of battles ended that opens its tab, or leaves it an empty slot under an open tab.</summary>
    public void SetLocked(bool _locked, int _opensAfterBattles)
    {
        IsLocked = _locked;
        lockIcon?.SetActive(_locked);
        if (button is not null)
        {
            button.Interactable = _locked;
            if (button.TargetGraphic is { } face)
            {
                // An open tab lies over the place: a click there must not reach the padlock.
                face.RaycastTarget = _locked;
            }
        }

        if (noteText is not null && _opensAfterBattles != opensAfter)
        {
            opensAfter = _opensAfterBattles;
            noteText.Value = OpensAfterText(_opensAfterBattles);
        }

        if (!_locked)
        {
            noteUntil = double.NegativeInfinity;
        }

        ShowNote();
    }

    public void LockedOnClick() => noteUntil = GameTime.RealtimeSinceStartup + ClickNoteSeconds;

    protected override void Start() => button?.OnClick.AddListener(LockedOnClick);

    protected override void Update() => ShowNote();

    private void ShowNote()
    {
        var show = IsLocked && (button is { IsHovered: true } || GameTime.RealtimeSinceStartup < noteUntil);
        if (note is not null && note.ActiveSelf != show)
        {
            note.SetActive(show);
        }
    }
}
