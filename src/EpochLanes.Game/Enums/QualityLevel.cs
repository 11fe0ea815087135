namespace EpochLanes.Game.Enums;

/// <summary>The rendering quality chosen for this install; <see cref="Unknown"/> until the first run has chosen one.</summary>
public enum QualityLevel
{
    Unknown = 0,
    Low = 1,
    Medium = 2,
    High = 3,
}
