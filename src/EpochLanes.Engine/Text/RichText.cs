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

    internal void Reset(string source)
    {
        Source = source;
        runs.Clear();
        ColorStack.Clear();
        Pending.Clear();
    }

    internal void Add(RichTextRun run) => runs.Add(run);
}
