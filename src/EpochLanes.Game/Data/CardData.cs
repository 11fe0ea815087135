using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Data;

/// <summary>The boost cards: the collection in the order cards become reachable, the drawing counters and the drawing rule.</summary>
public sealed class CardData : SceneSingleton<CardData>
{
    public const string UnlockIndexKey = "CardUnlockIndex";
    public const string CardsOpenedKey = "CardsOpened";

    // The three values of a card are stored under its unlock key followed by these.
    public const string AmountSuffix = "Amount";
    public const string UnlockedSuffix = "Unlocked";
    public const string LevelSuffix = "Level";

    /// <summary>Every this many draws the next card of the list comes into reach.</summary>
    public const int DrawsPerUnlock = 8;

    private static readonly QBSaveInt _unlockIndex = new(UnlockIndexKey, 0);
    private static readonly QBSaveInt _cardsOpened = new(CardsOpenedKey, 0);
    /// <summary>The collection, in the order cards become reachable.</summary>
    public List<Data> dataList = [];

    /// <summary>The collection of the running scene; null before the scene has made it.</summary>
    public static CardData? Instance => Current;

    /// <summary>The last reachable card: cards 0 to this one can be drawn.</summary>
    public static int UnlockIndex
    {
        get => _unlockIndex.Value;
        set => _unlockIndex.Value = value;
    }

    /// <summary>Cards drawn over the whole life of the profile.</summary>
    public static int CardsOpened
    {
        get => _cardsOpened.Value;
        set => _cardsOpened.Value = value;
    }

    /// <summary>
    /// Draws the next card of a pack: every ninth, seventeenth… draw brings the next card of the list into reach and
    /// returns it; the others pick evenly among the reachable cards. Null only without a collection.
    /// </summary>
    /// <remarks>Drawing moves only the counters; what the card does is up to the caller.</remarks>
    public static Data? GetNewCardToOpen()
    {
        var list = Current?.dataList;
        if (list is null || list.Count == 0)
        {
            return null;
        }

        var opened = CardsOpened;
        if (opened > 0 && opened % DrawsPerUnlock == 0 && UnlockIndex < list.Count - 1)
        {
            CardsOpened = opened + 1;
            var next = UnlockIndex + 1;
            UnlockIndex = next;
            return list[next];
        }

        CardsOpened = opened + 1;

        // Ten slots per reachable card keep the odds even whatever the index.
        var r = GameRandom.Range(0, (UnlockIndex * 10) + 10);
        return list[Math.Clamp(r / 10, 0, list.Count - 1)];
    }

    /// <summary>Draws until the next card of the list comes into reach, that draw included; 0 once every card is reachable.</summary>
    public static int DrawsToNextCard()
    {
        var count = Current?.dataList.Count ?? 0;
        if (UnlockIndex >= count - 1)
        {
            return 0;
        }

        var opened = CardsOpened;
        var sinceLast = opened % DrawsPerUnlock;
        return opened > 0 && sinceLast == 0 ? 1 : DrawsPerUnlock - sinceLast + 1;
    }



    /// <summary>One card: its designer fields and its three stored values.</summary>
    public sealed class Data
    {
        public const float CommonBase = 3f;
        public const float CommonPerLevel = 5f;
        public const float RareBase = 7f;
        public const float RarePerLevel = 9f;

        public string name = string.Empty;

        /// <summary>Display text; every "@" stands for the current modifier.</summary>
        public string description = string.Empty;

        /// <summary>The prefix of the card's stored values; unique in the collection.</summary>
        public string unlockKey = string.Empty;

        public CardRarity rarity;
        public CardType type;

        /// <summary>Card art.</summary>
        public Sprite? sprite;

        // Made on first use: the keys come from the unlock key.
        private QBSaveInt? _cardAmount;
        private QBSaveBool? _unlocked;
        private QBSaveInt? _level;

        /// <summary>Spare copies held towards the next level.</summary>
        public int CardAmount
        {
            get => AmountValue.Value;
            set => AmountValue.Value = value;
        }

        public bool Unlocked
        {
            get => UnlockedValue.Value;
            set => UnlockedValue.Value = value;
        }

        public int Level
        {
            get => LevelValue.Value;
            set => LevelValue.Value = value;
        }

        /// <summary>Enough spare copies for the next level.</summary>
        public bool CanUpgrade => CardAmount >= Level + 1;

        /// <summary>The boost in percent; 0 while the card is locked.</summary>
        public float GetModifier
        {
            get
            {
                return Unlocked ? ModifierAt(Level) : 0f;
            }
        }

        private QBSaveInt AmountValue => _cardAmount ??= new QBSaveInt(unlockKey + AmountSuffix, 0);

        private QBSaveBool UnlockedValue => _unlocked ??= new QBSaveBool(unlockKey + UnlockedSuffix, false);

        private QBSaveInt LevelValue => _level ??= new QBSaveInt(unlockKey + LevelSuffix, 0);

        /// <summary>The boost in percent this card gives at a level, unlocked.</summary>
        public float ModifierAt(int _level)
        {
            var steps = _level - 1;
            return rarity == CardRarity.Rare ? RareBase + (RarePerLevel * steps) : CommonBase + (CommonPerLevel * steps);
        }

        public void GetModifierForType(out CardType _type, out float _modifier)
        {
            _type = type;
            _modifier = GetModifier;
        }

        /// <summary>The first copy: unlocked at level 1 with no spare copies.</summary>
        public void Unlock()
        {
            Unlocked = true;
            Level = 1;
            CardAmount = 0;
        }

        /// <summary>Spends level + 1 copies for one more level; without enough copies nothing happens.</summary>
        public void Upgrade()
        {
            var level = Level;
            var amount = CardAmount;
            if (amount < level + 1)
            {
                return;
            }

            CardAmount = amount - (level + 1);
            Level = level + 1;
        }
    }
}
