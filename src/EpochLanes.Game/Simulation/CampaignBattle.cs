using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Simulation;

/// <summary>One battle of a simulated campaign and what the bot did after it, as the campaign table shows it.</summary>
/// <param name="Number">The battle's number in the campaign, from 1.</param>
/// <param name="PlayerEra">The player's era in the battle.</param>
/// <param name="OpponentEra">The opponent's era, the battle the main menu had selected.</param>
/// <param name="Outcome">Won, lost, or given up from the pause menu after the time limit.</param>
/// <param name="BattleSeconds">Seconds of battle time.</param>
/// <param name="Earned">Coins the end-of-level screen paid into the wallet.</param>
/// <param name="Wallet">Coins held once the battle's coins were collected.</param>
/// <param name="Left">Coins held after the bot's move.</param>
/// <param name="Levels">The upgrades the player fought this battle with.</param>
/// <param name="Move">What the bot did with its coins after the battle.</param>
/// <param name="Purchases">Upgrades and unlocks bought after the battle.</param>
/// <param name="Statistics">The battle's numbers.</param>
public readonly record struct CampaignBattle(
    int Number,
    Evolutions PlayerEra,
    Evolutions OpponentEra,
    BattleOutcome Outcome,
    float BattleSeconds,
    int Earned,
    int Wallet,
    int Left,
    CampaignLevels Levels,
    CampaignMove Move,
    int Purchases,
    BattleStatistics? Statistics = null)
{
    /// <summary>
    /// The most battles in a row without a win: a battle given up after the time limit is no win either. The sweep's
    /// summary and the campaign check both count streaks with this.
    /// </summary>
    public static int WorstLosingStreak(IEnumerable<CampaignBattle> _battles)
    {
        ArgumentNullException.ThrowIfNull(_battles);
        int worst = 0, run = 0;
        foreach (var battle in _battles)
        {
            run = battle.Outcome == BattleOutcome.Won ? 0 : run + 1;
            worst = Math.Max(worst, run);
        }

        return worst;
    }
}
