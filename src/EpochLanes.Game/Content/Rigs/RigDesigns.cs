/*
 * Describes each playable rig as data: five eras, each with a melee, ranged, tank and tower
 * character. An entry joins the weapon hold and attack, the pictures, size and skin colour, an
 * optional mount or tower, and a Look function that gives the figure's appearance for a side. For
 * finds one entry by its id and Designs exposes the whole table. RigContext combines a design's Id
 * with the side to name its pictures, and the Weapon and Attack pair matches the two keys by which
 * RigClips stores attack clips. The table is built once, when the class is first initialised, and
 * is shared by all callers.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Art.Units;
using EpochLanes.Game.Enums;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>The twenty characters: what each era's fighters, tanks and towers look like and how they fight.</summary>
internal static class RigDesigns
{
    /// <summary>
    /// Each Id should occur once, because For stops at the first match and a later duplicate would
    /// be reachable only through Designs. The compiler insists on Id, Era, Role, Weapon, Attack and
    /// Look; WeaponArt, Ammo, Mount and Tower fall back to the zero value of their enums, and Scale
    /// to 1. Entries keep some patterns: melee figures have scale 1, ranged 0.95 and towers 0.85,
    /// each tank has a Mount, and each tower has a Tower and NoLegs. The Renaissance tank stands
    /// beside its cannon, so it alone among the tanks keeps its legs.
    /// </summary>
    private static readonly RigDesign[] All =
    [
        // Stone Age: hides and clubs, thrown rocks, a mammoth.
        new()
        {
            // Weapon says how the thing is held and WeaponArt which picture it has, so changing
            // Weapon also changes the clips. SingleHanded with Shoot is the sling shot, TwoHanded
            // with Shoot fires the cannon, and Gun with Stab is the bayonet thrust. Look is a
            // function because the result can depend on the side: this figure and the Renaissance
            // melee one carry a shield only when IsPlayer is true, the medieval melee and tank
            // figures carry one on both sides, and the remaining entries ignore the argument.
            // Colours inside a Look are computed when it is called, not when the table is built.
            Id = CharacterIds.StoneChar1, Era = Evolutions.StoneAge, Role = CharacterType.Melee,
            Weapon = WeaponType.SingleHanded, Attack = AttackType.Slash, WeaponArt = WeaponKind.Club,
            Scale = 1f, Skin = Skin(0xC68A5E),
            Look = t => new FigureLook
            {
                Bulk = 1.12f, Hair = FigureHair.Wild, HairColour = Paint.Hex(0x3B2A20), Beard = FigureBeard.Full,
                Gear = FigureGear.Headband, Wear = FigureWear.Hide, Shield = t.IsPlayer,
            },
        },
        new()
        {
            Id = CharacterIds.StoneChar2, Era = Evolutions.StoneAge, Role = CharacterType.Ranged,
            Weapon = WeaponType.SingleHanded, Attack = AttackType.Throw, Ammo = AmmoKind.Rock,
            Scale = 0.95f, Skin = Skin(0xB97C52),
            Look = _ => new FigureLook
            {
                Bulk = 0.9f, Hair = FigureHair.Tied, HairColour = Paint.Hex(0xA4522A),
                Gear = FigureGear.Headband, Wear = FigureWear.Hide, Back = FigureBack.Pouch,
            },
        },
        new()
        {
            Id = CharacterIds.StoneChar3, Era = Evolutions.StoneAge, Role = CharacterType.Tank,
            Weapon = WeaponType.TwoHanded, Attack = AttackType.Slash, WeaponArt = WeaponKind.BoneClub,
            Scale = 0.85f, Skin = Skin(0xA86B45), Mount = MountKind.Mammoth,
            Look = _ => new FigureLook
            {
                Bulk = 1.1f, Hair = FigureHair.Wild, HairColour = Paint.Hex(0x231A17), Beard = FigureBeard.Full,
                Gear = FigureGear.Headband, Wear = FigureWear.Hide, NoLegs = true,
            },
        },
        new()
        {
            Id = CharacterIds.StoneTower, Era = Evolutions.StoneAge, Role = CharacterType.Tower,
            Weapon = WeaponType.SingleHanded, Attack = AttackType.Throw, Ammo = AmmoKind.Rock,
            Scale = 0.85f, Skin = Skin(0xC08058), Tower = TowerKind.Stone,
            Look = _ => new FigureLook
            {
                Bulk = 0.95f, Hair = FigureHair.Wild, HairColour = Paint.Hex(0x5A3A22),
                Gear = FigureGear.Headband, Wear = FigureWear.Hide, NoLegs = true,
            },
        },

        // Farm Age: tools, slings, an ox cart.
        new()
        {
            Id = CharacterIds.FarmMelee, Era = Evolutions.FarmAge, Role = CharacterType.Melee,
            Weapon = WeaponType.TwoHanded, Attack = AttackType.Stab, WeaponArt = WeaponKind.Pitchfork,
            Scale = 1f, Skin = Skin(0xF0C29E),
            Look = _ => new FigureLook
            {
                Bulk = 1.05f, Hair = FigureHair.Short, HairColour = Paint.Hex(0x6B4526), Beard = FigureBeard.Stubble,
                Gear = FigureGear.StrawHat, Wear = FigureWear.Farmer, Cloth = Paint.Hex(0x7A5232), Sleeves = FigureSleeves.Short,
                Legs = FigureLegs.Trousers, Trousers = Paint.Hex(0x7A5232), Boots = true,
            },
        },
        new()
        {
            Id = CharacterIds.FarmRanged, Era = Evolutions.FarmAge, Role = CharacterType.Ranged,
            Weapon = WeaponType.SingleHanded, Attack = AttackType.Shoot, WeaponArt = WeaponKind.Sling, Ammo = AmmoKind.SlingStone,
            Scale = 0.95f, Skin = Skin(0xE2A982),
            Look = _ => new FigureLook
            {
                Bulk = 0.9f, Hair = FigureHair.Crop, HairColour = Paint.Hex(0xD9A441),
                Gear = FigureGear.Cap, Wear = FigureWear.Vest, Sleeves = FigureSleeves.Long,
                Legs = FigureLegs.Trousers, Trousers = Paint.Hex(0x6E5A3C), Boots = true, Back = FigureBack.Pouch,
            },
        },
        new()
        {
            Id = CharacterIds.FarmTank, Era = Evolutions.FarmAge, Role = CharacterType.Tank,
            Weapon = WeaponType.TwoHanded, Attack = AttackType.Slash, WeaponArt = WeaponKind.Scythe,
            Scale = 0.85f, Skin = Skin(0xD69A70), Mount = MountKind.OxCart,
            Look = _ => new FigureLook
            {
                Bulk = 1.05f, Hair = FigureHair.Short, HairColour = Paint.Hex(0x4A3020), Beard = FigureBeard.Moustache,
                Gear = FigureGear.StrawHat, Wear = FigureWear.Farmer, Cloth = Paint.Hex(0x6B4A2E), Sleeves = FigureSleeves.Short,
                Legs = FigureLegs.Trousers, Trousers = Paint.Hex(0x6B4A2E), Boots = true, NoLegs = true,
            },
        },
        new()
        {
            Id = CharacterIds.FarmTower, Era = Evolutions.FarmAge, Role = CharacterType.Tower,
            Weapon = WeaponType.SingleHanded, Attack = AttackType.Shoot, WeaponArt = WeaponKind.Sling, Ammo = AmmoKind.SlingStone,
            Scale = 0.85f, Skin = Skin(0xEDBC96), Tower = TowerKind.Farm,
            Look = _ => new FigureLook
            {
                Bulk = 0.9f, Hair = FigureHair.Crop, HairColour = Paint.Hex(0x8A5A2E),
                Gear = FigureGear.Cap, Wear = FigureWear.Vest, Sleeves = FigureSleeves.Long, NoLegs = true,
            },
        },

        // Medieval Age: armour and swords, bows, a mounted knight.
        new()
        {
            Id = CharacterIds.MedievalMelee, Era = Evolutions.MedievalAge, Role = CharacterType.Melee,
            Weapon = WeaponType.SingleHanded, Attack = AttackType.Slash, WeaponArt = WeaponKind.Sword,
            Scale = 1f, Skin = Skin(0xF2CDA8),
            Look = t => new FigureLook
            {
                Bulk = 1.08f, Hair = FigureHair.Short, HairColour = Paint.Hex(0x5A3A22),
                Gear = FigureGear.Kettle, Wear = FigureWear.Mail, Sleeves = FigureSleeves.Long,
                Legs = FigureLegs.Hose, Boots = true, Shield = true,
            },
        },
        new()
        {
            Id = CharacterIds.MedievalRanged, Era = Evolutions.MedievalAge, Role = CharacterType.Ranged,
            Weapon = WeaponType.Bow, Attack = AttackType.Shoot, WeaponArt = WeaponKind.Bow, Ammo = AmmoKind.Arrow,
            Scale = 0.95f, Skin = Skin(0xE5B48C),
            Look = _ => new FigureLook
            {
                Bulk = 0.9f, Hair = FigureHair.Short, HairColour = Paint.Hex(0xB4562A),
                Gear = FigureGear.Hood, Wear = FigureWear.Jerkin, Cloth = Paint.Hex(0x8A5A34), Sleeves = FigureSleeves.Long,
                Legs = FigureLegs.Trousers, Trousers = Paint.Hex(0x5B4A3A), Boots = true, Back = FigureBack.Quiver,
            },
        },
        new()
        {
            Id = CharacterIds.MedievalTank, Era = Evolutions.MedievalAge, Role = CharacterType.Tank,
            Weapon = WeaponType.SingleHanded, Attack = AttackType.Stab, WeaponArt = WeaponKind.Lance,
            Scale = 0.85f, Skin = Skin(0xF0C8A0), Mount = MountKind.Horse,
            Look = _ => new FigureLook
            {
                Bulk = 1.08f, Hair = FigureHair.Short, HairColour = Paint.Hex(0x3B2A20),
                Gear = FigureGear.GreatHelm, Wear = FigureWear.Mail, Sleeves = FigureSleeves.Long,
                Legs = FigureLegs.Hose, Boots = true, Shield = true, NoLegs = true,
            },
        },
        new()
        {
            Id = CharacterIds.MedievalTower, Era = Evolutions.MedievalAge, Role = CharacterType.Tower,
            Weapon = WeaponType.Bow, Attack = AttackType.Shoot, WeaponArt = WeaponKind.Bow, Ammo = AmmoKind.Arrow,
            Scale = 0.85f, Skin = Skin(0xDDAA80), Tower = TowerKind.Medieval,
            Look = _ => new FigureLook
            {
                Bulk = 0.9f, Hair = FigureHair.Short, HairColour = Paint.Hex(0x6B4526),
                Gear = FigureGear.Hood, Wear = FigureWear.Jerkin, Cloth = Paint.Hex(0x7A4E2E), Sleeves = FigureSleeves.Long, NoLegs = true,
            },
        },

        // Renaissance Age: rapiers, muskets, cannons.
        new()
        {
            Id = CharacterIds.RenaissanceMelee, Era = Evolutions.RenaissanceAge, Role = CharacterType.Melee,
            Weapon = WeaponType.SingleHanded, Attack = AttackType.Stab, WeaponArt = WeaponKind.Rapier,
            Scale = 1f, Skin = Skin(0xEAC09A),
            Look = t => new FigureLook
            {
                Bulk = 1f, Hair = FigureHair.Tied, HairColour = Paint.Hex(0x2E2018), Beard = FigureBeard.Moustache,
                Gear = FigureGear.WideHat, Wear = FigureWear.Doublet, Sleeves = FigureSleeves.Puffed,
                Legs = FigureLegs.Breeches, Boots = true, BootColour = Paint.Hex(0x3A2A20), Shield = t.IsPlayer,
            },
        },
        new()
        {
            Id = CharacterIds.RenaissanceRanged, Era = Evolutions.RenaissanceAge, Role = CharacterType.Ranged,
            Weapon = WeaponType.Gun, Attack = AttackType.Shoot, WeaponArt = WeaponKind.Musket,
            Scale = 0.95f, Skin = Skin(0xD9A47A),
            Look = _ => new FigureLook
            {
                Bulk = 0.9f, Hair = FigureHair.Short, HairColour = Paint.Hex(0x4A3020), Beard = FigureBeard.Stubble,
                Gear = FigureGear.Morion, Wear = FigureWear.Doublet, Sleeves = FigureSleeves.Long,
                Legs = FigureLegs.Breeches, Boots = true, BootColour = Paint.Hex(0x4A3324), Back = FigureBack.Bandolier,
            },
        },
        new()
        {
            Id = CharacterIds.RenaissanceTank, Era = Evolutions.RenaissanceAge, Role = CharacterType.Tank,
            Weapon = WeaponType.TwoHanded, Attack = AttackType.Shoot, WeaponArt = WeaponKind.Linstock,
            Scale = 0.95f, Skin = Skin(0xC99068), Mount = MountKind.Cannon,
            Look = _ => new FigureLook
            {
                Bulk = 1.08f, Hair = FigureHair.Crop, HairColour = Paint.Hex(0x2E2018), Beard = FigureBeard.Full,
                Gear = FigureGear.Cap, Wear = FigureWear.Gunner, Sleeves = FigureSleeves.Long,
                Legs = FigureLegs.Breeches, Boots = true,
            },
        },
        new()
        {
            Id = CharacterIds.RenaissanceTower, Era = Evolutions.RenaissanceAge, Role = CharacterType.Tower,
            Weapon = WeaponType.TwoHanded, Attack = AttackType.Shoot, WeaponArt = WeaponKind.Linstock,
            Scale = 0.85f, Skin = Skin(0xE6B890), Tower = TowerKind.Renaissance, Mount = MountKind.Cannon,
            Look = _ => new FigureLook
            {
                Bulk = 1f, Hair = FigureHair.Short, HairColour = Paint.Hex(0x5A3A22), Beard = FigureBeard.Moustache,
                Gear = FigureGear.Morion, Wear = FigureWear.Gunner, Sleeves = FigureSleeves.Long, NoLegs = true,
            },
        },

        // Modern Age: rifles and armour, rocket launchers, a tank.
        new()
        {
            Id = CharacterIds.ModernMelee, Era = Evolutions.ModernAge, Role = CharacterType.Melee,
            Weapon = WeaponType.Gun, Attack = AttackType.Stab, WeaponArt = WeaponKind.BayonetRifle,
            Scale = 1f, Skin = Skin(0xB07850),
            Look = _ => new FigureLook
            {
                Bulk = 1.12f, Hair = FigureHair.Crop, HairColour = Paint.Hex(0x231A17),
                Gear = FigureGear.Combat, Wear = FigureWear.Armour, Sleeves = FigureSleeves.Long,
                Legs = FigureLegs.Trousers, Trousers = Paint.Hex(0x5E6A38), Boots = true, BootColour = Paint.Hex(0x2A2A2A), Back = FigureBack.Pack,
            },
        },
        new()
        {
            Id = CharacterIds.ModernRanged, Era = Evolutions.ModernAge, Role = CharacterType.Ranged,
            Weapon = WeaponType.Gun, Attack = AttackType.Shoot, WeaponArt = WeaponKind.Launcher,
            Scale = 0.95f, Skin = Skin(0x8E5E3E),
            Look = _ => new FigureLook
            {
                Bulk = 0.92f, Hair = FigureHair.Short, HairColour = Paint.Hex(0x231A17),
                Gear = FigureGear.Beret, Wear = FigureWear.Fatigues, Sleeves = FigureSleeves.Long,
                Legs = FigureLegs.Trousers, Trousers = Paint.Hex(0x5E6A38), Boots = true, BootColour = Paint.Hex(0x2A2A2A),
            },
        },
        new()
        {
            Id = CharacterIds.ModernTank, Era = Evolutions.ModernAge, Role = CharacterType.Tank,
            Weapon = WeaponType.Gun, Attack = AttackType.Shoot,
            Scale = 0.8f, Skin = Skin(0xD6A57C), Mount = MountKind.Tank,
            Look = _ => new FigureLook
            {
                Bulk = 1f, Hair = FigureHair.Crop, HairColour = Paint.Hex(0x6B4526),
                Gear = FigureGear.Combat, Wear = FigureWear.Fatigues, Sleeves = FigureSleeves.Long, NoLegs = true, NoArms = true,
            },
        },
        new()
        {
            Id = CharacterIds.ModernTower, Era = Evolutions.ModernAge, Role = CharacterType.Tower,
            Weapon = WeaponType.Gun, Attack = AttackType.Shoot, WeaponArt = WeaponKind.MachineGun,
            Scale = 0.85f, Skin = Skin(0xC68F64), Tower = TowerKind.Modern,
            Look = _ => new FigureLook
            {
                Bulk = 1f, Hair = FigureHair.Crop, HairColour = Paint.Hex(0x3B2A20),
                Gear = FigureGear.Combat, Wear = FigureWear.Fatigues, Sleeves = FigureSleeves.Long, NoLegs = true,
            },
        },
    ];

    /// <summary>
    /// Returns the table itself behind a read-only interface, not a copy, so repeated reads cost
    /// nothing and yield the same RigDesign objects that For returns. The order is that of the
    /// table: by era from Stone to Modern, and within an era melee, ranged, tank, tower. Code that
    /// goes by position would shift if an entry were inserted, so a character is better found by
    /// Id.
    /// </summary>
    public static IReadOnlyList<RigDesign> Designs => All;

    /// <summary>
    /// Walks the table from the start and returns the shared entry, so two calls with the same id
    /// give the same object. FarmTower, for example, is found at the eighth comparison, after the
    /// four Stone Age entries and three of the Farm Age. A plain scan is enough for a table of
    /// twenty. The result is never null: an id without an entry ends in the exception below, so
    /// callers need no null check, but a new CharacterIds value needs an entry here before it is
    /// looked up.
    /// </summary>
    public static RigDesign For(CharacterIds _id)
    {
        foreach (var design in All)
        {
            if (design.Id == _id)
            {
                return design;
            }
        }

        // Reached for an enum member that has no entry as well as for a number cast to
        // CharacterIds that names no member. The exception carries the rejected id, which shows
        // which design to add.
        throw new ArgumentOutOfRangeException(nameof(_id), _id, "No rig is designed for this character.");
    }

    /// <summary>
    /// Splits a 0xRRGGBB number into its three bytes. For 0xC68A5E, shifting by 16 leaves 0xC6 =
    /// 198, shifting by 8 leaves 0xC68A, which the cast cuts to 0x8A = 138, and the plain cast
    /// keeps 0x5E = 94. The casts rely on C#'s default unchecked conversion; in a checked context
    /// the second and third would throw. Bits above the lowest 24 are dropped. In an entry such as
    /// Skin = Skin(0xC68A5E), the left name is the RigDesign property and the right one is this
    /// method, which runs while the table is being built.
    /// </summary>
    private static Color Skin(uint rgb) => Color.FromRgba((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
