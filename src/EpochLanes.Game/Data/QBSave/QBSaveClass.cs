using System.Text.Json;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>An object kept in the profile as the JSON text of its public fields and properties.</summary>
public sealed class QBSaveClass<T>(string _key) : QBSaveValue<T>(_key, new T())
    where T : class, new()
{
    private static readonly JsonSerializerOptions jsonOptions = new() { IncludeFields = true };

    /// <summary>An absent or unreadable entry leaves the current object in place.</summary>
    protected override T Read(IPreferencesStore _store, string _key, T _current)
    {
        var text = _store.GetString(_key);
        if (text.Length == 0)
        {
            return _current;
        }

        try
        {
            if (JsonSerializer.Deserialize<T>(text, jsonOptions) is { } read)
            {
                return read;
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Warning($"Profile entry {_key} is not a readable {typeof(T).Name} ({e.Message}); kept the current one.");
        }

        return _current;
    }

    protected override void Write(IPreferencesStore _store, string _key, T _value) => _store.SetString(_key, JsonSerializer.Serialize(_value, jsonOptions));
}
