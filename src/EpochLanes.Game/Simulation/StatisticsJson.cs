/*
 * Turns one battle's statistics into a single-line JSON object. Line writes the fields in a fixed
 * order through a Utf8JsonWriter into a memory stream, calls Roles for the two nested summon
 * counts, and decodes the finished bytes into the returned string. Nothing but the writer options
 * is kept between calls, so each call stands alone.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Simulation;

/// <summary>Writes a battle's numbers as one line of JSON, for tools that read the simulator's results.</summary>
public static class StatisticsJson
{
    /// <summary>
    /// Indentation is off by default, which together with escaped line breaks in strings keeps the
    /// object on one line. The relaxed encoder writes characters such as + and &amp; as they are,
    /// while quotes and backslashes are still escaped.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// One JSON object on one line. <paramref name="_battle"/> is the battle's number in a campaign or its seed;
    /// a campaign's row also carries what the bot did and the upgrades it fought with.
    /// </summary>
    public static string Line(string _policy, int _battle, Evolutions _playerEra, Evolutions _opponentEra, BattleOutcome _outcome, BattleStatistics _stats, CampaignBattle? _campaign)
    {
        ArgumentNullException.ThrowIfNull(_stats);
        using var stream = new MemoryStream();
        // The writer buffers its output, so it has to be disposed, and thereby flushed, before the
        // stream is read below; hence its own inner block.
        using (var json = new Utf8JsonWriter(stream, Options))
        {
            json.WriteStartObject();
            json.WriteString("policy", _policy);
            json.WriteNumber("battle", _battle);
            json.WriteString("playerEra", _playerEra.ToString());
            json.WriteString("opponentEra", _opponentEra.ToString());
            json.WriteString("result", _outcome.ToString());
            // Rounded as a double, so 83.456 goes out as 83.46 without the float's stray digits.
            json.WriteNumber("battleSeconds", Math.Round(_stats.BattleSeconds, 2));
            json.WriteNumber("opponentUnits", _stats.OpponentUnits);
            // A negative time, which the statistics table prints as a dash, goes out here as a
            // number, so a reader has to check the sign.
            json.WriteNumber("firstOpponentSeconds", Math.Round(_stats.FirstOpponentSeconds, 2));
            json.WriteNumber("firstOpponentTankSeconds", Math.Round(_stats.FirstOpponentTankSeconds, 2));
            json.WriteNumber("longestEmptySeconds", Math.Round(_stats.LongestEmptyStretch, 2));
            json.WriteNumber("longestEmptyAfterOpeningSeconds", Math.Round(_stats.LongestEmptyAfterOpening, 2));
            json.WriteNumber("opponentUnitsInFirstMinute", _stats.OpponentUnitsInFirstMinute);
            Roles(json, "playerSummoned", _stats, true);
            Roles(json, "opponentSummoned", _stats, false);
            json.WriteBoolean("playerTower", _stats.PlayerTower);
            json.WriteNumber("kills", _stats.Kills);
            json.WriteNumber("losses", _stats.Losses);
            // Nested, so its "kills", an amount of coins, does not collide with the kill count
            // above.
            json.WriteStartObject("coins");
            json.WriteNumber("kills", _stats.Coins(CoinSource.Kills));
            json.WriteNumber("baseHits", _stats.Coins(CoinSource.BaseHits));
            json.WriteNumber("miner", _stats.Coins(CoinSource.Miner));
            json.WriteNumber("winAmount", _stats.Coins(CoinSource.WinAmount));
            json.WriteNumber("total", _stats.TotalCoins);
            json.WriteEndObject();
            // Without a campaign these keys are left out altogether rather than written as null.
            if (_campaign is { } battle)
            {
                json.WriteNumber("earned", battle.Earned);
                json.WriteNumber("wallet", battle.Wallet);
                json.WriteNumber("left", battle.Left);
                json.WriteNumber("foodLevel", battle.Levels.Food);
                json.WriteNumber("goldLevel", battle.Levels.Gold);
                json.WriteNumber("healthLevel", battle.Levels.Health);
                json.WriteString("unlocks", battle.Levels.Unlocks);
                json.WriteString("move", battle.Move.ToString());
            }

            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void Roles(Utf8JsonWriter _json, string _name, BattleStatistics _stats, bool _player)
    {
        _json.WriteStartObject(_name);
        _json.WriteNumber("melee", _stats.Summoned(_player, CharacterType.Melee));
        _json.WriteNumber("ranged", _stats.Summoned(_player, CharacterType.Ranged));
        _json.WriteNumber("tank", _stats.Summoned(_player, CharacterType.Tank));
        _json.WriteEndObject();
    }
}
