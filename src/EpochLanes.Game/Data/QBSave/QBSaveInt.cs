using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A whole number kept in the profile under one key.</summary>
public sealed class QBSaveInt
{
    private bool isLoaded;
    private int thisValue;
    private readonly int defaultVal;
    private readonly string key;

    public QBSaveInt(string _key, int _default)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        key = _key;
        defaultVal = _default;
        QBSaveUtility.ResetIsLoaded += ResetIsLoaded;
    }

    /// <summary>Read from the store once, then from memory; every assignment is written through.</summary>
    public int Value
    {
        get
        {
            if (!isLoaded)
            {
                thisValue = Preferences.Store.GetInt(key, defaultVal);
                isLoaded = true;
            }

            return thisValue;
        }

        set
        {
            thisValue = value;
            Preferences.Store.SetInt(key, value);
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
