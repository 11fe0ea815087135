using System.Buffers;
using System.Text;
using System.Text.Json;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Game.Services;

/// <summary>
/// A balance file: a JSON object from remote key to value. The player's local one stands in for the fetched remote
/// values; the game's built-in values are one too, embedded in the game (<see cref="PluginInterface.BalanceDefaults"/>).
/// </summary>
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
        string text;
        try
        {
            var info = new FileInfo(_path);
            if (!info.Exists)
            {
                Log.Info($"No balance file at {_path}; the built-in balance values stand.");
                return new(StringComparer.Ordinal);
            }

            if (info.Length > MaxBytes)
            {
                Log.Warning($"Balance file {_path} is {info.Length} bytes, more than {MaxBytes}; the built-in balance values stand.");
                return new(StringComparer.Ordinal);
            }

            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Balance file {_path} cannot be read ({e.Message}); the built-in balance values stand.");
            return new(StringComparer.Ordinal);
        }

        var values = Parse(text, _path, _knownKeys);
        Log.Info($"Balance file {_path}: {values.Count} value(s) in use.");
        return values;
    }

    /// <summary>
    /// The values of a balance file's text for the keys known, each problem logged as coming from
    /// <paramref name="_source"/>; empty when the text is no JSON object. The game's built-in values are read here too.
    /// </summary>
    public static Dictionary<string, string> Parse(string _text, string _source, IReadOnlyCollection<string> _knownKeys)
    {
        ArgumentNullException.ThrowIfNull(_knownKeys);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(_text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Log.Warning($"Balance file {_source} is not valid JSON ({e.Message}); the built-in balance values stand.");
            return values;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Balance file {_source} should hold one JSON object of key and value; the built-in balance values stand.");
                return values;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                ReadProperty(_source, property, _knownKeys, values);
            }
        }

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
        var read = value.ValueKind switch
        {
            JsonValueKind.String => TryGetText(value.GetString, out text),
            JsonValueKind.Object or JsonValueKind.Array => TryGetText(() => Compact(value), out text),
            JsonValueKind.Null or JsonValueKind.Undefined => true,
            _ => TryGetText(value.GetRawText, out text),
        };
        if (!read)
        {
            Log.Warning($"Balance file {_path}: {key} is not valid text (a lone surrogate escape); its built-in value stands.");
            return;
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

    // Written out afresh, a table loses the file's comments and layout, which the table reader would not take.
    private static string Compact(JsonElement _value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            _value.WriteTo(writer);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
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
