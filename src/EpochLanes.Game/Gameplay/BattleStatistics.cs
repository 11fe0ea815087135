using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Gameplay;

/// <summary>
/// The numbers of one battle: what each side summoned, what fell, where the coins came from and how long the
/// opponent left the field empty. The battle's own code reports to it as things happen; it changes nothing.
/// </summary>
public sealed class BattleStatistics : IEquatable<BattleStatistics>
{
    /// <summary>Empty stretches are counted from this many seconds in: the opening is the opponent's to take its time.</summary>
    public const float OpeningSeconds = 20f;

    private const int Roles = 4;
    private const int Sources = 4;

    private int[] playerSummons = new int[Roles];
    private int[] opponentSummons = new int[Roles];
    private int[] playerFallen = new int[Roles];
    private int[] opponentFallen = new int[Roles];
    private int[] coins = new int[Sources];
    private float emptySince;
    private bool fieldEmpty;

    /// <summary>Seconds of battle time.</summary>
    public float BattleSeconds { get; private set; }

    /// <summary>Opponent units the player's side felled.</summary>
    public int Kills { get; private set; }

    /// <summary>Player units the opponent felled.</summary>
    public int Losses { get; private set; }

    /// <summary>The longest run of battle time with no opponent unit on the field, in seconds.</summary>
    public float LongestEmptyStretch { get; private set; }

    /// <summary>The same, counting only the time after <see cref="OpeningSeconds"/>.</summary>
    public float LongestEmptyAfterOpening { get; private set; }

    /// <summary>Battle seconds until the opponent's first unit, or -1 while it has summoned none.</summary>
    public float FirstOpponentSeconds { get; private set; } = -1f;

    /// <summary>Battle seconds until the opponent's first tank, or -1 while it has summoned none.</summary>
    public float FirstOpponentTankSeconds { get; private set; } = -1f;

    /// <summary>Opponent units summoned in the first minute.</summary>
    public int OpponentUnitsInFirstMinute { get; private set; }

    /// <summary>Whether the player's base carried a tower.</summary>
    public bool PlayerTower { get; private set; }

    public int OpponentUnits => opponentSummons[0] + opponentSummons[1] + opponentSummons[2] + opponentSummons[3];

    public int PlayerUnits => playerSummons[0] + playerSummons[1] + playerSummons[2] + playerSummons[3];

    public int TotalCoins => coins[0] + coins[1] + coins[2] + coins[3];

    /// <summary>The player's base's health as the battle left it, never below 0.</summary>
    public float PlayerBaseHealth { get; private set; }

    public float PlayerBaseStartingHealth { get; private set; }

    /// <summary>The opponent's base's health as the battle left it, never below 0.</summary>
    public float OpponentBaseHealth { get; private set; }

    public float OpponentBaseStartingHealth { get; private set; }

    public int Summoned(bool _playerSide, CharacterType _role) => (_playerSide ? playerSummons : opponentSummons)[(int)_role];

    /// <summary>Units of this side and role that fell.</summary>
    public int Fallen(bool _playerSide, CharacterType _role) => (_playerSide ? playerFallen : opponentFallen)[(int)_role];

    public int Coins(CoinSource _source) => coins[(int)_source];

    /// <summary>A copy that later battles leave as it is.</summary>
    public BattleStatistics Copy()
    {
        var copy = (BattleStatistics)MemberwiseClone();
        copy.playerSummons = (int[])playerSummons.Clone();
        copy.opponentSummons = (int[])opponentSummons.Clone();
        copy.playerFallen = (int[])playerFallen.Clone();
        copy.opponentFallen = (int[])opponentFallen.Clone();
        copy.coins = (int[])coins.Clone();
        return copy;
    }

    /// <summary>A new battle: everything back to nothing.</summary>
    public void Begin(bool _playerTower)
    {
        Array.Clear(playerSummons);
        Array.Clear(opponentSummons);
        Array.Clear(playerFallen);
        Array.Clear(opponentFallen);
        PlayerBaseHealth = 0f;
        PlayerBaseStartingHealth = 0f;
        OpponentBaseHealth = 0f;
        OpponentBaseStartingHealth = 0f;
        Array.Clear(coins);
        BattleSeconds = 0f;
        Kills = 0;
        Losses = 0;
        LongestEmptyStretch = 0f;
        LongestEmptyAfterOpening = 0f;
        FirstOpponentSeconds = -1f;
        FirstOpponentTankSeconds = -1f;
        OpponentUnitsInFirstMinute = 0;
        PlayerTower = _playerTower;
        emptySince = 0f;
        fieldEmpty = true;
    }

