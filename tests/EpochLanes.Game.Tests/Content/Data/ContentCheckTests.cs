/*
 * Runs ContentCheck over the shared character, evolution and spawn tables, once as they stand and
 * once per deliberate fault. The constructor boots the game before each case, since xUnit makes a
 * new instance per case and the faults write straight into the static tables. A fault pairs the
 * start of the expected message with an action that causes it; the theory runs the action, then
 * checks again.
 */
using EpochLanes.Game.Content.Data;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Content.Data;

[Collection(GameCollection.Name)]
public sealed class ContentCheckTests
{
    public ContentCheckTests() => TestGame.Boot();

    private static List<string> Problems() => ContentCheck.Check(CharacterData.Instance!, EvolutionData.Instance!, SpawnData.Instance!);

    [Fact]
    public void Every_record_of_the_designer_tables_is_sound()
    {
        Assert.Empty(Problems());
    }

    /// <summary>
    /// Taken from freshly created records, not from the shared table, so it is ready before the
    /// boot. Index 2 is the era just before record 3, whose price the fault lowers.
    /// </summary>
    private static readonly int MedievalPrice = EvolutionRecords.CreateEras()[2].costToEvolve;

    /// <summary>
    /// The lambdas run only inside the test body, after the constructor's boot, so each Instance is
    /// looked up at that moment.
    /// </summary>
    public static TheoryData<string, Action> Faults => new()
    {
        { "CharacterData record 4 (FarmRanged): description is empty", () => Character(CharacterIds.FarmRanged).description = " " },
        { "CharacterData record 0 (StoneChar1): foodRequired 0 is outside 1 to 1000", () => Character(CharacterIds.StoneChar1).foodRequired = 0 },
        { "CharacterData record 19 (ModernTower): unlockCost -1 is outside", () => Character(CharacterIds.ModernTower).unlockCost = -1 },
        { "CharacterData record 5 (FarmTank): charId appears more than once", () => CharacterData.Instance!.dataList[3].charId = CharacterIds.FarmTank },
        { "CharacterData: no record has charId FarmMelee", () => CharacterData.Instance!.dataList[3].charId = CharacterIds.FarmTank },
        { "CharacterData evolutionList entry 2 (MedievalAge): towerId FarmTower plays another role too", () => CharacterData.Instance!.evolutionList[2].towerId = CharacterIds.FarmTower },
        { "CharacterData evolutionList entry 1 (FarmAge): rangedId FarmTank is not a FarmAge ranged character", () => CharacterData.Instance!.evolutionList[1].rangedId = CharacterIds.FarmTank },
        { "CharacterData evolutionList: 4 entries, one per era makes 5", () => CharacterData.Instance!.evolutionList.RemoveAt(4) },
        { $"EvolutionData record 3 (RenaissanceAge): costToEvolve 5000 should be above the era before's {MedievalPrice}", () => EvolutionData.Instance!.dataList[3].costToEvolve = 5_000 },
        { "EvolutionData record 0 (StoneAge): costToEvolve 10 should be 0", () => EvolutionData.Instance!.dataList[0].costToEvolve = 10 },
        { "EvolutionData record 1 (ModernAge): type should be FarmAge", () => EvolutionData.Instance!.dataList[1].type = Evolutions.ModernAge },
        { "SpawnData: 0 records for ModernAge with isPlayerSpawn True", () => SpawnData.Instance!.dataList[8].isPlayerSpawn = false },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_reported_with_its_table_record_and_field(string message, Action spoil)
    {
        spoil();

        // A prefix match on any one problem is enough, because one fault may raise several: giving
        // record 3 the id FarmTank yields both a duplicate FarmTank and a missing FarmMelee.
        Assert.Contains(Problems(), p => p.StartsWith(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Single throws if the id is missing or doubled, so look a record up before spoiling ids.
    /// </summary>
    private static CharacterData.Data Character(CharacterIds id) => CharacterData.Instance!.dataList.Single(r => r.charId == id);
}
