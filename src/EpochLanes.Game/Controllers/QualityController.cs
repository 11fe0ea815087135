using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Data;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>Chooses the rendering-quality preset on the first run, keeps the choice in the profile and applies it at every start.</summary>
public sealed class QualityController : Component
{
    public const string ObjectName = "QualityController";

    private static readonly QBSaveEnum<QualityLevel> _qualityLevel = new("QualityLevel", Enums.QualityLevel.Unknown);
    private static QualityController? _instance;

    static QualityController() => RunStatics.Register(ResetForNewRun);

    /// <summary>The single controller, made on first use on an object that survives scene changes.</summary>
    public static QualityController Instance
    {
        get
        {
            if (!Exists(_instance))
            {
                var holder = new SceneObject(ObjectName);
                holder.SurvivesSceneChange = true;
                _instance = holder.AddComponent<QualityController>();
            }

            return _instance!;
        }
    }

    /// <summary>The level kept in the profile; <see cref="Enums.QualityLevel.Unknown"/> before the first start.</summary>
    public static QualityLevel QualityLevel => _qualityLevel.Value;

    /// <summary>Chooses a level if none is stored yet, then makes the engine's preset of that name current.</summary>
    public void InitialiseQualitySettings()
    {
        if (_qualityLevel.Value == Enums.QualityLevel.Unknown)
        {
            // Chosen once per install: a later change of memory, renderer or platform keeps the first choice. A
            // software renderer fills pixels as slowly as a low-memory phone, and Low draws a large window's
            // battlefield with a quarter of the fill.
            _qualityLevel.Value = GameConstants.IsAndroid
                ? (TempData.IsPotato || Device.SoftwareRenderer ? Enums.QualityLevel.Low : Enums.QualityLevel.Medium)
                : Enums.QualityLevel.High;
        }

        var name = _qualityLevel.Value switch
        {
            Enums.QualityLevel.High => "High",
            Enums.QualityLevel.Medium => "Medium",
            _ => "Low",
        };

        var presets = Device.QualityNames;
        for (var i = 0; i < presets.Count; i++)
        {
            if (string.Equals(presets[i], name, StringComparison.OrdinalIgnoreCase))
            {
                Device.QualityLevel = i;
                Log.Info($"Quality: {presets[i]}");
                return;
            }
        }
    }

    /// <summary>Stores another level and applies it at once.</summary>
    public void OverrideQualityLevel(QualityLevel _newQuality)
    {
        _qualityLevel.Value = _newQuality;
        InitialiseQualitySettings();
    }

    internal static void ResetForNewRun() => _instance = null;
}
