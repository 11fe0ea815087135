/*
 * Runs BattleContentCheck.Check over the shipped unit, projectile and base designs and expects no
 * complaints, then over spoilt copies and expects a report naming the record and field. A fault
 * case pairs the start of the expected message with an action that changes one list of the test
 * instance, after which Check reads all three lists. xUnit creates a new instance for each case,
 * so a spoilt list does not reach the next one.
 */
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Content.Data;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Tests.Content.Battle;

[Collection(GameCollection.Name)]
public sealed class BattleContentCheckTests
{
    /// <summary>
    /// The spread copies the entries into a new list, so replacing or removing one here leaves the
    /// shared designs as they were.
    /// </summary>
    private readonly List<UnitDesign> units = [.. UnitDesigns.All];
    private readonly List<ProjectileDesign> projectiles = [.. ProjectileDesigns.All];
    private readonly List<BaseDesign> bases = [.. BaseDesigns.All];

    /// <summary>
    /// The numbers are positions in the design lists. Inserting or moving a design means updating
    /// the index in the action and the record number in the message together; the removal cases
    /// name no position in their message, so there only the index shows it.
    /// </summary>
    public static TheoryData<string, Action<BattleContentCheckTests>> Faults => new()
    {
        { "UnitDesigns record 1 (StoneChar2): Projectile is none, but its rig throws or shoots", t => t.units[1] = t.units[1] with { Projectile = null } },
        { "UnitDesigns record 0 (StoneChar1): Projectile is Stone, but its rig strikes blows", t => t.units[0] = t.units[0] with { Projectile = ProjectileKind.Stone } },
        { "UnitDesigns record 4 (FarmMelee): Role Tank should be Melee", t => t.units[4] = t.units[4] with { Role = CharacterType.Tank } },
        { "UnitDesigns record 5 (FarmRanged): Type Melee does not suit a ranged unit", t => t.units[5] = t.units[5] with { Type = UnitType.Melee } },
        { "UnitDesigns record 14 (RenaissanceTank): SplashDamage 0 should be above 0 exactly when its projectile bursts", t => t.units[14] = t.units[14] with { SplashDamage = 0f } },
        { "UnitDesigns record 8 (MedievalMelee): BodyRadius 0.2 should be above 0", t => t.units[8] = t.units[8] with { BodyRadius = 0.2f } },
        { "UnitDesigns: no record has Id ModernTower", t => t.units.RemoveAt(19) },
        { "ProjectileDesigns record 2 (Arrow): SpeedMultiplier 0 is outside", t => t.projectiles[2] = t.projectiles[2] with { SpeedMultiplier = 0f } },
        { "BaseDesigns record 3 (RenaissanceAge): StartingHealth 0 is outside", t => t.bases[3] = t.bases[3] with { StartingHealth = 0f } },
        { "BaseDesigns record 0 (StoneAge): OpponentStartingHealth 0.5 is outside", t => t.bases[0] = t.bases[0] with { OpponentStartingHealth = 0.5f } },
        { "BaseDesigns record 1 (FarmAge): OpponentStartingHealth NaN is outside", t => t.bases[1] = t.bases[1] with { OpponentStartingHealth = float.NaN } },
        { "BaseDesigns: no record has Era ModernAge", t => t.bases.RemoveAt(4) },
    };

    [Fact]
    public void The_fighters_projectiles_and_bases_are_sound()
    {
        Assert.Empty(Check());
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_reported_with_its_record_and_field(string message, Action<BattleContentCheckTests> spoil)
    {
        spoil(this);

        // Matching by prefix leaves the rest of the report, such as the allowed range, free to
        // change, and other reports may stand beside it.
        Assert.Contains(Check(), p => p.StartsWith(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads the attack from the weapon renderer of the unit's rig, which gives the check something
    /// to hold the design's Projectile against.
    /// </summary>
    private static UnitRenderer.AttackType AttackOf(CharacterIds _id) =>
        CharacterRigs.Template(_id, true).GetComponent<UnitRenderer>()!.weaponRenderer.attackType;

    private List<string> Check() => BattleContentCheck.Check(units, projectiles, bases, CharacterRecords.CreateEraRoles(), AttackOf);
}
