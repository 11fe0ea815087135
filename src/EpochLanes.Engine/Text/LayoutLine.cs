namespace EpochLanes.Engine.Text;

/// <summary>The items [Start, End) drawn on one line, without its trailing spaces.</summary>
internal readonly record struct LayoutLine(int Start, int End, float Width);
