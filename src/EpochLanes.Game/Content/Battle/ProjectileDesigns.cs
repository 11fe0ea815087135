/*
 * Holds the fixed table of projectile designs and finds a row by its kind. ProjectileTemplates
 * walks the whole table to build one template per row.
 */
namespace EpochLanes.Game.Content.Battle;

/// <summary>The projectiles as the designer set them up: stones tumble, arrows and shots fly point first, shells and rockets burst.</summary>
public static class ProjectileDesigns
{
    /// <summary>
    /// Each kind may have one row only: a second would make the template dictionary throw, while
    /// the lookup below would quietly return the first.
    /// </summary>
    public static IReadOnlyList<ProjectileDesign> All { get; } =
    [
        new(ProjectileKind.Stone, "projectile/stone", Spins: true, Splash: false, SpeedMultiplier: 1f, Scale: 1f),
        new(ProjectileKind.SlingStone, "projectile/sling-stone", Spins: true, Splash: false, SpeedMultiplier: 1.25f, Scale: 1f),
        new(ProjectileKind.Arrow, "projectile/arrow", Spins: false, Splash: false, SpeedMultiplier: 1.5f, Scale: 0.8f),
        new(ProjectileKind.Cannonball, "projectile/cannonball", Spins: true, Splash: true, SpeedMultiplier: 1.1f, Scale: 1f),
        new(ProjectileKind.Bullet, "projectile/bullet", Spins: false, Splash: false, SpeedMultiplier: 2.5f, Scale: 0.9f),
        new(ProjectileKind.Rocket, "projectile/rocket", Spins: false, Splash: true, SpeedMultiplier: 1.3f, Scale: 0.75f),
    ];

    public static ProjectileDesign For(ProjectileKind _kind)
    {
        foreach (var design in All)
        {
            if (design.Kind == _kind)
            {
                return design;
            }
        }

        // Reached when a kind has no row, so a new enum value needs a design as well.
        throw new ArgumentOutOfRangeException(nameof(_kind), _kind, "No projectile of that kind.");
    }
}
