using EpochLanes.Engine.Core;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Gameplay;

/// <summary>The worker beside the player's base: swings without pause, and every swing earns a share of a coin or more.</summary>
public sealed class Miner : Component, IMinerAnimationOwner
{
    /// <summary>What a swing earns before the coin upgrade is bought.</summary>
    public const float UnupgradedSwing = 0.15f;

    /// <summary>A swing takes this many seconds, so it earns that many seconds' worth of the coin rate.</summary>
    public const float SwingSeconds = 1.5f;

    public UnitRenderer? renderer;

    /// <summary>Coins dug but not yet paid out: always less than one after a swing.</summary>
    public float amountMined;

    public void AxeLanded()
    {
        if (TempData.currentGameState != GameState.Playing)
        {
            return;
        }

        amountMined += SaveData.GoldLevel <= 0 ? UnupgradedSwing : TempData.goldPerSecond * SwingSeconds;
        var coins = (int)MathF.Floor(amountMined);
        amountMined -= coins;
        if (coins > 0)
        {
            BattleCoins.Collect(this, coins, _fromMine: true);
        }
    }

    protected override void Start()
    {
        renderer?.RegisterMinerInstance(this);
        renderer?.PlayAnimation(UnitRenderer.AnimationType.Attack);
    }
}
