namespace EpochLanes.Engine.Platform;

/// <summary>The desktop families whose conventions the engine follows; other Unix systems count as Linux.</summary>
public enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}
