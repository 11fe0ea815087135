using System.Text.Json;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Game.Services;

/// <summary>The local balance file: a JSON object from remote key to value, standing in for the fetched remote values.</summary>
/// <remarks>
/// A value may be written as text, as a number or flag, or, for the tables, as the JSON itself. Whatever
/// cannot be used is left out with one log line, so its built-in default stands.
/// </remarks>
internal static class BalanceFile
{
    public const string FileName = "balance.json";

    /// <summary>Larger than any balance file could sensibly be.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>The values of the file at <paramref name="_path"/> for the keys known; empty when there is no usable file.</summary>
    public static Dictionary<string, string> Read(string _path, IReadOnlyCollection<string> _knownKeys)
    {
        ArgumentNullException.ThrowIfNull(_knownKeys);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string text;
        try
        {
            var info = new FileInfo(_path);
            if (!info.Exists)
            {
                Log.Info($"No balance file at {_path}; the built-in balance values stand.");
                return values;
            }

            if (info.Length > MaxBytes)
            {
                Log.Warning($"Balance file {_path} is {info.Length} bytes, more than {MaxBytes}; the built-in balance values stand.");
                return values;
            }

            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Balance file {_path} cannot be read ({e.Message}); the built-in balance values stand.");
            return values;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Log.Warning($"Balance file {_path} is not valid JSON ({e.Message}); the built-in balance values stand.");
            return values;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Balance file {_path} should hold one JSON object of key and value; the built-in balance values stand.");
                return values;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                ReadProperty(_path, property, _knownKeys, values);
            }
        }

        Log.Info($"Balance file {_path}: {values.Count} value(s) in use.");
        return values;
    }

    private static void ReadProperty(string _path, JsonProperty _property, IReadOnlyCollection<string> _knownKeys, Dictionary<string, string> _values)
    {
        // Valid JSON may still escape a lone surrogate, which is no text: only that entry goes.
        if (!TryGetText(() => _property.Name, out var key))
        {
            Log.Warning($"Balance file {_path}: a key that is not valid text (a lone surrogate escape) is ignored.");
            return;
        }

        if (!_knownKeys.Contains(key))
        {
            Log.Warning($"Balance file {_path}: unknown key \"{key}\" is ignored.");
            return;
        }

        var value = _property.Value;
        string? text = null;
        if (value.ValueKind == JsonValueKind.String && !TryGetText(value.GetString, out text))
        {
            Log.Warning($"Balance file {_path}: {key} is not valid text (a lone surrogate escape); its built-in value stands.");
            return;
        }

        if (value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null or JsonValueKind.Undefined))
        {
            text = value.GetRawText();
        }

        if (text is null)
        {
            Log.Warning($"Balance file {_path}: {key} has no value; its built-in value stands.");
            return;
        }

        if (!_values.TryAdd(key, text))
        {
            Log.Warning($"Balance file {_path}: {key} appears more than once; the first one counts.");
        }
    }

    private static bool TryGetText(Func<string?> _read, out string _text)
    {
        try
        {
            _text = _read() ?? string.Empty;
            return true;
        }
        catch (InvalidOperationException)
        {
            _text = string.Empty;
            return false;
        }
    }
}
