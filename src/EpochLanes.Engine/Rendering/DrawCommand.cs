using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>One entry of the frame's draw list; every position is in canvas units (1080 × 1920, y down).</summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Quad: its texture. Null for text and clips.</summary>
    public Texture? Texture;

    /// <summary>Quad corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;

    /// <summary>Quad: texture coordinates u0, v0, u1, v1 matching P0 (u0, v0) and P2 (u1, v1).</summary>
    public Vector4 Uv;

    /// <summary>Tint (quads) or colour (text), straight alpha.</summary>
    public Color Color;

    /// <summary>Quad: how far its picture is lit towards white, 0 (not at all) to 1 (a white silhouette).</summary>
    public float Flash;

    /// <summary>Text: what to draw; its top-left is <see cref="P0"/>.</summary>
    public TextRun? Text;

    /// <summary>Text: font size in canvas units.</summary>
    public float FontSize;

    /// <summary>PushClip: the clipping rectangle.</summary>
    public RectF Clip;
}
