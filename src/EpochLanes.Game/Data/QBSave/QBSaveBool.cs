using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A flag kept in the profile as the whole number 1 or 0.</summary>
public sealed class QBSaveBool
{
    private bool isLoaded;
    private bool thisValue;
    private readonly bool defaultVal;
    private readonly string key;

    public QBSaveBool(string _key, bool _default)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        key = _key;
        defaultVal = _default;
        QBSaveUtility.ResetIsLoaded += ResetIsLoaded;
    }

    /// <summary>True exactly when the stored number is 1; every assignment is written through.</summary>
    public bool Value
    {
        get
        {
            if (!isLoaded)
            {
                thisValue = Preferences.Store.GetInt(key, defaultVal ? 1 : 0) == 1;
                isLoaded = true;
            }

            return thisValue;
        }

        set
        {
            thisValue = value;
            Preferences.Store.SetInt(key, value ? 1 : 0);
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
