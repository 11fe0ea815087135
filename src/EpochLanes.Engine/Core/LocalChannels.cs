namespace EpochLanes.Engine.Core;

/// <summary>Which of a transform's local values a pose sets.</summary>
[Flags]
internal enum LocalChannels : byte
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
