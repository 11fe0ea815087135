namespace EpochLanes.Game.Services;

/// <summary>One call of the rewarded advert: its placement, its two callbacks and how far it has got.</summary>
internal sealed class RewardedRequest(int _id, string _placement, Action _onComplete, Action _onFail)
{
    public int Id { get; } = _id;

    public string Placement { get; } = _placement;

    public Action OnComplete { get; } = _onComplete;

    public Action OnFail { get; } = _onFail;

    public RewardedRequestState State { get; set; }

    /// <summary>Real seconds spent in the current state.</summary>
    public float Elapsed { get; set; }
}
