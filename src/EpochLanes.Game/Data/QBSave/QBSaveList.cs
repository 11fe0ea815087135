namespace EpochLanes.Game.Data.QBSave;

/// <summary>A list kept in the profile as one text of its elements joined by ",".</summary>
public sealed class QBSaveList<T>(string _key) : QBSaveElements<List<T>, T>(_key, [])
{
    protected override List<T> From(List<T> _elements) => _elements;
}
