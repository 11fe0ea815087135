/*
 * Finds the stored profile keys by observation: a store that notes every key read, written or
 * tested is put in place, then reflection calls the static getters of the save classes. Constant
 * keys and the consent answer's key are added by hand to the same set. The order matters: swap the
 * store, reset the save classes, read, and only then call Fresh again.
 */
using System.Reflection;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Data.QBSave;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Content.Data;

/// <summary>Every key the profile stores outside the cards, found by reading each value once from a store that notes the keys asked for.</summary>
/// <remarks>Touches static state: only for tests in the game collection.</remarks>
public static class StoredProfileKeys
{
    public static HashSet<string> Collect()
    {
        TestGame.Fresh();
        var store = new NotingStore();
        Preferences.Store = store;
        // Comes after the swap and before the reads, so the values are asked of the noting store.
        QBSaveUtility.ResetQBSaveClasses();
        foreach (var owner in new[] { typeof(SaveData), typeof(MissionController) })
        {
            foreach (var property in owner.GetProperties(BindingFlags.Public | BindingFlags.Static))
            {
                // Properties without a setter are skipped; their getters are not called.
                if (property.CanWrite)
                {
                    // The value is thrown away; calling the getter is what makes the key show up.
                    _ = property.GetValue(null);
                }
            }
        }

        foreach (var field in typeof(ProfileKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // IsLiteral keeps constants only, so a static readonly string would not be collected.
            if (field.IsLiteral && field.GetValue(null) is string key)
            {
                store.Keys.Add(key);
            }
        }

        store.Keys.Add(HouseConsent.AnswerKey);
        TestGame.Fresh();
        return store.Keys;
    }

    private sealed class NotingStore : IPreferencesStore
    {
        private readonly MemoryPreferencesStore inner = new();

        public HashSet<string> Keys { get; } = new(StringComparer.Ordinal);

        public int GetInt(string key, int defaultValue = 0) => Note(key, inner.GetInt(key, defaultValue));

        public float GetFloat(string key, float defaultValue = 0f) => Note(key, inner.GetFloat(key, defaultValue));

        public string GetString(string key, string defaultValue = "") => Note(key, inner.GetString(key, defaultValue));

        /// <summary>
        /// Note returns the key it was given, so noting fits inside the argument and happens before
        /// the write.
        /// </summary>
        public void SetInt(string key, int value) => inner.SetInt(Note(key, key), value);

        public void SetFloat(string key, float value) => inner.SetFloat(Note(key, key), value);

        public void SetString(string key, string value) => inner.SetString(Note(key, key), value);

        public bool HasKey(string key) => Note(key, inner.HasKey(key));

        /// <summary>
        /// Deletions pass through without being noted.
        /// </summary>
        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        public void Save() => inner.Save();

        private T Note<T>(string key, T value)
        {
            Keys.Add(key);
            return value;
        }
    }
}
