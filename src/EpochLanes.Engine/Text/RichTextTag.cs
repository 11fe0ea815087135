/*
 * Recognises one markup tag at a given opening bracket and reports its kind, value and end, which
 * lets RichTextParser jump past it. TryRead tries the keywords in turn; its helpers share the
 * cursor p, passed by reference, and move it forward as they consume text. A false result leaves
 * the tag at default, and the parser then keeps the bracket as an ordinary character.
 */
using System.Globalization;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>One well-formed tag found in a rich text; <see cref="End"/> is the index just past its '&gt;'.</summary>
internal readonly record struct RichTextTag(RichTextTagKind Kind, int End, string? Name, int Index, Color Color)
{
    /// <summary>Reads the tag that starts with the '&lt;' at <paramref name="start"/>, if it is one we know.</summary>
    public static bool TryRead(string s, int start, out RichTextTag tag)
    {
        tag = default;
        // For a sprite=12 tag whose bracket is at 0, p starts at 1, reaches 7 after the keyword,
        // 10 after the value and 11 past the closing bracket, which becomes End.
        var p = start + 1;
        if (Keyword(s, ref p, "/color"))
        {
            SkipSpaces(s, ref p);
            if (!Closes(s, ref p))
            {
                return false;
            }

            tag = new(RichTextTagKind.CloseColor, p, null, -1, default);
            return true;
        }

        // p is still just past the opening bracket, because a Keyword that fails does not move it.
        if (Keyword(s, ref p, "color"))
        {
            // Keyword matches only a prefix, so a word like colorful gets this far; Assignment
            // then finds f where it needs the equals sign and refuses it.
            if (!Assignment(s, ref p, out var valueStart, out var valueLength)
                || !Closes(s, ref p)
                || !Color.TryParseHex(s.Substring(valueStart, valueLength), out var color))
            {
                return false;
            }

            tag = new(RichTextTagKind.OpenColor, p, null, -1, color);
            return true;
        }

        if (!Keyword(s, ref p, "sprite"))
        {
            return false;
        }

        // The name form needs a space after sprite. Without the name keyword, any spaces are
        // already skipped and the index form below goes on from there.
        if (SkipSpaces(s, ref p) > 0 && Keyword(s, ref p, "name"))
        {
            if (!Assignment(s, ref p, out var nameStart, out var nameLength) || !Closes(s, ref p))
            {
                return false;
            }

            tag = new(RichTextTagKind.NamedSprite, p, s.Substring(nameStart, nameLength), -1, default);
            return true;
        }

        // NumberStyles.None takes digits only, so -1 is refused and cannot be confused with the -1
        // that marks a tag without an index. A number too large for an int is refused as well.
        if (!Assignment(s, ref p, out var indexStart, out var indexLength)
            || !Closes(s, ref p)
            || !int.TryParse(s.AsSpan(indexStart, indexLength), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            return false;
        }

        tag = new(RichTextTagKind.IndexedSprite, p, null, index, default);
        return true;
    }

    private static bool Keyword(string s, ref int p, string keyword)
    {
        if (p + keyword.Length > s.Length
            || !s.AsSpan(p, keyword.Length).Equals(keyword, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        p += keyword.Length;
        return true;
    }

    private static int SkipSpaces(string s, ref int p)
    {
        var from = p;
        while (p < s.Length && s[p] is ' ' or '\t')
        {
            p++;
        }

        return p - from;
    }

    /// <summary>
    /// Allows spaces before the closing bracket but nothing else, so a tag with a second attribute
    /// is refused.
    /// </summary>
    private static bool Closes(string s, ref int p)
    {
        SkipSpaces(s, ref p);
        if (p >= s.Length || s[p] != '>')
        {
            return false;
        }

        p++;
        return true;
    }

    // "= value", where the value may be bare, or in matching single or double quotes.
    private static bool Assignment(string s, ref int p, out int valueStart, out int valueLength)
    {
        valueStart = valueLength = 0;
        SkipSpaces(s, ref p);
        if (p >= s.Length || s[p] != '=')
        {
            return false;
        }

        p++;
        SkipSpaces(s, ref p);
        if (p >= s.Length)
        {
            return false;
        }

        var quote = s[p];
        if (quote is '"' or '\'')
        {
            var close = p + 1;
            // A quoted value may hold spaces, equals signs and the other kind of quote. An angle
            // bracket or line break refuses the tag, so a forgotten closing quote cannot swallow
            // the text that follows.
            while (close < s.Length && s[close] != quote)
            {
                if (s[close] is '<' or '>' or '\n' or '\r')
                {
                    return false;
                }

                close++;
            }

            if (close >= s.Length)
            {
                return false;
            }

            // The value excludes its quotes while p moves past the closing one; an empty pair of
            // quotes gives length 0 and is refused.
            valueStart = p + 1;
            valueLength = close - valueStart;
            p = close + 1;
            return valueLength > 0;
        }

        var end = p;
        // Whatever ends a bare value is left for Closes to judge, so color=#FF0000 followed by
        // another word is refused there.
        while (end < s.Length && !char.IsWhiteSpace(s[end]) && s[end] is not ('<' or '>' or '"' or '\'' or '='))
        {
            end++;
        }

        valueStart = p;
        valueLength = end - p;
        p = end;
        return valueLength > 0;
    }
}
