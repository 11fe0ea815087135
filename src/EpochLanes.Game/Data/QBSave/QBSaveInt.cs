using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A whole number kept in the profile under one key.</summary>
public sealed class QBSaveInt
{
    private bool isLoaded;
    private int thisValue;
    private readonly int defaultVal;
    private readonly int least;
    private readonly string key;

    /// <param name="_key">The profile's key.</param>
    /// <param name="_default">The value of a fresh profile.</param>
    /// <param name="_least">The smallest value that makes sense; a smaller one read from the profile is taken as this.</param>
    public QBSaveInt(string _key, int _default, int _least = int.MinValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        key = _key;
        defaultVal = _default;
        least = _least;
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
                if (thisValue < least)
                {
                    Log.Warning($"Profile value {key} is {thisValue}, which cannot be; taken as {least}.");
                    thisValue = least;
                }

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
