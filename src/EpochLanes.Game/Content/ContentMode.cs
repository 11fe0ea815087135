namespace EpochLanes.Game.Content;

/// <summary>
/// Whether this process shows and plays what it makes. The simulator shows and plays nothing: its art is laid out
/// (every sprite keeps its place and size) without a pixel painted, and its sounds keep their lengths in silence.
/// </summary>
/// <remarks>Set once, before any content is made: pages and clips are made once per process and kept.</remarks>
public static class ContentMode
{
    private static bool layoutOnly;

    /// <summary>True when art and sound are sized but never painted or synthesised.</summary>
    public static bool LayoutOnly => layoutOnly;

    /// <summary>From now on, art is laid out and sounds are sized, and nothing is painted or synthesised.</summary>
    public static void ShowNothing() => layoutOnly = true;
}
