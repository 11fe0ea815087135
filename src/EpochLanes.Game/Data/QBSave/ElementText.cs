using System.Globalization;
using System.Text;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>The stored text of an array or list: element texts joined by ",", an empty one written as " ".</summary>
/// <remarks>Numbers are written and read in the current culture, as the profile always has been.</remarks>
internal static class ElementText<T>
{
    private const char Separator = ',';
    private const string EmptyElement = " ";

    public static bool TryConvert(string _text, out T _value)
    {
        try
        {
            var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            if (type.IsEnum)
            {
                var ok = Enum.TryParse(type, _text, ignoreCase: false, out var member);
                _value = ok ? (T)member! : default!;
                return ok;
            }

            _value = (T)Convert.ChangeType(_text, type, CultureInfo.CurrentCulture);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            _value = default!;
            return false;
        }
    }

    public static string Join(StringBuilder _builder, IReadOnlyList<T> _elements, string _key)
    {
        _builder.Clear();
        var commas = false;
        for (var i = 0; i < _elements.Count; i++)
        {
            if (i > 0)
            {
                _builder.Append(Separator);
            }

            var text = Convert.ToString(_elements[i], CultureInfo.CurrentCulture);
            if (string.IsNullOrEmpty(text))
            {
                _builder.Append(EmptyElement);
                continue;
            }

            commas |= text.Contains(Separator, StringComparison.Ordinal);
            _builder.Append(text);
        }

        if (commas)
        {
            Log.Warning($"Profile entry {_key}: an element holds \",\" and will read back as more than one element.");
        }

        return _builder.ToString();
    }

    /// <summary>Fills <paramref name="_into"/> from a stored text; elements that do not convert read as the type's default.</summary>
    public static void Split(string _text, List<T> _into, string _key)
    {
        _into.Clear();
        if (_text.Length == 0)
        {
            return;
        }

        var bad = 0;
        foreach (var piece in _text.Split(Separator))
        {
            if (!TryConvert(piece, out var value))
            {
                bad++;
            }

            _into.Add(value);
        }

        if (bad > 0)
        {
            Log.Warning($"Profile entry {_key}: {bad} element(s) are not a {typeof(T).Name}; they read as {default(T)?.ToString() ?? "null"}.");
        }
    }
}
