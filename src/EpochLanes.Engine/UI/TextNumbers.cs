using System.Text;
using EpochLanes.Engine.Text;

namespace EpochLanes.Engine.UI;

/// <summary>The numbers a <see cref="Text"/> shows in the placeholders of a format, kept in buffers it reuses.</summary>
internal sealed class TextNumbers(Text owner)
{
    public const int MaxCount = 2;

    private readonly Placeholder[] placeholders = new Placeholder[MaxCount];
    private readonly char[][] numbers = [new char[32], new char[32]];
    private readonly int[] lengths = [-1, -1];
    private RichText template = new();
    private RichText spare = new();
    private int slotRun;
    private int slotStart;

    /// <summary>The text these numbers belong to; a copied text's are still the original's.</summary>
    public Text Owner => owner;

    public string? Format { get; private set; }

    public int Count { get; private set; }

    public bool Uses(string format, int count) => count == Count && string.Equals(format, Format, StringComparison.Ordinal);

    /// <summary>
    /// Takes <paramref name="format"/> with <paramref name="count"/> placeholders <c>{0}</c>, <c>{1}</c> in order, each
    /// with an optional <c>:specifier</c>, all in one stretch of plain text; false, changing nothing, for any other format.
    /// </summary>
    public bool TrySetFormat(string format, int count)
    {
        Span<Placeholder> found = stackalloc Placeholder[MaxCount];
        if (count is < 1 or > MaxCount || !TryRead(format, count, found))
        {
            return false;
        }

        RichTextParser.Parse(format, spare);
        var from = found[0].Start;
        var stretch = format.AsSpan(from, found[count - 1].End - from);
        for (var i = 0; i < spare.Count; i++)
        {
            var at = spare[i].Kind == RichTextRunKind.Text ? spare[i].Text.AsSpan().IndexOf(stretch) : -1;
            if (at < 0)
            {
                continue;
            }

            (template, spare) = (spare, template);
            found[..count].CopyTo(placeholders);
            Format = format;
            Count = count;
            slotRun = i;
            slotStart = at;
            lengths[0] = lengths[1] = -1;
            return true;
        }

        // A tag swallowed a placeholder.
        return false;
    }

    /// <summary>Writes number <paramref name="index"/> as its placeholder asks; false when it shows the same characters as before.</summary>
    public bool Set<T>(int index, T number, IFormatProvider? provider)
        where T : ISpanFormattable
    {
        var p = placeholders[index];
        var specifier = Format.AsSpan(p.SpecifierStart, p.SpecifierLength);
        Span<char> scratch = stackalloc char[64];
        var chars = number.TryFormat(scratch, out var written, specifier, provider)
            ? scratch[..written]
            : FormatLong(number, specifier, provider);
        if (lengths[index] == chars.Length && chars.SequenceEqual(Number(index)))
        {
            return false;
        }

        if (numbers[index].Length < chars.Length)
        {
            numbers[index] = new char[chars.Length * 2];
        }

        chars.CopyTo(numbers[index]);
        lengths[index] = chars.Length;
        return true;
    }

    /// <summary>The whole text as a string, as <c>string.Format</c> would write it.</summary>
    public string ComposeText()
    {
        var format = Format!;
        var text = new StringBuilder(format.Length + 16);
        var from = 0;
        for (var i = 0; i < Count; i++)
        {
            text.Append(format, from, placeholders[i].Start - from).Append(Number(i));
            from = placeholders[i].End;
        }

        return text.Append(format, from, format.Length - from).ToString();
    }

    /// <summary>Fills <paramref name="rich"/> with the format's runs, the numbers standing in their placeholders.</summary>
    public void ComposeInto(RichText rich)
    {
        var run = template[slotRun].Text.AsSpan();

        // The stretch of placeholders sits at slotStart in its run as it sits at the first placeholder in the format.
        var offset = slotStart - placeholders[0].Start;
        rich.BeginCompose(template, slotRun);
        rich.AppendToSlot(run[..slotStart]);
        for (var i = 0; i < Count; i++)
        {
            rich.AppendToSlot(Number(i));
            var end = i + 1 < Count ? placeholders[i + 1].Start + offset : run.Length;
            rich.AppendToSlot(run[(placeholders[i].End + offset)..end]);
        }
    }

    /// <summary>These numbers and their format for a copied text.</summary>
    public TextNumbers CopyFor(Text copy)
    {
        var result = new TextNumbers(copy);
        if (Format is not null && result.TrySetFormat(Format, Count))
        {
            for (var i = 0; i < Count; i++)
            {
                result.numbers[i] = Number(i).ToArray();
                result.lengths[i] = lengths[i];
            }
        }

        return result;
    }

    private ReadOnlySpan<char> Number(int index) => numbers[index].AsSpan(0, Math.Max(lengths[index], 0));

    // Only a format that writes very many characters gets here; it may allocate.
    private static char[] FormatLong<T>(T number, ReadOnlySpan<char> specifier, IFormatProvider? provider, out int written)
        where T : ISpanFormattable
    {
        var buffer = new char[256];
        while (!number.TryFormat(buffer, out written, specifier, provider))
        {
            buffer = new char[buffer.Length * 2];
        }

        return buffer;
    }

    private static ReadOnlySpan<char> FormatLong<T>(T number, ReadOnlySpan<char> specifier, IFormatProvider? provider)
        where T : ISpanFormattable
    {
        var buffer = FormatLong(number, specifier, provider, out var written);
        return buffer.AsSpan(0, written);
    }

    // Placeholder n is "{n}" or "{n:specifier}" with nothing in it that could start a tag; any other brace refuses the format.
    private static bool TryRead(string format, int count, Span<Placeholder> found)
    {
        var n = 0;
        for (var i = 0; i < format.Length; i++)
        {
            var c = format[i];
            if (c == '}')
            {
                return false;
            }

            if (c != '{')
            {
                continue;
            }

            var close = format.IndexOf('}', i + 1);
            if (close < i + 2 || n == count || format[i + 1] != (char)('0' + n))
            {
                return false;
            }

            var hasSpecifier = close > i + 2;
            if ((hasSpecifier && format[i + 2] != ':') || format.AsSpan(i + 1, close - i - 1).IndexOfAny('{', '<') >= 0)
            {
                return false;
            }

            found[n++] = new Placeholder(i, close + 1, hasSpecifier ? i + 3 : close, hasSpecifier ? close - i - 3 : 0);
            i = close;
        }

        return n == count;
    }

    private readonly record struct Placeholder(int Start, int End, int SpecifierStart, int SpecifierLength);
}
