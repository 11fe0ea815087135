using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>An enumeration member kept in the profile as its name.</summary>
public sealed class QBSaveEnum<T>
    where T : struct, Enum
{
    private bool isLoaded;
    private readonly bool hasDefault;
    private T thisValue;
    private readonly T defaultVal;
    private readonly string key;

    /// <summary>Without a default an absent entry reads as the member of lowest value.</summary>
    public QBSaveEnum(string _key)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        key = _key;
        QBSaveUtility.ResetIsLoaded += ResetIsLoaded;
    }

    public QBSaveEnum(string _key, T _default)
        : this(_key)
    {
        hasDefault = true;
        defaultVal = _default;
    }

    /// <summary>A stored text that is neither a member's exact name nor a defined member's number reads as the member of lowest value.</summary>
    public T Value
    {
        get
        {
            if (!isLoaded)
            {
                var text = Preferences.Store.GetString(key, hasDefault ? EnumText<T>.Name(defaultVal) : string.Empty);
                thisValue = text.Length == 0 ? EnumText<T>.First : EnumText<T>.Parse(text);
                isLoaded = true;
            }

            return thisValue;
        }

        set
        {
            thisValue = value;
            Preferences.Store.SetString(key, EnumText<T>.Name(value));
        }
    }

    public void ResetIsLoaded() => isLoaded = false;
}
