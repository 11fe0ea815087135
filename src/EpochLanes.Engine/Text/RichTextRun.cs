using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>One piece of parsed rich text: a stretch of text, an inline sprite or a line break.</summary>
/// <param name="Kind">What the run holds.</param>
/// <param name="Text">The characters of a text run; empty for the other kinds.</param>
/// <param name="SpriteName">The sprite's name when it was given by name.</param>
/// <param name="SpriteIndex">The sprite's index in the widget's sheet when given by number, otherwise -1.</param>
/// <param name="Color">The colour of the innermost open colour tag; null means the widget's own colour.</param>
public readonly record struct RichTextRun(
    RichTextRunKind Kind,
    string Text,
    string? SpriteName,
    int SpriteIndex,
    Color? Color)
{
    public static RichTextRun TextRun(string text, Color? color = null) =>
        new(RichTextRunKind.Text, text, null, -1, color);

    public static RichTextRun NamedSprite(string name, Color? color = null) =>
        new(RichTextRunKind.Sprite, string.Empty, name, -1, color);

    public static RichTextRun IndexedSprite(int index, Color? color = null) =>
        new(RichTextRunKind.Sprite, string.Empty, null, index, color);

    public static RichTextRun LineBreak { get; } = new(RichTextRunKind.LineBreak, string.Empty, null, -1, null);
}
