using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>The daily mission panel that the main menu and the battle screen both show.</summary>
public static class MissionPanel
{
    public const string CountFormat = "Daily Mission {0}";

    /// <summary>Shows the daily mission and its progress, or hides the panel while there is none.</summary>
    public static void Refresh(SceneObject? _holder, Text? _countText, Text? _nameText, Slider? _progress, Button? _claimButton, SceneObject? _claimPointer)
    {
        if (MissionController.CurrentMissionType == MissionController.MissionType.None)
        {
            _holder?.SetActive(false);
            return;
        }

        var progress = MissionController.CurrentMissionProgress;
        var goal = MissionController.CurrentMissionGoal;
        // Counted up without building strings: a mission of food goes up with every unit of food.
        _countText?.SetNumber(CountFormat, MissionController.MissionSetIndex + 1, CultureInfo.CurrentCulture);
        if (MissionController.GetCurrentMissionFormat() is { } format)
        {
            _nameText?.SetNumbers(format, progress, goal, CultureInfo.InvariantCulture);
        }
        else if (_nameText is not null)
        {
            _nameText.Value = MissionController.GetCurrentMissionString();
        }

        // A goal of nothing is met from the start.
        _progress?.SetValueWithoutNotify(goal > 0 ? (float)progress / goal : 1f);
        _claimButton?.SceneObject.SetActive(progress >= goal);
        _claimPointer?.SetActive(!SaveData.TutorialClaimedMissionReward);
        _holder?.SetActive(true);
    }
}
