/*
 * Checks how card boosts feed the battle multipliers that StartGame works out. Cards are unlocked
 * and levelled directly in the shared card data, a battle is started, and the totals are read from
 * TempData.
 */
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class GameControllerCardTests
{
    [Fact]
    public void Every_unlocked_card_s_boost_joins_the_battle_s_attack_or_health_multiplier()
    {
        var host = TestGame.Boot();
        host.Step(2, 1f / 60f);
        var cards = CardData.Instance!.dataList;
        var commonAttack = cards.Find(c => c is { rarity: CardRarity.Common, type: CardType.AttackBoost })!;
        var rareAttack = cards.Find(c => c is { rarity: CardRarity.Rare, type: CardType.AttackBoost })!;
        var rareHealth = cards.Find(c => c is { rarity: CardRarity.Rare, type: CardType.HealthBoost })!;
        var lockedHealth = cards.Find(c => c is { rarity: CardRarity.Common, type: CardType.HealthBoost })!;
        commonAttack.Unlock();
        commonAttack.Level = 2;
        rareAttack.Unlock();
        rareHealth.Unlock();
        rareHealth.Level = 3;
        // The card stays locked, and its high level would show clearly in the health total if
        // locked cards were counted.
        lockedHealth.Level = 9;

        GameController.Instance!.StartGame();

        // Boosts of one type are added together on top of 1. Taking the common card from level 2
        // to level 1 lowers this total by 0.05, to the 1.10 below.
        Assert.Equal(1.15f, TempData.attackMultiplier, 5);
        Assert.Equal(1.25f, TempData.healthMultiplier, 5);

        // The next battle starts from 1 again, not from the last one's sum.
        GameController.Instance.EndGame(false);
        commonAttack.Level = 1;
        GameController.Instance.StartGame();
        Assert.Equal(1.10f, TempData.attackMultiplier, 5);
    }
}
