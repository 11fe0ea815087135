using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A text kept in the profile under one key.</summary>
public sealed class QBSaveString
{
    private bool isLoaded;
    private string thisValue = string.Empty;
    private readonly string defaultVal;
    private readonly string key;

    public QBSaveString(string _key, string _default)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        ArgumentNullException.ThrowIfNull(_default);
        key = _key;
        defaultVal = _default;
        QBSaveUtility.ResetIsLoaded += ResetIsLoaded;
    }

    /// <summary>Read from the store once, then from memory; every assignment is written through.</summary>
    public string Value
    {
        get
        {
            if (!isLoaded)
            {
                thisValue = Preferences.Store.GetString(key, defaultVal);
                isLoaded = true;
            }

            return thisValue;
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            thisValue = value;
            Preferences.Store.SetString(key, value);
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
