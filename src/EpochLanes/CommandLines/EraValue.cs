using System.Globalization;
using System.Text;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Enums;

namespace EpochLanes.CommandLines;

/// <summary>Eras on the command line, numbered one way everywhere: 1 (Stone Age) to 5 (Modern Age), or by name (stone).</summary>
internal static class EraValue
{
    /// <summary>The eras' names on the command line, oldest first: the keys their art is painted under.</summary>
    public static IReadOnlyList<string> Names => ArtNames.Eras;

    public static int Count => Names.Count;

    /// <summary>"1 (Stone Age) to 5 (Modern Age)", for help and messages.</summary>
    public static string Range { get; } = $"1 ({Title(Evolutions.StoneAge)}) to {Count} ({Title((Evolutions)(Count - 1))})";

    /// <summary>"stone, farm, medieval, renaissance or modern".</summary>
    public static string NameList { get; } = string.Join(", ", Names.Take(Count - 1)) + " or " + Names[^1];

    /// <summary>An era by number or by name; <paramref name="wrong"/> says what follows the option's name when neither fits.</summary>
    public static ValueReader<Evolutions> Reader(string needs, Func<string, string> wrong) => new(needs, wrong, TryRead);

    public static bool TryRead(string text, out Evolutions era)
    {
        era = default;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            if (number < 1 || number > Count)
            {
                return false;
            }

            era = (Evolutions)(number - 1);
            return true;
        }

        for (var i = 0; i < Count; i++)
        {
            if (Names[i] == text)
            {
                era = (Evolutions)i;
                return true;
            }
        }

        return false;
    }

    /// <summary>The era's name with spaces between its words: "Stone Age".</summary>
    public static string Title(Evolutions era)
    {
        var name = era.ToString();
        var title = new StringBuilder(name.Length + 2);
        foreach (var c in name)
        {
            if (char.IsUpper(c) && title.Length > 0)
            {
                title.Append(' ');
            }

            title.Append(c);
        }

        return title.ToString();
    }
}
