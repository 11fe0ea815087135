using System.Text;
using EpochLanes.Engine.Storage;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>A list kept in the profile as one text of its elements joined by ",".</summary>
public sealed class QBSaveList<T>
{
    private bool isLoaded;
    private List<T> thisValue = [];
    private readonly string key;
    private readonly StringBuilder _builder = new();

    public QBSaveList(string _key)
    {
        ArgumentException.ThrowIfNullOrEmpty(_key);
        key = _key;
        QBSaveUtility.ResetIsLoaded += ResetIsLoaded;
    }

    /// <summary>An absent entry reads as an empty list; an assigned list is kept as it is, not copied.</summary>
    public List<T> Value
    {
        get
        {
            if (!isLoaded)
            {
                var elements = new List<T>();
                ElementText<T>.Split(Preferences.Store.GetString(key), elements, key);
                thisValue = elements;
                isLoaded = true;
            }

            return thisValue;
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            thisValue = value;
            Preferences.Store.SetString(key, ElementText<T>.Join(_builder, value, key));
        }
    }

    /// <summary>One element from its text; a text that does not convert gives the type's default.</summary>
    public T ObjectConverter(string _text) => ElementText<T>.TryConvert(_text, out var value) ? value : default!;

    public void ResetIsLoaded() => isLoaded = false;
}
