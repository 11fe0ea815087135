using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Raylib.Rendering;

/// <summary>One corner of a batched quad as the graphics card reads it: window position, texture coordinate, premultiplied colour, pass.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct QuadVertex
{
    public const int Size = 24;
    public const int PositionOffset = 0;
    public const int TexCoordOffset = 8;
    public const int ColorOffset = 16;
    public const int PassOffset = 20;

    public float X;
    public float Y;
    public float U;
    public float V;
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    /// <summary>0 draws the picture tinted; 1 draws its shape in the colour (the flash).</summary>
    public float Pass;
}
