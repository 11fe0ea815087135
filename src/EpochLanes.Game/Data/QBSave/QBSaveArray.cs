namespace EpochLanes.Game.Data.QBSave;

/// <summary>An array kept in the profile as one text of its elements joined by ",".</summary>
public sealed class QBSaveArray<T>(string _key) : QBSaveElements<T[], T>(_key, [])
{
    protected override T[] From(List<T> _elements) => [.. _elements];
}
