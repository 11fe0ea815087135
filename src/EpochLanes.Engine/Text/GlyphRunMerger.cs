using System.Text;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>Joins neighbouring glyphs of one colour into one run, so the backend draws few strings.</summary>
internal sealed class GlyphRunMerger(List<PlacedGlyphRun> output)
{
    private readonly StringBuilder joined = new();
    private string source = string.Empty;
    private int sourceRun;
    private int start;
    private int end;
    private bool isJoined;
    private bool isOpen;
    private float x;
    private float y;
    private float size;
    private Color color;

    public void Add(string text, int run, int charStart, int length, float penX, float top, float fontSize, Color glyphColor)
    {
        if (isOpen && glyphColor == color)
        {
            if (!isJoined && run == sourceRun && charStart == end)
            {
                end += length;
                return;
            }

            // Same colour from another run: rare, so only then build a new string.
            if (!isJoined)
            {
                joined.Clear().Append(source, start, end - start);
                isJoined = true;
            }

            joined.Append(text, charStart, length);
            return;
        }

        Flush();
        isOpen = true;
        isJoined = false;
        source = text;
        sourceRun = run;
        start = charStart;
        end = charStart + length;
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

        var text = isJoined ? joined.ToString() : source.Substring(start, end - start);
        output.Add(new PlacedGlyphRun(text, x, y, size, color));
        isOpen = false;
    }
}
