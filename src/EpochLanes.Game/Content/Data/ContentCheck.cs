/*
 * Runs four passes over the character, era and base tables, all adding to one list of messages, so
 * a single run reports every problem instead of stopping at the first. Bad values never throw
 * here; only a null table does. The enums are the reference: their declared values say which eras,
 * roles and characters must exist, and the names of the ids say which era and role a character
 * belongs to. Adding or renaming an enum member therefore changes what the tables must contain.
 */
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Data;

/// <summary>Checks the content tables: unique keys, every era and role present, values in range.</summary>
/// <remarks>Each problem names the table, the record and the field at fault.</remarks>
public static class ContentCheck
{
    /// <summary>
    /// Both limits are inclusive; MaxCoins bounds unlock costs and evolution prices alike.
    /// </summary>
    public const int MaxFood = 1_000;
    public const int MaxCoins = 100_000_000;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so the index of an era here is also the position its
    /// record must have in the era tables.
    /// </summary>
    private static readonly Evolutions[] eras = Enum.GetValues<Evolutions>();
    private static readonly CharacterType[] roles = Enum.GetValues<CharacterType>();

    /// <summary>Every problem of the three tables; empty when they are sound.</summary>
    public static List<string> Check(CharacterData _characters, EvolutionData _eras, SpawnData _bases)
    {
        ArgumentNullException.ThrowIfNull(_characters);
        ArgumentNullException.ThrowIfNull(_eras);
        ArgumentNullException.ThrowIfNull(_bases);
        var problems = new List<string>();
        CheckCharacters(_characters.dataList, problems);
        CheckEraRoles(_characters.evolutionList, _characters.dataList, problems);
        CheckEras(_eras.dataList, problems);
        CheckBases(_bases.dataList, problems);
        return problems;
    }

    private static void CheckCharacters(List<CharacterData.Data> _records, List<string> _problems)
    {
        // Holds only declared ids, because an undeclared one is reported before it can be added.
        // The loop at the end then finds the characters that no record covers.
        var seen = new HashSet<CharacterIds>();
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            var at = $"CharacterData record {i} ({record.charId})";
            if (!Enum.IsDefined(record.charId))
            {
                _problems.Add($"{at}: charId is no character");
            }
            else if (!seen.Add(record.charId))
            {
                _problems.Add($"{at}: charId appears more than once");
            }

            if (string.IsNullOrWhiteSpace(record.name))
            {
                _problems.Add($"{at}: name is empty");
            }

            if (string.IsNullOrWhiteSpace(record.description))
            {
                _problems.Add($"{at}: description is empty");
            }

            // Only towers may take no food: FarmTower with 0 passes, while FarmMelee with 0 is
            // reported as outside 1 to 1000.
            var minFood = IsTower(record.charId) ? 0 : 1;
            if (record.foodRequired < minFood || record.foodRequired > MaxFood)
            {
                _problems.Add($"{at}: foodRequired {record.foodRequired} is outside {minFood} to {MaxFood}");
            }

            if (record.unlockCost < 0 || record.unlockCost > MaxCoins)
            {
                _problems.Add($"{at}: unlockCost {record.unlockCost} is outside 0 to {MaxCoins}");
            }
        }

