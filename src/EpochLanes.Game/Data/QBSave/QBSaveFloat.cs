using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A number kept in the profile under one key.</summary>
public sealed class QBSaveFloat
{
    private bool isLoaded;
    private float thisValue;
    private readonly float defaultVal;
    private readonly string key;

    public QBSaveFloat(string _key, float _default)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        key = _key;
        defaultVal = _default;
        QBSaveUtility.ResetIsLoaded += ResetIsLoaded;
    }

    /// <summary>Read from the store once, then from memory; every assignment is written through.</summary>
    public float Value
    {
        get
        {
            if (!isLoaded)
            {
                thisValue = Preferences.Store.GetFloat(key, defaultVal);
                isLoaded = true;
            }

            return thisValue;
        }

        set
        {
            thisValue = value;
            Preferences.Store.SetFloat(key, value);
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
