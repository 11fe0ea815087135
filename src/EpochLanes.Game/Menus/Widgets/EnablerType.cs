namespace EpochLanes.Game.Menus.Widgets;

/// <summary>When a burst plays by itself.</summary>
public enum EnablerType
{
    /// <summary>Each time its object is enabled.</summary>
    WhenEnabled = 0,

    /// <summary>Only when its owner calls Play.</summary>
    ViaScript = 1,
}
