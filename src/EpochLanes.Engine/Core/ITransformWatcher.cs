namespace EpochLanes.Engine.Core;

/// <summary>Something that keeps a copy of a transform's world placement and must hear when it goes stale.</summary>
internal interface ITransformWatcher
{
    /// <summary>The world matrix, read since the last call, is no longer current.</summary>
    void WorldMoved();
}
