/*
 * Validates the battle's design tables and reports every problem as text instead of stopping at
 * the first. `Check` creates one list and passes it through the projectile, unit and base checks,
 * which only append to it, so messages come out in that order. Units are checked against the
 * projectiles, the era roles and the attack type of their rig as well as their own limits. The
 * unit and base checks end by looking for enum values that no record covers.
 */
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Content.Battle;

/// <summary>Checks the battle's designer data: every character, era and projectile once, in its role, with values in range.</summary>
/// <remarks>Each problem names the table, the record and the field at fault.</remarks>
public static class BattleContentCheck
{
    /// <summary>
    /// The top of the allowed range for `CoinsForKill`; the limit itself is accepted.
    /// </summary>
    public const int MaxCoins = 100_000;

    /// <summary>A base's win may pay for a last era's unlocks, which cost millions.</summary>
    public const int MaxWinAmount = 10_000_000;
    public const float MaxBaseHealth = 1_000_000f;

    /// <summary>
    /// Every problem of the designs; empty when they are sound. The roles come from the characters' table, and how
    /// each character's rig attacks from its rig: a throw or a shot needs a projectile, a blow none.
    /// </summary>
    public static List<string> Check(
        IReadOnlyList<UnitDesign> _units,
        IReadOnlyList<ProjectileDesign> _projectiles,
        IReadOnlyList<BaseDesign> _bases,
        List<CharacterData.EvolutionIds> _roles,
        Func<CharacterIds, UnitRenderer.AttackType> _attackOf)
    {
        // A missing table is the caller's error and throws; only faults within the tables become
        // messages.
        ArgumentNullException.ThrowIfNull(_units);
        ArgumentNullException.ThrowIfNull(_projectiles);
        ArgumentNullException.ThrowIfNull(_bases);
        ArgumentNullException.ThrowIfNull(_roles);
        ArgumentNullException.ThrowIfNull(_attackOf);
        var problems = new List<string>();
        CheckProjectiles(_projectiles, problems);
        CheckUnits(_units, _projectiles, _roles, _attackOf, problems);
        CheckBases(_bases, problems);
        return problems;
    }

    /// <summary>
    /// Works through the records in order, then names the characters left without one. Towers are
    /// held to the id, role and projectile rules alone.
    /// </summary>
    private static void CheckUnits(
        IReadOnlyList<UnitDesign> _units,
        IReadOnlyList<ProjectileDesign> _projectiles,
        List<CharacterData.EvolutionIds> _roles,
        Func<CharacterIds, UnitRenderer.AttackType> _attackOf,
        List<string> _problems)
    {
        var seen = new HashSet<CharacterIds>();
        for (var i = 0; i < _units.Count; i++)
        {
            var unit = _units[i];
            var at = $"UnitDesigns record {i} ({unit.Id})";
            // An undefined id fails the first test and so never enters `seen`. The rest of the
            // record is skipped either way, so a repeated record's other values are reported only
            // once its id is unique.
            if (!Enum.IsDefined(unit.Id) || !seen.Add(unit.Id))
            {
                _problems.Add($"{at}: Id is no character or appears more than once");
                continue;
            }

            // `RoleOf` gives null for a character that no era lists, and the comparison is then
            // skipped.
            if (RoleOf(_roles, unit.Id) is { } role && role != unit.Role)
            {
                _problems.Add($"{at}: Role {unit.Role} should be {role}, as the era's roles say");
            }

            var shoots = _attackOf(unit.Id) is UnitRenderer.AttackType.Throw or UnitRenderer.AttackType.Shoot;
            // Both directions count: a rig that throws or shoots needs a projectile, and a rig
            // that strikes must have none.
            if (shoots != unit.Projectile.HasValue)
            {
                _problems.Add(shoots
                    ? $"{at}: Projectile is none, but its rig throws or shoots"
                    : $"{at}: Projectile is {unit.Projectile}, but its rig strikes blows");
            }

            // True only if the projectile has a design and that design has `Splash` set; no
            // projectile, or a kind without a design, counts as not bursting.
            var bursts = unit.Projectile is { } kind && Find(_projectiles, kind)?.Splash == true;
            if (unit.Role == CharacterType.Tower)
            {
                continue;
            }

            if (unit.Type != (unit.Role == CharacterType.Ranged ? UnitType.Ranged : UnitType.Melee))
            {
                _problems.Add($"{at}: Type {unit.Type} does not suit a {unit.Role.ToString().ToLowerInvariant()} unit");
            }

            // Splash damage and a bursting projectile must come together: 0 with a bursting one is
            // reported, and so is 5 with a plain one. The finite test is needed for infinity,
            // which would otherwise pass beside a bursting projectile.
            if (!float.IsFinite(unit.SplashDamage) || unit.SplashDamage < 0f || (unit.SplashDamage > 0f) != bursts)
            {
                _problems.Add($"{at}: SplashDamage {unit.SplashDamage} should be above 0 exactly when its projectile bursts");
            }

            if (unit.CoinsForKill < 1 || unit.CoinsForKill > MaxCoins)
            {
                _problems.Add($"{at}: CoinsForKill {unit.CoinsForKill} is outside 1 to {MaxCoins}");
            }

            // Two bodies must fit between units queued one spacing apart, and well within a blow's reach.
            if (!(unit.BodyRadius > 0f && unit.BodyRadius * 2f < BattleController.UnitSpacing))
            {
                _problems.Add($"{at}: BodyRadius {unit.BodyRadius} should be above 0 and below half of {BattleController.UnitSpacing}");
            }

            // The range is written as a negated "inside" test because each comparison with NaN is
            // false: NaN is thus reported, where "below 0.5 or above 2.5" would let it through.
            // The other float ranges here are written the same way.
            if (!(unit.BarHeight >= 0.5f && unit.BarHeight <= 2.5f))
            {
                _problems.Add($"{at}: BarHeight {unit.BarHeight} is outside 0.5 to 2.5");
            }
        }

        // `seen` holds only defined ids, so what is absent from it has no record at all; a
        // character with two records is not named again here.
        foreach (var id in Enum.GetValues<CharacterIds>())
        {
            if (!seen.Contains(id))
            {
                _problems.Add($"UnitDesigns: no record has Id {id}");
            }
        }
    }

