using System.Text.Json;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Reads a balance table from its JSON text, taking every value it cannot use from a fallback table.</summary>
internal static class BalanceTableReader
{
    private const int MaxListedProblems = 6;

    /// <summary>Reads <paramref name="_text"/>; whatever is unusable comes from <paramref name="_fallback"/>, with one log line for the key.</summary>
    public static BalanceTable ReadAndReport(string _key, string _text, BalanceTableLayout _layout, BalanceTable _fallback)
    {
        var table = Read(_text, _layout, _fallback, out var problem, out var unusual);
        if (problem is not null)
        {
            Log.Warning($"Balance value {_key}: {problem}; the built-in values stand in.");
        }

        if (unusual is not null)
        {
            Log.Warning($"Balance value {_key}: {unusual}; that is unusual, and it is used as given.");
        }

        return table;
    }

    /// <summary>
    /// Without a fallback the table has as many eras as the text and unusable values are 0;
    /// with one it has the fallback's eras, and a missing era, a member that is missing, not a
    /// number or negative, takes the fallback's value.
    /// <paramref name="_problem"/> says in one sentence what could not be used; null when everything could.
    /// </summary>
    public static BalanceTable Read(string _text, BalanceTableLayout _layout, BalanceTable? _fallback, out string? _problem) =>
        Read(_text, _layout, _fallback, out _problem, out _);

    /// <summary>As above; <paramref name="_unusual"/> names the 0s the layout finds unusual, null when there are none.</summary>
    private static BalanceTable Read(string _text, BalanceTableLayout _layout, BalanceTable? _fallback, out string? _problem, out string? _unusual)
    {
        _unusual = null;
        using var document = Parse(_text, out _problem);
        if (document is null)
        {
            return _fallback ?? new BalanceTable(_layout.Columns, 0, []);
        }

        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty(_layout.ArrayName, out var eras)
            || eras.ValueKind != JsonValueKind.Array)
        {
            _problem = $"not a JSON object with an array \"{_layout.ArrayName}\"";
            return _fallback ?? new BalanceTable(_layout.Columns, 0, []);
        }

        var columns = _layout.Columns.Count;
        var eraCount = _fallback?.EraCount ?? eras.GetArrayLength();
        var values = new double[eraCount * columns];
        var problems = new List<string>();
        var zeros = new List<string>();
        for (var era = 0; era < eraCount; era++)
        {
            var entry = era < eras.GetArrayLength() ? eras[era] : default;
            var whole = entry.ValueKind switch
            {
                JsonValueKind.Object => null,
                JsonValueKind.Undefined => "is missing",
                _ => "is not an object",
            };
            if (whole is not null)
            {
                problems.Add($"{EraName(era)} {whole}");
            }

            for (var column = 0; column < columns; column++)
            {
                double value = 0;
                var fault = whole;
                if (fault is null)
                {
                    fault = TryReadNumber(entry, _layout.Path[column], _layout.Whole, out value);
                    if (fault is not null)
                    {
                        problems.Add($"{EraName(era)} {_layout.Columns[column]} {fault}");
                    }
                    else if (_layout.ZeroIsUnusual && IsZeroInPlay(value, _layout.Whole))
                    {
                        zeros.Add($"{EraName(era)} {_layout.Columns[column]} is 0");
                    }
                }

                if (fault is not null)
                {
                    value = _fallback?.Get(era, column) ?? 0;
                }

                values[(era * columns) + column] = value;
            }
        }

        _problem = Describe(problems);
        _unusual = Describe(zeros);
        return new BalanceTable(_layout.Columns, eraCount, values);
    }

    private static JsonDocument? Parse(string _text, out string? _problem)
    {
        try
        {
            _problem = null;
            return JsonDocument.Parse(_text);
        }
        catch (JsonException e)
        {
            _problem = $"not valid JSON ({e.Message})";
            return null;
        }
    }

    /// <summary>Null when the number was read, otherwise what is wrong with it; a whole number must fit an int once truncated, any other a float.</summary>
    private static string? TryReadNumber(JsonElement _entry, (string Member, string? Inner) _path, bool _whole, out double _value)
    {
        _value = 0;
        if (!_entry.TryGetProperty(_path.Member, out var element))
        {
            return "is missing";
        }

        if (_path.Inner is not null)
        {
            if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(_path.Inner, out element))
            {
                return "is missing";
            }
        }

        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out _value) || !double.IsFinite(_value))
        {
            _value = 0;
            return "is not a number";
        }

        if (_value < 0)
        {
            return "is negative";
        }

        // Finite as a double is not enough: 1e308 is infinite as a float, and 3e9 is no int.
        if (_whole ? Math.Truncate(_value) > int.MaxValue : !float.IsFinite((float)_value))
        {
            _value = 0;
            return "is too large";
        }

        return null;
    }

    private static bool IsZeroInPlay(double _value, bool _whole) => _whole ? Math.Truncate(_value) == 0 : (float)_value == 0f;

    private static string EraName(int _era) => Enum.IsDefined((Evolutions)_era) ? ((Evolutions)_era).ToString() : $"era {_era}";

    private static string? Describe(List<string> _problems)
    {
        if (_problems.Count == 0)
        {
            return null;
        }

        var listed = string.Join(", ", _problems.Take(MaxListedProblems));
        return _problems.Count > MaxListedProblems ? $"{listed} and {_problems.Count - MaxListedProblems} more" : listed;
    }
}
