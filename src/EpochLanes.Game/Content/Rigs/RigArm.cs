namespace EpochLanes.Game.Content.Rigs;

/// <summary>The three arms a rig can pose: the near weapon arm, the far arm, and the far arm that helps hold a two-handed weapon.</summary>
internal enum RigArm
{
    Near,
    Far,
    AltFar,
}
