namespace EpochLanes.Game.Content.Battle;

/// <summary>
/// One kind of projectile: its picture, whether it spins (otherwise it points where it flies and is mirrored when
/// flying back), whether it bursts on impact, its speed factor and its size on the field.
/// </summary>
public sealed record ProjectileDesign(ProjectileKind Kind, string Sprite, bool Spins, bool Splash, float SpeedMultiplier, float Scale);