    /// <summary>A frame of battle time went by, leaving <paramref name="_opponentsOnField"/> opponent units on the field.</summary>
    public void Tick(float _seconds, int _opponentsOnField)
    {
        BattleSeconds += _seconds;
        if (_opponentsOnField > 0)
        {
            fieldEmpty = false;
            return;
        }

        if (!fieldEmpty)
        {
            fieldEmpty = true;
            emptySince = BattleSeconds - _seconds;
        }

        LongestEmptyStretch = MathF.Max(LongestEmptyStretch, BattleSeconds - emptySince);
        LongestEmptyAfterOpening = MathF.Max(LongestEmptyAfterOpening, BattleSeconds - MathF.Max(emptySince, OpeningSeconds));
    }

    public void AddSummon(bool _playerSide, CharacterType _role)
    {
        (_playerSide ? playerSummons : opponentSummons)[(int)_role]++;
        if (_playerSide)
        {
            return;
        }

        if (FirstOpponentSeconds < 0f)
        {
            FirstOpponentSeconds = BattleSeconds;
        }

        if (_role == CharacterType.Tank && FirstOpponentTankSeconds < 0f)
        {
            FirstOpponentTankSeconds = BattleSeconds;
        }

        if (BattleSeconds < 60f)
        {
            OpponentUnitsInFirstMinute++;
        }
    }

    /// <summary>A unit of this role fell; <paramref name="_opponentUnit"/> says whose.</summary>
    public void AddFallen(bool _opponentUnit, CharacterType _role)
    {
        (_opponentUnit ? opponentFallen : playerFallen)[(int)_role]++;
        if (_opponentUnit)
        {
            Kills++;
        }
        else
        {
            Losses++;
        }
    }

    /// <summary>A side's base stands at <paramref name="_health"/> of <paramref name="_starting"/>.</summary>
    public void SetBaseHealth(bool _playerSide, float _health, float _starting)
    {
        var left = MathF.Max(_health, 0f);
        if (_playerSide)
        {
            PlayerBaseHealth = left;
            PlayerBaseStartingHealth = _starting;
        }
        else
        {
            OpponentBaseHealth = left;
            OpponentBaseStartingHealth = _starting;
        }
    }

    public void AddCoins(CoinSource _source, int _coins)
    {
        if (_coins > 0)
        {
            coins[(int)_source] += _coins;
        }
    }

    public bool Equals(BattleStatistics? _other) =>
        _other is not null
        && BattleSeconds == _other.BattleSeconds
        && Kills == _other.Kills
        && Losses == _other.Losses
        && LongestEmptyStretch == _other.LongestEmptyStretch
        && LongestEmptyAfterOpening == _other.LongestEmptyAfterOpening
        && FirstOpponentSeconds == _other.FirstOpponentSeconds
        && FirstOpponentTankSeconds == _other.FirstOpponentTankSeconds
        && OpponentUnitsInFirstMinute == _other.OpponentUnitsInFirstMinute
        && PlayerTower == _other.PlayerTower
        && playerSummons.AsSpan().SequenceEqual(_other.playerSummons)
        && opponentSummons.AsSpan().SequenceEqual(_other.opponentSummons)
        && playerFallen.AsSpan().SequenceEqual(_other.playerFallen)
        && opponentFallen.AsSpan().SequenceEqual(_other.opponentFallen)
        && PlayerBaseHealth == _other.PlayerBaseHealth
        && OpponentBaseHealth == _other.OpponentBaseHealth
        && coins.AsSpan().SequenceEqual(_other.coins);

    public override bool Equals(object? _obj) => Equals(_obj as BattleStatistics);

    public override int GetHashCode() => HashCode.Combine(BattleSeconds, Kills, Losses, OpponentUnits, PlayerUnits, TotalCoins);
}
