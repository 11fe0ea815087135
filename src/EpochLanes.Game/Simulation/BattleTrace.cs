using System.Globalization;
using System.Text;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Simulation;

/// <summary>
/// Follows one simulated battle for a designer: every summon and every fall, with the battle time and where along
/// the lane it happened, and every few seconds where each side's units stand and how much health the bases have left.
/// </summary>
/// <remarks>It reads the field after each frame and changes nothing, so a traced battle goes as an untraced one.</remarks>
public sealed class BattleTrace
{
    /// <summary>Battle seconds between two pictures of the whole field.</summary>
    public const float SnapshotSeconds = 5f;

    private readonly List<string> lines = [];
    private readonly Dictionary<BattleUnit, float> onField = [];
    private readonly List<BattleUnit> gone = [];
    private float nextSnapshot;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>A new battle: its heading, and nothing on the field yet.</summary>
    public void Begin(string _heading)
    {
        onField.Clear();
        nextSnapshot = 0f;
        lines.Add(_heading);
    }

    /// <summary>The field after a frame that brought the battle to <paramref name="_battleSeconds"/>.</summary>
    public void Observe(float _battleSeconds, BattleController _battle)
    {
        ArgumentNullException.ThrowIfNull(_battle);
        gone.Clear();
        foreach (var (unit, _) in onField)
        {
            if (!_battle.playerUnits.Contains(unit) && !_battle.opponentUnits.Contains(unit))
            {
                gone.Add(unit);
            }
        }

        foreach (var unit in gone)
        {
            lines.Add(Event(_battleSeconds, unit, "falls at", onField[unit]));
            onField.Remove(unit);
        }

        Arrivals(_battleSeconds, _battle.playerUnits);
        Arrivals(_battleSeconds, _battle.opponentUnits);
        foreach (var unit in _battle.playerUnits)
        {
            onField[unit] = unit.Transform.Position.X;
        }

        foreach (var unit in _battle.opponentUnits)
        {
            onField[unit] = unit.Transform.Position.X;
        }

        if (_battleSeconds >= nextSnapshot)
        {
            nextSnapshot += SnapshotSeconds;
            lines.Add(Snapshot(_battleSeconds, _battle));
        }
    }

    /// <summary>The trace ends with the outcome.</summary>
    public void End(float _battleSeconds, BattleOutcome _outcome) =>
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{_battleSeconds,7:F1}  {SimulationTable.Result(_outcome)}"));

    private static string Role(CharacterType _role) => _role switch
    {
        CharacterType.Melee => "M",
        CharacterType.Ranged => "R",
        CharacterType.Tank => "T",
        _ => "W",
    };

    private static string Side(BattleUnit _unit) => _unit.isPlayerTeam ? "player  " : "opponent";

    private static string Event(float _seconds, BattleUnit _unit, string _what, float _x) =>
        string.Create(CultureInfo.InvariantCulture, $"{_seconds,7:F1}  {Side(_unit)} {Role(_unit.charType)} {_what} x {_x,5:F2}");

    private static void Units(StringBuilder _into, List<BattleUnit> _units)
    {
        if (_units.Count == 0)
        {
            _into.Append(" -");
        }

        foreach (var unit in _units)
        {
            _into.Append(CultureInfo.InvariantCulture, $" {Role(unit.charType)}{unit.Transform.Position.X:F2}({unit.currentHealth:0.#})");
        }
    }

    private static string Snapshot(float _seconds, BattleController _battle)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{_seconds,7:F1}  field   player");
        Units(text, _battle.playerUnits);
        text.Append(" | opponent");
        Units(text, _battle.opponentUnits);
        text.Append(CultureInfo.InvariantCulture, $" | bases {_battle.playerSpawn?.currentHealth ?? 0f:0.#} : {_battle.opponentSpawn?.currentHealth ?? 0f:0.#}");
        return text.ToString();
    }

    private void Arrivals(float _seconds, List<BattleUnit> _units)
    {
        foreach (var unit in _units)
        {
            if (!onField.ContainsKey(unit))
            {
                lines.Add(Event(_seconds, unit, "summoned at", unit.Transform.Position.X));
            }
        }
    }
}
