using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Game.Content.Art;

/// <summary>Where a piece of art lies on its page and how it is shown: what a sprite is made from.</summary>
public readonly record struct ArtPiece(string Name, RectF Rect, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);
