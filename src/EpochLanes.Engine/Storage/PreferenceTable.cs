/*
 * Keeps preferences in one dictionary with case-sensitive ordinal keys, each value tagged with its
 * kind. Getters must match both key and kind; Set, Delete and Clear return whether anything
 * changed, so a caller can tell if there is something new to save. Snapshot copies the entries
 * out, and Load replaces them all without the text checks that Set makes.
 */
namespace EpochLanes.Engine.Storage;

/// <summary>The in-memory values of a store and the rules for reading them; not thread-safe.</summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    /// <summary>
    /// A value of another kind counts as absent and is not converted: once the float 5 is stored,
    /// GetInt returns defaultValue although HasKey is true.
    /// </summary>
    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Stores a value; false when the key already held exactly this value.</summary>
    public bool Set(string key, PreferenceValue value)
    {
        // Both checks run before the table is touched, so a refused key or text leaves it as it
        // was.
        CheckText(key, nameof(key));
        if (value.Kind == PreferenceKind.String)
        {
            CheckText(value.Text, "value");
        }

        // Sameness includes the kind, so replacing the int 5 with the float 5 is a change.
        if (values.TryGetValue(key, out var old) && old.SameAs(value))
        {
            return false;
        }

        values[key] = value;
        return true;
    }

    public bool Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Remove(key);
    }

    public bool Clear()
    {
        if (values.Count == 0)
        {
            return false;
        }

        values.Clear();
        return true;
    }

    public KeyValuePair<string, PreferenceValue>[] Snapshot() => [.. values];

    /// <summary>
    /// The old values go before entries is enumerated, so entries must not be a lazy view of this
    /// table. A repeated key keeps its last value.
    /// </summary>
    public void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        values.Clear();
        foreach (var entry in entries)
        {
            values[entry.Key] = entry.Value;
        }
    }

    /// <summary>Texts must survive a trip through UTF-8, so unpaired surrogates are refused.</summary>
    internal static void CheckText(string? text, string paramName)
    {
        ArgumentNullException.ThrowIfNull(text, paramName);
        if (!IsValidUtf16(text))
        {
            throw new ArgumentException("The text contains an unpaired surrogate and cannot be stored.", paramName);
        }
    }

    internal static bool IsValidUtf16(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]))
                {
                    return false;
                }

                // Steps over the low half of a valid pair; otherwise the next pass would take it
                // for an unpaired one.
                i++;
            }
            else if (char.IsLowSurrogate(c))
            {
                return false;
            }
        }

        return true;
    }
}
