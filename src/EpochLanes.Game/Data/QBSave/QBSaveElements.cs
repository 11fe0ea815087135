using System.Text;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>
/// A sequence kept in the profile as one text of its elements joined by ","; an absent entry reads as an empty one,
/// and an assigned one is kept as it is, not copied.
/// </summary>
public abstract class QBSaveElements<TSequence, T> : QBSaveValue<TSequence>
    where TSequence : class, IReadOnlyList<T>
{
    private readonly StringBuilder builder = new();

    protected QBSaveElements(string _key, TSequence _empty)
        : base(_key, _empty)
    {
    }

    /// <summary>One element from its text; a text that does not convert gives the type's default.</summary>
    public T ObjectConverter(string _text) => ElementText<T>.TryConvert(_text, out var value) ? value : default!;

    protected override TSequence Read(IPreferencesStore _store, string _key, TSequence _current)
    {
        var elements = new List<T>();
        ElementText<T>.Split(_store.GetString(_key), elements, _key);
        return From(elements);
    }

    protected override void Write(IPreferencesStore _store, string _key, TSequence _value) => _store.SetString(_key, ElementText<T>.Join(builder, _value, _key));

    /// <summary>The sequence of the elements read.</summary>
    protected abstract TSequence From(List<T> _elements);
}
