/*
 * Holds the fighting values of the characters in one table and finds a row by character id. The
 * rows are written through four private helpers, one per role, which fill in what the role fixes:
 * unit type, body radius and bar height. Unit and tower templates are built from these designs, so
 * a number changed here reaches the battlefield through them.
 */
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Battle;

/// <summary>
/// The twenty characters as fighters. Kill rewards grow with the era and the role; splash damage is a share of the
/// era's attack, so a burst hurts bystanders without outdoing the direct hit.
/// </summary>
public static class UnitDesigns
{
    /// <summary>
    /// Shared by melee, ranged and tank units; towers use 0. The bar heights below are measured up
    /// from the unit's own origin.
    /// </summary>
    public const float Body = 0.1f;
    public const float MeleeBar = 1.15f;
    public const float RangedBar = 1.1f;
    public const float TankBar = 1.65f;

    /// <summary>
    /// Mind the order of the last numbers: a ranged row gives coins and then splash, a tank row
    /// splash and then coins. So ModernRanged is worth 600 coins with 14 splash damage, and
    /// ModernTank 1200 coins with 80.
    /// </summary>
    public static IReadOnlyList<UnitDesign> All { get; } =
    [
        Melee(CharacterIds.StoneChar1, 10),
        Ranged(CharacterIds.StoneChar2, ProjectileKind.Stone, 15),
        Tank(CharacterIds.StoneChar3, null, 0f, 30),
        Tower(CharacterIds.StoneTower, ProjectileKind.Stone),

        Melee(CharacterIds.FarmMelee, 25),
        Ranged(CharacterIds.FarmRanged, ProjectileKind.SlingStone, 35),
        Tank(CharacterIds.FarmTank, null, 0f, 75),
        Tower(CharacterIds.FarmTower, ProjectileKind.SlingStone),

        Melee(CharacterIds.MedievalMelee, 60),
        Ranged(CharacterIds.MedievalRanged, ProjectileKind.Arrow, 90),
        Tank(CharacterIds.MedievalTank, null, 0f, 180),
        Tower(CharacterIds.MedievalTower, ProjectileKind.Arrow),

        Melee(CharacterIds.RenaissanceMelee, 150),
        Ranged(CharacterIds.RenaissanceRanged, ProjectileKind.Bullet, 225),
        Tank(CharacterIds.RenaissanceTank, ProjectileKind.Cannonball, 18f, 450),
        Tower(CharacterIds.RenaissanceTower, ProjectileKind.Cannonball),

        Melee(CharacterIds.ModernMelee, 400),
        Ranged(CharacterIds.ModernRanged, ProjectileKind.Rocket, 600, 14f),
        Tank(CharacterIds.ModernTank, ProjectileKind.Cannonball, 80f, 1200),
        Tower(CharacterIds.ModernTower, ProjectileKind.Bullet),
    ];

    /// <summary>
    /// Searches from the top and returns the first match, so a second row for the same id would
    /// never be found.
    /// </summary>
    public static UnitDesign For(CharacterIds _id)
    {
        foreach (var design in All)
        {
            if (design.Id == _id)
            {
                return design;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(_id), _id, "No fighter design for that character.");
    }

    /// <summary>
    /// With no projectile, the unit's projectile template stays null.
    /// </summary>
    private static UnitDesign Melee(CharacterIds _id, int _coins) =>
        new(_id, CharacterType.Melee, UnitType.Melee, null, 0f, _coins, Body, MeleeBar);

    /// <summary>
    /// Splash may be left out and is then 0, as for the stone, arrow and bullet shooters.
    /// </summary>
    private static UnitDesign Ranged(CharacterIds _id, ProjectileKind _projectile, int _coins, float _splash = 0f) =>
        new(_id, CharacterType.Ranged, UnitType.Ranged, _projectile, _splash, _coins, Body, RangedBar);

    // Tanks close in like melee units, whatever they fight with.
    private static UnitDesign Tank(CharacterIds _id, ProjectileKind? _projectile, float _splash, int _coins) =>
        new(_id, CharacterType.Tank, UnitType.Melee, _projectile, _splash, _coins, Body, TankBar);

    /// <summary>
    /// Coins, body radius and bar height are 0 because a tower's template reads only the id and the
    /// projectile from its design.
    /// </summary>
    private static UnitDesign Tower(CharacterIds _id, ProjectileKind _projectile) =>
        new(_id, CharacterType.Tower, UnitType.Ranged, _projectile, 0f, 0, 0f, 0f);
}
