namespace EpochLanes.Game.PluginInterface;

/// <summary>How far the advert units have been created.</summary>
public enum QBAdMobCreationStatus
{
    NotCreated = 0,
    InProgress = 1,
    Created = 2,
}
