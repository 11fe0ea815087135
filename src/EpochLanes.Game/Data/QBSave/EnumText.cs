using System.Globalization;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>An enumeration's stored text: a member's exact name, or the number of a defined member.</summary>
internal static class EnumText<T>
    where T : struct, Enum
{
    private static readonly T[] members = SortedMembers();
    private static readonly string[] names = Array.ConvertAll(members, static m => Enum.GetName(m)!);

    /// <summary>The member of lowest value: what empty or unreadable text reads as.</summary>
    public static T First => members.Length > 0 ? members[0] : default;

    /// <summary>Anything but an exact member name or the number of a defined member reads as <see cref="First"/>.</summary>
    public static T Parse(string _text)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], _text, StringComparison.Ordinal))
            {
                return members[i];
            }
        }

        if (IsPlainInteger(_text) && Enum.TryParse<T>(_text, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed))
        {
            return parsed;
        }

        return First;
    }

    /// <summary>The member's name; a value without one is written as its number.</summary>
    public static string Name(T _value) =>
        Enum.GetName(_value) ?? ((IFormattable)_value).ToString("D", CultureInfo.InvariantCulture);

    private static T[] SortedMembers()
    {
        var values = Enum.GetValues<T>();
        Array.Sort(values, Comparer<T>.Default);
        return values;
    }

    // Enum.TryParse on its own also takes spaces, comma lists and other forms a stored value never has.
    private static bool IsPlainInteger(string _text)
    {
        var start = _text.Length > 0 && _text[0] == '-' ? 1 : 0;
        if (start == _text.Length)
        {
            return false;
        }

        for (var i = start; i < _text.Length; i++)
        {
            if (!char.IsAsciiDigit(_text[i]))
            {
                return false;
            }
        }

        return true;
    }
}
