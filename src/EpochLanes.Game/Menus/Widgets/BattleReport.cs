using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// How the battle went, over the end-of-level screen: time, summons and losses per role for each side, kills, the
/// bases' health and a bar for each source of coins. It reads the battle's own numbers and counts nothing itself.
/// </summary>
public sealed class BattleReport : Component
{
    public static readonly CharacterType[] Roles = [CharacterType.Melee, CharacterType.Ranged, CharacterType.Tank];
    public static readonly CoinSource[] Sources = [CoinSource.Kills, CoinSource.BaseHits, CoinSource.Miner, CoinSource.WinAmount];

    public Text? timeText;
    public Text? killsText;
    public Text? playerBaseText;
    public Text? opponentBaseText;

    /// <summary>Per role in <see cref="Roles"/>: the player's summons, the player's losses, the opponent's summons, its losses.</summary>
    public Text?[] roleTexts = new Text?[Roles.Length * 4];

    /// <summary>Per source in <see cref="Sources"/>.</summary>
    public Slider?[] coinBars = new Slider?[Sources.Length];

    public Text?[] coinTexts = new Text?[Sources.Length];
    public Text? totalText;
    public Button? closeButton;

    private Action? close;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>"2:05" for 125 seconds; an hour or more reads "1:02:05".</summary>
    public static string FormatTime(float _seconds)
    {
        var whole = (int)MathF.Floor(MathF.Max(_seconds, 0f));
        var (h, m, s) = (whole / 3600, whole / 60 % 60, whole % 60);
        return h > 0
            ? string.Format(CultureInfo.CurrentCulture, "{0}:{1:00}:{2:00}", h, m, s)
            : string.Format(CultureInfo.CurrentCulture, "{0}:{1:00}", m, s);
    }

    /// <summary>Each bar's share of the longest, so the biggest source fills its track; all empty with no coins.</summary>
    public static float BarShare(int _coins, int _largest) => _largest > 0 ? Math.Clamp((float)_coins / _largest, 0f, 1f) : 0f;

    public void Open(BattleStatistics _stats)
    {
        ArgumentNullException.ThrowIfNull(_stats);
        Write(timeText, FormatTime(_stats.BattleSeconds));
        Write(killsText, _stats.Kills.ToString("N0", CultureInfo.CurrentCulture));
        Write(playerBaseText, BaseHealth(_stats.PlayerBaseHealth, _stats.PlayerBaseStartingHealth));
        Write(opponentBaseText, BaseHealth(_stats.OpponentBaseHealth, _stats.OpponentBaseStartingHealth));
        for (var i = 0; i < Roles.Length; i++)
        {
            var role = Roles[i];
            Write(roleTexts[(i * 4) + 0], Number(_stats.Summoned(true, role)));
            Write(roleTexts[(i * 4) + 1], Number(_stats.Fallen(true, role)));
            Write(roleTexts[(i * 4) + 2], Number(_stats.Summoned(false, role)));
            Write(roleTexts[(i * 4) + 3], Number(_stats.Fallen(false, role)));
        }

        var largest = 0;
        foreach (var source in Sources)
        {
            largest = Math.Max(largest, _stats.Coins(source));
        }

        for (var i = 0; i < Sources.Length; i++)
        {
            var coins = _stats.Coins(Sources[i]);
            coinBars[i]?.SetValueWithoutNotify(BarShare(coins, largest));
            Write(coinTexts[i], Number(coins));
        }

        Write(totalText, Number(_stats.TotalCoins));
        SceneObject.SetActive(true);
    }

    public void Close() => SceneObject.SetActive(false);

    protected override void Awake() => close = Close;

    protected override void Start() => closeButton?.OnClick.AddListener(close!);

    private static string Number(int _value) => _value.ToString("N0", CultureInfo.CurrentCulture);

    private static string BaseHealth(float _health, float _starting) =>
        string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1:N0}", _health, _starting);

    private static void Write(Text? _text, string _value)
    {
        if (_text is not null)
        {
            _text.Value = _value;
        }
    }
}
