/*
 * Keeps a text entry by passing its default along with every store read, so an absent key yields
 * that default; a null default is refused on construction, a null assignment by the base setter.
 */
using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A text kept in the profile under one key.</summary>
public sealed class QBSaveString : QBSaveValue<string>
{
    private readonly string defaultVal;

    public QBSaveString(string _key, string _default)
        : base(_key, string.Empty)
    {
        ArgumentNullException.ThrowIfNull(_default);
        defaultVal = _default;
    }

    protected override string Read(IPreferencesStore _store, string _key, string _current) => _store.GetString(_key, defaultVal);

    protected override void Write(IPreferencesStore _store, string _key, string _value) => _store.SetString(_key, _value);
}
