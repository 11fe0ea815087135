/*
 * Keeps one object in memory and mirrors it as JSON in the preferences store under a single key.
 * The first read of Value parses the stored text, and later reads return the same object until
 * QBSaveUtility raises ResetIsLoaded. Changes made inside that object reach the store only when it
 * is assigned to Value again.
 */
using System.Text.Json;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>An object kept in the profile as the JSON text of its public fields and properties.</summary>
public sealed class QBSaveClass<T>
    where T : class, new()
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so reading and writing must share this
    /// option.
    /// </summary>
    private static readonly JsonSerializerOptions jsonOptions = new() { IncludeFields = true };

    private bool isLoaded;
    private T thisClass = new();
    private readonly string key;

    public QBSaveClass(string _key)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        key = _key;
        QBSaveUtility.ResetIsLoaded += ResetIsLoaded;
    }

    /// <summary>An absent or unreadable entry leaves the current object in place.</summary>
    public T Value
    {
        get
        {
            if (!isLoaded)
            {
                Load();
            }

            return thisClass;
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            thisClass = value;
            Preferences.Store.SetString(key, JsonSerializer.Serialize(value, jsonOptions));
        }
    }

    public void ResetIsLoaded() => isLoaded = false;

    private void Load()
    {
        var text = Preferences.Store.GetString(key);
        if (text.Length > 0)
        {
            try
            {
                // The text "null" parses without an exception but gives null, so the current
                // object stays.
                if (JsonSerializer.Deserialize<T>(text, jsonOptions) is { } read)
                {
                    thisClass = read;
                }
            }
            catch (Exception e) when (e is JsonException or NotSupportedException)
            {
                Log.Warning($"Profile entry {key} is not a readable {typeof(T).Name} ({e.Message}); kept the current one.");
            }
        }

        // Set even after a failed parse, so a bad entry is not parsed and logged again on every
        // read.
        isLoaded = true;
    }
}
