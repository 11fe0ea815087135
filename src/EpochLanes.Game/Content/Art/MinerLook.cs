/*
 * Holds a fixed table of miner looks, each row joining an era key to five colours and the enum
 * values for hat and tool.
 */
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>What one era's miner wears and swings.</summary>
public sealed record MinerLook(
    string Era,
    SKColor Skin,
    SKColor Shirt,
    SKColor Trousers,
    SKColor Boots,
    SKColor Hair,
    MinerHat Hat,
    MinerTool Tool)
{
    /// <summary>
    /// Rows run from stone to modern. The colours are positional (skin, shirt, trousers, boots,
    /// hair) and share one type, so swapping two still compiles: in the farm row 0xF4EBD6 is the
    /// shirt, 0x1F4FB0 the trousers.
    /// </summary>
    public static readonly IReadOnlyList<MinerLook> All =
    [
        new("stone", Paint.Hex(0xE0A872), Paint.Hex(0xA9744A), Paint.Hex(0x8A5A34), Paint.Hex(0x6B4A2E), Paint.Hex(0x3A2A22), MinerHat.BoneBand, MinerTool.StonePick),
        new("farm", Paint.Hex(0xF1C095), Paint.Hex(0xF4EBD6), Paint.Hex(0x1F4FB0), Paint.Hex(0x6B4A2E), Paint.Hex(0x8A5A2E), MinerHat.Straw, MinerTool.Pick),
        new("medieval", Paint.Hex(0xEDB98E), Paint.Hex(0x1F4FB0), Paint.Hex(0x7A5A3E), Paint.Hex(0x4A3424), Paint.Hex(0x5A3A22), MinerHat.Hood, MinerTool.Pick),
        new("renaissance", Paint.Hex(0xF0C29A), Paint.Hex(0x1F4FB0), Paint.Hex(0xF4EBD6), Paint.Hex(0x3A2A22), Paint.Hex(0x6B3A22), MinerHat.Beret, MinerTool.BrassPick),
        new("modern", Paint.Hex(0xD9A47A), Paint.Hex(0xF08A2A), Paint.Hex(0x1F4FB0), Paint.Hex(0x2E2E36), Paint.Hex(0x2A2220), MinerHat.HardHat, MinerTool.Sledge),
    ];
}
