using System.Text;

namespace EpochLanes.Engine.Rendering;

/// <summary>A piece of text kept with its UTF-8 bytes, so a backend can draw it every frame without converting.</summary>
/// <remarks>
/// <see cref="Set"/> rewrites it in place, reusing its buffers, so a counter that changes value builds no string;
/// <see cref="Version"/> tells a backend that caches anything per run that the text has changed.
/// </remarks>
public sealed class TextRun
{
    // Room for a counter to grow a few digits before its buffers are replaced.
    private const int MinimumCapacity = 32;

    private string? text;
    private char[] chars = [];
    private int length;

    public TextRun(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        this.text = text;
        length = text.Length;
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        Utf8 = bytes;
    }

    /// <summary>The text; after a <see cref="Set"/> it is made on first reading only.</summary>
    public string Text => text ??= new string(chars, 0, length);

    /// <summary>The text's characters, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => text is not null ? text.AsSpan() : chars.AsSpan(0, length);

    /// <summary>The text as UTF-8 ending at its first zero byte; the array may be longer than that.</summary>
    public byte[] Utf8 { get; private set; }

    /// <summary>Goes up each time <see cref="Set"/> changes the text.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the text with <paramref name="value"/>; returns false, changing nothing, when it is the same.</summary>
    public bool Set(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars))
        {
            return false;
        }

        if (chars.Length < value.Length)
        {
            chars = new char[Math.Max(value.Length * 2, MinimumCapacity)];
        }

        value.CopyTo(chars);
        length = value.Length;
        text = null;
        var bytes = Encoding.UTF8.GetByteCount(value) + 1;
        if (Utf8.Length < bytes)
        {
            Utf8 = new byte[Math.Max(bytes * 2, MinimumCapacity)];
        }

        Utf8[Encoding.UTF8.GetBytes(value, Utf8)] = 0;
        Version++;
        return true;
    }
}
