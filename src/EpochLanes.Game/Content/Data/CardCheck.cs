/*
 * Checks a card collection and gathers the faults as readable lines instead of stopping at the
 * first. One pass over the cards checks each card's fields, then its unlock key, then the storage
 * keys made from it. A second pass compares the start of the collection with the keys already
 * released. The lookup tables live only for one call, so calls don't affect each other.
 */
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Data;

/// <summary>Checks the card collection: names, descriptions with their placeholder, unique unlock keys that clash with no other stored value, and shipped cards kept in place.</summary>
/// <remarks>Each problem names the record and the field at fault.</remarks>
public static class CardCheck
{
    /// <summary>
    /// A card's values are stored under its unlock key plus one of these endings, so clashes are
    /// looked for in the joined keys.
    /// </summary>
    private static readonly string[] suffixes = [CardData.AmountSuffix, CardData.UnlockedSuffix, CardData.LevelSuffix];

    /// <param name="_cards">The collection in its order.</param>
    /// <param name="_shippedKeys">The keys released so far, in order; the collection must start with them.</param>
    /// <param name="_otherProfileKeys">Every other key the profile stores; the collection's own counters are added here.</param>
    /// <returns>Every problem; empty when the collection is sound.</returns>
    public static List<string> Check(List<CardData.Data> _cards, IReadOnlyList<string> _shippedKeys, IEnumerable<string> _otherProfileKeys)
    {
        // A null argument is the caller's mistake and throws; faults in the data go into the list.
        ArgumentNullException.ThrowIfNull(_cards);
        ArgumentNullException.ThrowIfNull(_shippedKeys);
        ArgumentNullException.ThrowIfNull(_otherProfileKeys);
        var problems = new List<string>();
        if (_cards.Count == 0)
        {
            problems.Add("CardData: the collection has no cards");
        }

        var others = new HashSet<string>(_otherProfileKeys, StringComparer.Ordinal) { CardData.UnlockIndexKey, CardData.CardsOpenedKey };
        // Both dictionaries remember the index of the record that first took a key, so a later
        // clash can name it. The comparison is ordinal, so keys that differ only in case count as
        // different.
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        var stored = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < _cards.Count; i++)
        {
            var card = _cards[i];
            var at = $"CardData record {i} ({card.name})";
            // Comes before the key checks, since those may skip the rest of the loop and the field
            // faults would go unreported.
            CheckFields(card, at, problems);
            var key = card.unlockKey;
            if (string.IsNullOrWhiteSpace(key))
            {
                problems.Add($"{at}: unlockKey is empty");
                // A blank key would be joined to the endings all the same and raise clashes that
                // mean nothing.
                continue;
            }

            if (!keys.TryAdd(key, i))
            {
                problems.Add($"{at}: unlockKey {key} is record {keys[key]}'s too");
                // A repeated key would clash again on each ending; skipping them leaves one line
                // for one mistake.
                continue;
            }

            foreach (var suffix in suffixes)
            {
                // Different unlock keys can still meet once joined. With endings X and YX, the
                // keys AY and A would both give AYX.
                var value = key + suffix;
                if (others.Contains(value))
                {
                    problems.Add($"{at}: unlockKey {key} followed by {suffix} is the profile's {value}");
                }
                else if (!stored.TryAdd(value, i))
                {
                    problems.Add($"{at}: unlockKey {key} followed by {suffix} is record {stored[value]}'s {value}");
                }
            }
        }

        // Runs for an empty collection too, which then also reports the first shipped card as
        // missing.
        CheckShipped(_cards, _shippedKeys, problems);
        return problems;
    }

    private static void CheckFields(CardData.Data _card, string _at, List<string> _problems)
    {
        if (string.IsNullOrWhiteSpace(_card.name))
        {
            _problems.Add($"{_at}: name is empty");
        }

        if (!_card.description.Contains(CardSummaryOverlay.ModifierPlaceholder, StringComparison.Ordinal))
        {
            _problems.Add($"{_at}: description has no {CardSummaryOverlay.ModifierPlaceholder} for the boost");
        }

        // An enum can hold a number that has no name, so the message prints the bare number.
        if (!Enum.IsDefined(_card.rarity))
        {
            _problems.Add($"{_at}: rarity {(int)_card.rarity} is no rarity");
        }

        if (!Enum.IsDefined(_card.type))
        {
            _problems.Add($"{_at}: type {(int)_card.type} is no card type");
        }
    }

    private static void CheckShipped(List<CardData.Data> _cards, IReadOnlyList<string> _shippedKeys, List<string> _problems)
    {
        for (var i = 0; i < _shippedKeys.Count; i++)
        {
            if (i >= _cards.Count)
            {
                _problems.Add($"CardData: shipped card {i} ({_shippedKeys[i]}) is missing; shipped cards are never removed");
                // Each later shipped card would be missing as well, so one line is enough.
                break;
            }

            if (!string.Equals(_cards[i].unlockKey, _shippedKeys[i], StringComparison.Ordinal))
            {
                _problems.Add($"CardData record {i} ({_cards[i].name}): unlockKey {_cards[i].unlockKey} should be the shipped {_shippedKeys[i]}; new cards go after the shipped ones");
                // One card inserted early shifts those behind it. With A, B, C shipped and A, X,
                // B, C in the collection, record 1 is reported as X where B belongs; going on
                // would report B against C too. Extra cards after the shipped ones are never
                // compared.
                break;
            }
        }
    }
}
