using System.Numerics;

namespace EpochLanes.Game.Content.Battle;

/// <summary>
/// Where things stand on the battlefield. The lane runs along y = 0, its trodden band about half a unit either
/// way; the camera and the backdrop sit above it so the lane falls in the lower part of the picture.
/// </summary>
public static class FieldLayout
{
    /// <summary>The backdrop's lane lies this far below its origin, so the backdrop and the camera are raised by it.</summary>
    public const float ViewHeight = 1.575f;

    public static readonly Vector3 CameraPosition = new(0f, ViewHeight, -10f);
    public static readonly Vector3 EnvironmentPosition = new(0f, ViewHeight, 0f);

    /// <summary>The bases stand a little behind the middle of the lane, near either edge of the picture.</summary>
    public static readonly Vector3 PlayerSpawnHolder = new(-2.3f, 0.15f, 0f);
    public static readonly Vector3 OpponentSpawnHolder = new(2.3f, 0.15f, 0f);

    /// <summary>The towers stand beside their bases, on the lane side and behind it.</summary>
    public static readonly Vector3 PlayerTowerHolder = new(-2f, 0.62f, 0f);
    public static readonly Vector3 OpponentTowerHolder = new(2f, 0.62f, 0f);

    /// <summary>The miner works below the lane in front of the player's base.</summary>
    public static readonly Vector3 MinerSpawnPoint = new(-2.45f, -0.95f, 0f);

    /// <summary>A base's door, where its units appear, sits on the middle of the lane.</summary>
    public static readonly Vector3 BaseDoor = new(0f, -0.15f, 0f);

    /// <summary>The base's bar floats above its roof, moved towards the field so that it stays in the picture.</summary>
    public static readonly Vector3 BaseBar = new(0.3f, 2.45f, 0f);

    /// <summary>The miner's pile of ore lies in front of him.</summary>
    public static readonly Vector3 OrePile = new(0.45f, -0.02f, 0f);
}
