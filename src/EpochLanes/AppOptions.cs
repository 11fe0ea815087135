using EpochLanes.Game.Enums;
using EpochLanes.Game.Services;

namespace EpochLanes;

/// <summary>What the command line asked for.</summary>
internal sealed record AppOptions
{
    public string? ProfileDirectory { get; init; }

    public bool Developer { get; init; }

    /// <summary>Quit after this many frames; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The window's size in pixels; null lets the window choose.</summary>
    public (int Width, int Height)? Window { get; init; }

    public bool Mute { get; init; }

    public HouseAdvertMode Adverts { get; init; }

    /// <summary>A bot plays the player's side.</summary>
    public bool Autoplay { get; init; }

    /// <summary>A developer route to run once the main scene is up.</summary>
    public string? Route { get; init; }
    /// <summary>A developer run starts a battle in this era at once, both sides in it.</summary>
    public Evolutions? BattleEra { get; init; }

    /// <summary>A developer battle keeps about this many units on the field; 0 leaves it to the battle.</summary>
    public int Crowd { get; init; }

    /// <summary>A developer battle starts with the front inside the opponent tower's reach.</summary>
    public bool Push { get; init; }

    /// <summary>Quit this many frames after a developer battle's first frame, however long loading took; 0 does not.</summary>
    public int BattleFrames { get; init; }
}
