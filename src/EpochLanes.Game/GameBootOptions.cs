using EpochLanes.Engine.Text;

namespace EpochLanes.Game;

/// <summary>What the host tells the game when it starts it.</summary>
public sealed record GameBootOptions
{
    /// <summary>Keep the profile, settings, logs and cache under this folder instead of the per-user folders.</summary>
    public string? ProfileDirectory { get; init; }

    /// <summary>A developer run.</summary>
    public bool Developer { get; init; }

    public bool Mute { get; init; }

    /// <summary>Measures text as the host draws it.</summary>
    public IFontMetrics FontMetrics { get; init; } = MonospaceFontMetrics.Instance;
}
