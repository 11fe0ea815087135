using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>Joins neighbouring glyphs of one colour into one run, so the backend draws few strings.</summary>
internal sealed class GlyphRunMerger(TextLayoutResult output)
{
    private bool isOpen;
    private int start;
    private float x;
    private float y;
    private float size;
    private Color color;

    /// <summary>Whether each run also gets its text as a string; its characters are kept either way.</summary>
    public bool MakeStrings { get; set; } = true;

    public void Add(ReadOnlySpan<char> glyphs, float penX, float top, float fontSize, Color glyphColor)
    {
        if (isOpen && glyphColor == color)
        {
            output.AppendChars(glyphs);
            return;
        }

        Flush();
        isOpen = true;
        start = output.CharCount;
        output.AppendChars(glyphs);
        x = penX;
        y = top;
        size = fontSize;
        color = glyphColor;
    }

    public void Flush()
    {
        if (!isOpen)
        {
            return;
        }

        var length = output.CharCount - start;
        var text = MakeStrings ? new string(output.CharsAt(start, length)) : string.Empty;
        output.AddGlyphRun(new PlacedGlyphRun(text, x, y, size, color), start, length);
        isOpen = false;
    }
}
