namespace EpochLanes.Engine.Storage;

/// <summary>A store that lives only in memory, for tests and headless runs; used from one thread.</summary>
public sealed class MemoryPreferencesStore : IPreferencesStore
{
    private readonly PreferenceTable table = new();

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => table.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => table.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => table.Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => table.Set(key, PreferenceValue.Of(value));

    public bool HasKey(string key) => table.HasKey(key);

    public void DeleteKey(string key) => table.Delete(key);

    public void DeleteAll() => table.Clear();

    public void Save() => SaveCount++;
}
