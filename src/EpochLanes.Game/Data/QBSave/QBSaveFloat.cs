using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A number kept in the profile under one key.</summary>
public sealed class QBSaveFloat(string _key, float _default) : QBSaveValue<float>(_key, 0f)
{
    protected override float Read(IPreferencesStore _store, string _key, float _current) => _store.GetFloat(_key, _default);

    protected override void Write(IPreferencesStore _store, string _key, float _value) => _store.SetFloat(_key, _value);
}
