using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>
/// The part of a renderer's entry read in drawing order, kept small: the drawing order jumps about the registry,
/// and every byte read there is a cache line fetched.
/// </summary>
internal struct DrawQuad
{
    /// <summary>Corners in canvas units for this frame: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;

    /// <summary>Texture coordinates with the flips applied.</summary>
    public Vector4 Uv;

    public Color Color;

    /// <summary>The picture of a sprite renderer; null for renderers that draw themselves.</summary>
    public Texture? Texture;

    public float Flash;

    public DrawQuadKind Kind;
}
