using EpochLanes.Game.Services;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Rewarded adverts: the player watches one in return for a reward.</summary>
public sealed class QBRewarded
{
    internal QBRewarded()
    {
    }

    /// <summary>The placement of the request under way; null when none is.</summary>
    public string? PendingPlacement => HouseAdverts.PendingPlacement;

    /// <summary>
    /// Shows an advert for a placement. Ends in exactly one callback, on the main thread: <paramref name="_onComplete"/>
    /// when the reward is earned, <paramref name="_onFail"/> otherwise. A request made while another is under way fails at once.
    /// </summary>
    public void Show(string _placement, Action _onComplete, Action _onFail)
    {
        ArgumentNullException.ThrowIfNull(_placement);
        ArgumentNullException.ThrowIfNull(_onComplete);
        ArgumentNullException.ThrowIfNull(_onFail);
        HouseAdverts.ShowRewarded(_placement, _onComplete, _onFail);
    }
}
