/*
 * Separates colour tags from sprite tags picked by name or index.
 */
namespace EpochLanes.Engine.Text;

internal enum RichTextTagKind
{
    OpenColor,
    CloseColor,
    NamedSprite,
    IndexedSprite,
}
