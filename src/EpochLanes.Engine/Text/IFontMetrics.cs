namespace EpochLanes.Engine.Text;

/// <summary>Measures a font in canvas units at a given font size.</summary>
/// <remarks>A glyph box is <c>size</c> tall; text is drawn from the top of that box.</remarks>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after drawing <paramref name="codepoint"/>.</summary>
    float Advance(int codepoint, float size);

    /// <summary>The distance between the tops of two lines at a line spacing of 1.</summary>
    float LineHeight(float size);

    /// <summary>The distance from the top of the glyph box down to the baseline.</summary>
    float Ascent(float size);
}
