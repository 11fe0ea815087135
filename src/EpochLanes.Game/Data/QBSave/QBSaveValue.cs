using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>
/// A value kept in the profile under one key: read from the store once, then from memory, and read again after a
/// reset; every assignment is written through. Each kind of value differs only in how it is written as text or number.
/// </summary>
public abstract class QBSaveValue<T>
{
    // Not private: the profile checks read every value's key by reflection on the value's own type.
    private protected readonly string key;
    private bool isLoaded;
    private T thisValue;

    protected QBSaveValue(string _key, T _initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        key = _key;
        thisValue = _initial;
        QBSaveUtility.ResetIsLoaded += ResetIsLoaded;
    }

    public virtual T Value
    {
        get
        {
            if (!isLoaded)
            {
                thisValue = Read(Preferences.Store, key, thisValue);
                isLoaded = true;
            }

            return thisValue;
        }

        set
        {
            if (value is null)
            {
                throw new ArgumentNullException(nameof(value));
            }

            thisValue = value;
            Write(Preferences.Store, key, value);
        }
    }

    public void ResetIsLoaded() => isLoaded = false;

    /// <summary>The value the store holds under the key; <paramref name="_current"/> is the one in memory until now.</summary>
    protected abstract T Read(IPreferencesStore _store, string _key, T _current);

    protected abstract void Write(IPreferencesStore _store, string _key, T _value);
}
