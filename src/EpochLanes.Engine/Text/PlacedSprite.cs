using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Text;

/// <summary>An inline sprite to draw as a square of side <see cref="Size"/>; (X, Y) is its top-left, y down.</summary>
/// <param name="Name">The sprite's name, or null when it is given by <paramref name="Index"/>.</param>
/// <param name="Index">The index in the widget's sprite sheet, or -1 when it is given by <paramref name="Name"/>.</param>
/// <param name="X">The left edge in the rectangle's space.</param>
/// <param name="Y">The top edge in the rectangle's space.</param>
/// <param name="Size">The side of the square.</param>
/// <param name="Color">The tint: white unless a colour tag encloses the sprite.</param>
public readonly record struct PlacedSprite(string? Name, int Index, float X, float Y, float Size, Color Color);
