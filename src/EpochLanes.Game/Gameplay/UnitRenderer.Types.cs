using EpochLanes.Engine.Rendering;

namespace EpochLanes.Game.Gameplay;

/// <summary>The vocabulary of a rig: its parts, weapons, attack styles and the animations the game asks for.</summary>
public sealed partial class UnitRenderer
{
    public enum RenderSprite
    {
        Head = 0,
        Torso = 1,
        LeftArmUpper = 2,
        LeftArmLower = 3,
        LeftHand = 4,
        LeftFinger = 5,
        AltLeftArmUpper = 6,
        AltLeftArmLower = 7,
        AltLeftArmSleeve = 8,
        AltLeftHand = 9,
        RightArmUpper = 10,
        RightArmLower = 11,
        RightArmSleeve = 12,
        RightHand = 13,
        Pelvis = 14,
        LeftLegUpper = 15,
        LeftLegLower = 16,
        RightLegUpper = 17,
        RightLegLower = 18,
    }

    public enum WeaponType
    {
        SingleHanded = 0,
        TwoHanded = 1,
        Bow = 2,
        Gun = 3,
    }

    public enum AttackType
    {
        Slash = 0,
        Stab = 1,
        Throw = 2,
        Shoot = 3,
    }

    public enum AnimationType
    {
        Idle = 0,
        Walk = 1,
        Attack = 2,
    }

    /// <summary>One sprite part: which part it is, the drawer that shows it and the picture to show (may be none).</summary>
    public sealed record RenderData
    {
        public RenderSprite spriteType;
        public SpriteRenderer? renderer;
        public Sprite? sprite;
    }

    /// <summary>The weapon: its kind and attack style, the drawer in the hand, the drawer for a bow, and its picture.</summary>
    public sealed record WeaponRenderData
    {
        public WeaponType type;
        public AttackType attackType;
        public SpriteRenderer? spriteRendererMelee;
        public SpriteRenderer? spriteRendererBow;
        public Sprite? sprite;
    }
}
