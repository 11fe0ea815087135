namespace EpochLanes.Engine.Storage;

/// <summary>Key-value store of ints, floats and texts that outlives the session.</summary>
/// <remarks>
/// One value per key: writing a key replaces whatever it held, of any kind, and reading a
/// key that holds another kind gives the default. A write is visible to reads at once.
/// </remarks>
public interface IPreferencesStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>Stores a text; it must be valid UTF-16 (no unpaired surrogates).</summary>
    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes every write so far durable before returning.</summary>
    void Save();

    /// <summary>Why saving has been failing, and since when; null while saves succeed, and always for a store that keeps nothing on disk.</summary>
    SaveTrouble? SaveTrouble => null;
}
