using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A flag kept in the profile as the whole number 1 or 0: true exactly when the stored number is 1.</summary>
public sealed class QBSaveBool(string _key, bool _default) : QBSaveValue<bool>(_key, false)
{
    protected override bool Read(IPreferencesStore _store, string _key, bool _current) => _store.GetInt(_key, _default ? 1 : 0) == 1;

    protected override void Write(IPreferencesStore _store, string _key, bool _value) => _store.SetInt(_key, _value ? 1 : 0);
}
