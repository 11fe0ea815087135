namespace EpochLanes.Game.Services;

/// <summary>Where a rewarded request stands: waiting for its advert, showing it, or ended in one of its callbacks.</summary>
internal enum RewardedRequestState
{
    Waiting = 0,
    Showing = 1,
    Ended = 2,
}
