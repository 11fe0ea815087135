namespace EpochLanes.Game.PluginInterface;

/// <summary>What one paid advert impression earned, as the advert network reports it.</summary>
public readonly record struct QBPaidAdImpressionData(
    int precision,
    long valueMicros,
    double value,
    string currency,
    string adUnitId,
    string adSource);
