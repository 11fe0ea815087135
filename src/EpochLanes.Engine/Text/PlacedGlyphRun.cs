using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>A string to draw in one colour; (X, Y) is the top-left of its glyph box, y down, in the rectangle's space.</summary>
public readonly record struct PlacedGlyphRun(string Text, float X, float Y, float Size, Color Color);