        foreach (var id in Enum.GetValues<CharacterIds>())
        {
            if (!seen.Contains(id))
            {
                _problems.Add($"CharacterData: no record has charId {id}");
            }
        }
    }

    private static void CheckEraRoles(List<CharacterData.EvolutionIds> _entries, List<CharacterData.Data> _records, List<string> _problems)
    {
        // Shared by all entries, not reset for each era, so a character cast in two eras is
        // reported just like one cast twice in the same era.
        var cast = new HashSet<CharacterIds>();
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var at = $"CharacterData evolutionList entry {i} ({entry.evolution})";
            // The length test keeps surplus entries from indexing past the eras; the count check
            // after the loop reports them, as it does missing ones.
            if (i < eras.Length && entry.evolution != eras[i])
            {
                _problems.Add($"{at}: evolution should be {eras[i]}, eras go in order");
            }

            foreach (var role in roles)
            {
                var id = entry.IdFor(role);
                var field = RoleField(role);
                if (!_records.Exists(r => r.charId == id))
                {
                    _problems.Add($"{at}: {field} {id} has no character record");
                }

                if (!cast.Add(id))
                {
                    _problems.Add($"{at}: {field} {id} plays another role too");
                }

                // The three tests on an id are independent, so one wrong id can give several
                // messages, for example both a repeated role and a wrong era.
                if (!FitsRole(entry.evolution, role, id))
                {
                    _problems.Add($"{at}: {field} {id} is not a {entry.evolution} {role.ToString().ToLowerInvariant()} character");
                }
            }
        }

        if (_entries.Count != eras.Length)
        {
            _problems.Add($"CharacterData evolutionList: {_entries.Count} entries, one per era makes {eras.Length}");
        }
    }

    private static void CheckEras(List<EvolutionData.Data> _records, List<string> _problems)
    {
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            var at = $"EvolutionData record {i} ({record.type})";
            if (i < eras.Length && record.type != eras[i])
            {
                _problems.Add($"{at}: type should be {eras[i]}, eras go in order");
            }

            if (string.IsNullOrWhiteSpace(record.name))
            {
                _problems.Add($"{at}: name is empty");
            }

            if (i == 0 && record.costToEvolve != 0)
            {
                _problems.Add($"{at}: costToEvolve {record.costToEvolve} should be 0, nobody evolves into the first era");
            }

            // Prices must rise strictly, so an equal price is reported too. The comparison is with
            // the record before, so the message can land one era after the mistake: with prices 0,
            // 20,000 and 17,000, it is the third record that is reported.
            if (i > 0 && (record.costToEvolve <= _records[i - 1].costToEvolve || record.costToEvolve > MaxCoins))
            {
                _problems.Add($"{at}: costToEvolve {record.costToEvolve} should be above the era before's {_records[i - 1].costToEvolve} and at most {MaxCoins}");
            }
        }

        if (_records.Count != eras.Length)
        {
            _problems.Add($"EvolutionData: {_records.Count} records, one per era makes {eras.Length}");
        }
    }

    private static void CheckBases(List<SpawnData.Data> _records, List<string> _problems)
    {
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            // Needed because the count below looks only for declared eras and would pass over a
            // record with any other value.
            if (!Enum.IsDefined(record.evolutionId))
            {
                _problems.Add($"SpawnData record {i} ({record.evolutionId}): evolutionId is no era");
            }
        }

        // Bases may come in any order, since they are matched by era and side. A count of 0 means
        // a missing base, and 2 or more a duplicate.
        foreach (var era in eras)
        {
            foreach (var player in (ReadOnlySpan<bool>)[true, false])
            {
                var count = _records.Count(r => r.evolutionId == era && r.isPlayerSpawn == player);
                if (count != 1)
                {
                    _problems.Add($"SpawnData: {count} records for {era} with isPlayerSpawn {player}, there should be one");
                }
            }
        }
    }

    /// <summary>
    /// Goes by the enum member's name, case included, so a new tower's id must end in Tower to be
    /// allowed 0 food.
    /// </summary>
    private static bool IsTower(CharacterIds _id) => _id.ToString().EndsWith("Tower", StringComparison.Ordinal);

    /// <summary>The era's characters are named after it and their role; the first era's three fighters are numbered instead.</summary>
    private static bool FitsRole(Evolutions _era, CharacterType _role, CharacterIds _id)
    {
        // Cuts the last three letters off the era's name: FarmAge becomes Farm, and with the role
        // Tower the expected id is FarmTower. A new era's name must end in Age for this to work.
        var prefix = _era.ToString()[..^"Age".Length];
        var name = _id.ToString();
        // The first era's tower skips this branch and must match StoneTower by name. Its fighters
        // may stand in any of the three roles, and the set in CheckEraRoles catches one used
        // twice.
        if (_era == Evolutions.StoneAge && _role != CharacterType.Tower)
        {
            return _id is CharacterIds.StoneChar1 or CharacterIds.StoneChar2 or CharacterIds.StoneChar3;
        }

        return name == prefix + _role;
    }

    /// <summary>
    /// Gives the field name for messages only; any role not listed is shown as towerId.
    /// </summary>
    private static string RoleField(CharacterType _role) => _role switch
    {
        CharacterType.Melee => "meleeId",
        CharacterType.Ranged => "rangedId",
        CharacterType.Tank => "tankId",
        _ => "towerId",
    };
}
