namespace EpochLanes.Game.Content.Rigs;

/// <summary>Draw order of a rig's pictures inside its sorting group, back to front.</summary>
internal static class RigLayer
{
    public const int Shadow = 0;
    public const int MountFar = 10;
    public const int TowerBack = 12;
    public const int Back = 20;
    public const int Pennant = 21;
    public const int FarArm = 30;
    public const int FarHand = 36;
    public const int Bow = 37;
    public const int FarLeg = 40;
    public const int MountLegs = 48;
    public const int Mount = 50;
    public const int MountNear = 54;
    public const int Pelvis = 60;
    public const int NearLeg = 62;
    public const int SeatedLeg = 66;
    public const int Torso = 70;

    /// <summary>A bow is held out in front of the body, with the fist that grips it.</summary>
    public const int BowHand = 73;
    public const int Head = 80;
    public const int Shield = 86;
    public const int Weapon = 88;
    public const int NearArm = 90;
    public const int NearHand = 96;
    public const int Ammo = 97;
    public const int Flash = 98;
    public const int MountFront = 100;
    public const int TowerFront = 110;
}
