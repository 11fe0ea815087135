using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Text;

namespace EpochLanes.Game;

/// <summary>What the host tells the game when it starts it.</summary>
public sealed record GameBootOptions
{
    /// <summary>Where the profile, settings, logs and cache live; null when running headless.</summary>
    public UserFolders? Folders { get; init; }

    /// <summary>A developer run.</summary>
    public bool Developer { get; init; }

    public bool Mute { get; init; }

    /// <summary>Measures text as the host draws it.</summary>
    public IFontMetrics FontMetrics { get; init; } = MonospaceFontMetrics.Instance;
}
