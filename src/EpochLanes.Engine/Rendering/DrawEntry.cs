using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>
/// What the sprite pass keeps of one renderer, updated when the renderer changes: a frame's drawing reads these
/// packed entries and the transforms, not thousands of scattered renderers and their sprites.
/// </summary>
internal struct DrawEntry
{
    public Renderer Renderer;
    public Transform Transform;
    public SortingGroup? Group;

    /// <summary>The picture of a sprite renderer; null for renderers that draw themselves.</summary>
    public Texture? Texture;

    /// <summary>The quad around the pivot in the object's space: left, bottom, right, top.</summary>
    public Vector4 Rect;

    /// <summary>Texture coordinates with the flips applied.</summary>
    public Vector4 Uv;

    /// <summary>The transform's world matrix, read for the frame in registry order.</summary>
    public Matrix3x2 World;

    public Color Color;
    public float Flash;
    public int SortingLayer;
    public int SortingOrder;

    /// <summary>A sprite renderer with a picture and some opacity.</summary>
    public bool Visible;
}
