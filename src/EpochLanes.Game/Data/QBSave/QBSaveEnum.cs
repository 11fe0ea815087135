using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>
/// An enumeration member kept in the profile as its name. A stored text that is neither a member's exact name nor a
/// defined member's number reads as the member of lowest value.
/// </summary>
public sealed class QBSaveEnum<T> : QBSaveValue<T>
    where T : struct, Enum
{
    private readonly bool hasDefault;
    private readonly T defaultVal;

    /// <summary>Without a default an absent entry reads as the member of lowest value.</summary>
    public QBSaveEnum(string _key)
        : base(_key, default)
    {
    }

    public QBSaveEnum(string _key, T _default)
        : this(_key)
    {
        hasDefault = true;
        defaultVal = _default;
    }

    protected override T Read(IPreferencesStore _store, string _key, T _current)
    {
        var text = _store.GetString(_key, hasDefault ? EnumText<T>.Name(defaultVal) : string.Empty);
        return text.Length == 0 ? EnumText<T>.First : EnumText<T>.Parse(text);
    }

    protected override void Write(IPreferencesStore _store, string _key, T _value) => _store.SetString(_key, EnumText<T>.Name(_value));
}