    /// <summary>
    /// A repeated kind is reported but the record is not skipped, so one record can add several
    /// messages.
    /// </summary>
    private static void CheckProjectiles(IReadOnlyList<ProjectileDesign> _projectiles, List<string> _problems)
    {
        var seen = new HashSet<ProjectileKind>();
        for (var i = 0; i < _projectiles.Count; i++)
        {
            var projectile = _projectiles[i];
            var at = $"ProjectileDesigns record {i} ({projectile.Kind})";
            if (!seen.Add(projectile.Kind))
            {
                _problems.Add($"{at}: Kind appears more than once");
            }

            if (string.IsNullOrWhiteSpace(projectile.Sprite))
            {
                _problems.Add($"{at}: Sprite is empty");
            }

            // Zero is excluded and 10 included; the same holds for `Scale` and its limit of 3.
            if (!(projectile.SpeedMultiplier > 0f && projectile.SpeedMultiplier <= 10f))
            {
                _problems.Add($"{at}: SpeedMultiplier {projectile.SpeedMultiplier} is outside 0 to 10");
            }

            if (!(projectile.Scale > 0f && projectile.Scale <= 3f))
            {
                _problems.Add($"{at}: Scale {projectile.Scale} is outside 0 to 3");
            }
        }
    }

    /// <summary>
    /// As with projectiles, a record with a bad or repeated era still has its numbers checked.
    /// </summary>
    private static void CheckBases(IReadOnlyList<BaseDesign> _bases, List<string> _problems)
    {
        var seen = new HashSet<Evolutions>();
        for (var i = 0; i < _bases.Count; i++)
        {
            var design = _bases[i];
            var at = $"BaseDesigns record {i} ({design.Era})";
            if (!Enum.IsDefined(design.Era) || !seen.Add(design.Era))
            {
                _problems.Add($"{at}: Era is no era or appears more than once");
            }

            if (!(design.StartingHealth >= 1f && design.StartingHealth <= MaxBaseHealth))
            {
                _problems.Add($"{at}: StartingHealth {design.StartingHealth} is outside 1 to {MaxBaseHealth}");
            }

            // Null means the opponent's base uses `StartingHealth`, which has been checked above,
            // so only a value that is set is tested.
            if (design.OpponentStartingHealth is { } opponent && !(opponent >= 1f && opponent <= MaxBaseHealth))
            {
                _problems.Add($"{at}: OpponentStartingHealth {opponent} is outside 1 to {MaxBaseHealth}");
            }

            // A reward of 0 is allowed, unlike the coins for a kill, which start at 1.
            if (design.BattleWinAmount < 0 || design.BattleWinAmount > MaxWinAmount)
            {
                _problems.Add($"{at}: BattleWinAmount {design.BattleWinAmount} is outside 0 to {MaxWinAmount}");
            }
        }

        // Each era needs a base, since `BaseDesigns.For` throws for one it cannot find. An empty
        // table gives one message per era.
        foreach (var era in Enum.GetValues<Evolutions>())
        {
            if (!seen.Contains(era))
            {
                _problems.Add($"BaseDesigns: no record has Era {era}");
            }
        }
    }

    /// <summary>
    /// Searches the eras in list order and, within each, every role; the first match wins, so a
    /// character listed under two roles is held to the earlier one.
    /// </summary>
    private static CharacterType? RoleOf(List<CharacterData.EvolutionIds> _roles, CharacterIds _id)
    {
        foreach (var entry in _roles)
        {
            foreach (var role in Enum.GetValues<CharacterType>())
            {
                if (entry.IdFor(role) == _id)
                {
                    return role;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Returns the first design of that kind, or null if there is none; with a repeated kind, the
    /// earlier record decides whether the unit's projectile bursts.
    /// </summary>
    private static ProjectileDesign? Find(IReadOnlyList<ProjectileDesign> _projectiles, ProjectileKind _kind)
    {
        foreach (var design in _projectiles)
        {
            if (design.Kind == _kind)
            {
                return design;
            }
        }

        return null;
    }
}
