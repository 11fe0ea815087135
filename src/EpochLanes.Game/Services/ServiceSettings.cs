using EpochLanes.Engine.Platform;

namespace EpochLanes.Game.Services;

/// <summary>What the desktop services need to know about this run.</summary>
public sealed record ServiceSettings
{
    /// <summary>Where the balance file is read from and the analytics are written to; null keeps both off.</summary>
    public UserFolders? Folders { get; init; }

    /// <summary>A balance file read in place of the config folder's (simulate --balance); null reads the folder's.</summary>
    public string? BalanceFilePath { get; init; }

    public HouseAdvertMode Adverts { get; init; }

    /// <summary>A developer run (--dev).</summary>
    public bool Developer { get; init; }

    /// <summary>The game's web page, opened when the player offers to rate the game; null when there is none.</summary>
    public string? StorePageUrl { get; init; }

    /// <summary>Where the player's mail to support goes.</summary>
    public string SupportEmail { get; init; } = GameLinks.Defaults.SupportEmail;
}
