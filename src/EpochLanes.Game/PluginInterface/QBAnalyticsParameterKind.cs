namespace EpochLanes.Game.PluginInterface;

/// <summary>Which of its values an analytics parameter carries.</summary>
public enum QBAnalyticsParameterKind
{
    Text = 0,
    Integer = 1,
    Number = 2,
}
