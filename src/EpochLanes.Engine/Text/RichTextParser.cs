using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>
/// Turns a text with <c>&lt;sprite name="…"&gt;</c>, <c>&lt;sprite=N&gt;</c> and
/// <c>&lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt;</c> tags and line breaks into runs.
/// A tag that is malformed, unknown or closes nothing stays in the text as written.
/// </summary>
public static class RichTextParser
{
    public static RichText Parse(string? text)
    {
        var result = new RichText();
        Parse(text, result);
        return result;
    }

    /// <summary>Parses into <paramref name="into"/>, doing nothing when it already holds this text.</summary>
    public static void Parse(string? text, RichText into)
    {
        ArgumentNullException.ThrowIfNull(into);
        text ??= string.Empty;
        if (into.SlotRun < 0 && string.Equals(into.Source, text, StringComparison.Ordinal))
        {
            return;
        }

        into.Reset(text);
        var stack = into.ColorStack;
        Color? color = null;
        Color? pendingColor = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
            {
                continue;
            }

            if (c is '\n' or '\r')
            {
                Flush(into, pendingColor);
                into.Add(RichTextRun.LineBreak);
                continue;
            }

            if (c != '<' || !RichTextTag.TryRead(text, i, out var tag))
            {
                Append(into, ref pendingColor, color, text, i, 1);
                continue;
            }

            switch (tag.Kind)
            {
                case RichTextTagKind.OpenColor:
                    stack.Add(tag.Color);
                    color = tag.Color;
                    break;
                case RichTextTagKind.CloseColor when stack.Count == 0:
                    Append(into, ref pendingColor, color, text, i, tag.End - i);
                    break;
                case RichTextTagKind.CloseColor:
                    stack.RemoveAt(stack.Count - 1);
                    color = stack.Count > 0 ? stack[^1] : null;
                    break;
                case RichTextTagKind.NamedSprite:
                    Flush(into, pendingColor);
                    into.Add(RichTextRun.NamedSprite(tag.Name!, color));
                    break;
                case RichTextTagKind.IndexedSprite:
                    Flush(into, pendingColor);
                    into.Add(RichTextRun.IndexedSprite(tag.Index, color));
                    break;
            }

            i = tag.End - 1;
        }

        Flush(into, pendingColor);
    }

    // A run ends only when a character of another colour arrives, so tags that change
    // nothing visible do not split the text.
    private static void Append(RichText into, ref Color? pendingColor, Color? color, string text, int start, int length)
    {
        if (pendingColor != color)
        {
            Flush(into, pendingColor);
            pendingColor = color;
        }

        into.Pending.Append(text, start, length);
    }

    private static void Flush(RichText into, Color? color)
    {
        if (into.Pending.Length == 0)
        {
            return;
        }

        // A text of one plain run is its own run: a label or a countdown that changes parses without copying.
        var pending = into.Pending;
        var whole = pending.Length == into.Source.Length && pending.Equals(into.Source.AsSpan());
        into.Add(RichTextRun.TextRun(whole ? into.Source : pending.ToString(), color));
        pending.Clear();
    }
}
