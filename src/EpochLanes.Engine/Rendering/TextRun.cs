using System.Text;

namespace EpochLanes.Engine.Rendering;

/// <summary>A piece of text kept with its UTF-8 bytes, so a backend can draw it every frame without converting.</summary>
public sealed class TextRun
{
    public TextRun(string text)
    {
        Text = text;
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        Utf8 = bytes;
    }

    public string Text { get; }

    /// <summary>The text as UTF-8 with a terminating zero.</summary>
    public byte[] Utf8 { get; }
}
