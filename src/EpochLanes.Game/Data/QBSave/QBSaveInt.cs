using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A whole number kept in the profile under one key.</summary>
/// <param name="_key">The profile's key.</param>
/// <param name="_default">The value of a fresh profile.</param>
/// <param name="_least">The smallest value that makes sense; a smaller one read from the profile is taken as this.</param>
public sealed class QBSaveInt(string _key, int _default, int _least = int.MinValue) : QBSaveValue<int>(_key, 0)
{
    protected override int Read(IPreferencesStore _store, string _key, int _current)
    {
        var read = _store.GetInt(_key, _default);
        if (read < _least)
        {
            Log.Warning($"Profile value {_key} is {read}, which cannot be; taken as {_least}.");
            return _least;
        }

        return read;
    }

    protected override void Write(IPreferencesStore _store, string _key, int _value) => _store.SetInt(_key, _value);
}
