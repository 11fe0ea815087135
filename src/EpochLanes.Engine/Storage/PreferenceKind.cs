/*
 * Tells readers which field of a PreferenceValue carries the data.
 */
namespace EpochLanes.Engine.Storage;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
