using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Text;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Services;

namespace EpochLanes.Game;

/// <summary>What the host tells the game when it starts it.</summary>
public sealed record GameBootOptions
{
    /// <summary>Where the profile, settings, logs and cache live; null when running headless.</summary>
    public UserFolders? Folders { get; init; }

    /// <summary>A balance file read in place of the config folder's; null reads the folder's, if any.</summary>
    public string? BalanceFilePath { get; init; }

    /// <summary>A developer run.</summary>
    public bool Developer { get; init; }

    public bool Mute { get; init; }

    /// <summary>How house adverts behave (--adverts).</summary>
    public HouseAdvertMode Adverts { get; init; }

    /// <summary>A bot plays the player's side (--autoplay).</summary>
    public bool Autoplay { get; init; }

    /// <summary>A developer route run once the main scene is up (--route); null for none.</summary>
    public string? Route { get; init; }
    /// <summary>Starts a battle in this era once loaded, both sides in it (--dev --battle); null starts on the main menu.</summary>
    public Evolutions? BattleEra { get; init; }

    /// <summary>Units a developer battle keeps on the field, half a side (--crowd); 0 leaves it to the battle.</summary>
    public int Crowd { get; init; }

    /// <summary>A developer battle starts with a squad a side inside the opponent tower's reach (--push), so the tower fires.</summary>
    public bool Push { get; init; }

    /// <summary>The page where the player is sent to rate the game; null takes the one of <see cref="Links"/>.</summary>
    public string? StorePageUrl { get; init; }

    /// <summary>The support address and rating page; null reads them from the shipped links file.</summary>
    public GameLinks? Links { get; init; }

    /// <summary>Measures text as the host draws it.</summary>
    public IFontMetrics FontMetrics { get; init; } = MonospaceFontMetrics.Instance;
}
