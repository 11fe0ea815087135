/*
 * Classifies each LayoutItem, whose Run, Start and Length locate its source characters.
 */
namespace EpochLanes.Engine.Text;

internal enum LayoutItemKind
{
    Glyph,
    Space,
    Sprite,
    Break,
}
