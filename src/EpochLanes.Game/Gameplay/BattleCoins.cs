using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Gameplay;

/// <summary>Coins earned on the battlefield: they join the battle's takings, then fly from where they were earned to the coin counter.</summary>
public static class BattleCoins
{
    /// <summary>Raised for every payment: where the coins leave from, how many, and whether the miner dug them.</summary>
    public static event Action<Vector3, int, bool>? coinsCollected;

    static BattleCoins() => RunStatics.Register(ResetForNewRun);

    /// <summary>Pays whole coins into this battle's takings; nothing for none.</summary>
    public static void Collect(Component _source, int _coins, bool _fromMine = false)
    {
        ArgumentNullException.ThrowIfNull(_source);
        if (_coins <= 0)
        {
            return;
        }

        TempData.coinsCollectedThisBattle = StoredCount.Add(TempData.coinsCollectedThisBattle, _coins);
        var source = _fromMine ? CoinSource.Miner : _source is SpawnPoint ? CoinSource.BaseHits : CoinSource.Kills;
        GameController.Instance?.statistics.AddCoins(source, _coins);
        FlyCoinsToCounter(_source.Transform.Position, _coins, _fromMine);
    }

    /// <summary>Where the flying coins set off: the battle's coin counter listens here.</summary>
    public static void FlyCoinsToCounter(Vector3 _from, int _coins, bool _fromMine) => coinsCollected?.Invoke(_from, _coins, _fromMine);

    internal static void ResetForNewRun() => coinsCollected = null;
}
