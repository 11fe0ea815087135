using System.Runtime.InteropServices;
using System.Text;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>A parsed rich text: the runs of one source string, reused from parse to parse.</summary>
public sealed class RichText
{
    private readonly List<RichTextRun> runs = [];

    /// <summary>The text these runs were parsed from.</summary>
    public string Source { get; private set; } = string.Empty;

    public int Count => runs.Count;

    /// <summary>The runs in reading order; valid until the next parse into this instance.</summary>
    public ReadOnlySpan<RichTextRun> Runs => CollectionsMarshal.AsSpan(runs);

    public RichTextRun this[int index] => runs[index];

    internal List<Color> ColorStack { get; } = [];

    internal StringBuilder Pending { get; } = new();

    /// <summary>The run whose characters live in <see cref="SlotChars"/> rather than in a string; -1 for none.</summary>
    internal int SlotRun { get; private set; } = -1;

    internal char[] SlotChars { get; private set; } = [];

    internal int SlotLength { get; private set; }

    /// <summary>The characters of a text run, read without making a string.</summary>
    internal ReadOnlySpan<char> CharsOf(int run) => run == SlotRun ? SlotChars.AsSpan(0, SlotLength) : runs[run].Text.AsSpan();

    internal void Reset(string source)
    {
        Source = source;
        runs.Clear();
        ColorStack.Clear();
        Pending.Clear();
        SlotRun = -1;
        SlotLength = 0;
    }

    internal void Add(RichTextRun run) => runs.Add(run);

    /// <summary>
    /// Makes this a copy of <paramref name="template"/> whose run <paramref name="slot"/> reads its characters, given by
    /// <see cref="AppendToSlot"/>, from a reused buffer instead of a string.
    /// </summary>
    internal void BeginCompose(RichText template, int slot)
    {
        // No source string: the next parse of any text into this instance parses afresh.
        Reset(string.Empty);
        foreach (var run in template.Runs)
        {
            runs.Add(run);
        }

        SlotRun = slot;
    }

    internal void AppendToSlot(ReadOnlySpan<char> chars)
    {
        if (SlotChars.Length < SlotLength + chars.Length)
        {
            var grown = new char[Math.Max((SlotLength + chars.Length) * 2, 32)];
            SlotChars.AsSpan(0, SlotLength).CopyTo(grown);
            SlotChars = grown;
        }

        chars.CopyTo(SlotChars.AsSpan(SlotLength));
        SlotLength += chars.Length;
    }
}
