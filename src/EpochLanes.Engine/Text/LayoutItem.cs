namespace EpochLanes.Engine.Text;

/// <summary>One glyph, space, sprite or break, pointing back into its run's characters.</summary>
internal readonly record struct LayoutItem(LayoutItemKind Kind, int Run, int Start, int Length, float Advance);
