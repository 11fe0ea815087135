using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Simulation;

/// <summary>How the campaign went in one of the player's eras: the battles fought in it and the first win over the era's own opponent.</summary>
/// <param name="Era">The player's era.</param>
/// <param name="Battles">Battles fought in the era, from arriving to evolving or prestiging.</param>
/// <param name="Tries">Battles against the era's own opponent up to and with the first win; all of them when it was never beaten.</param>
/// <param name="Win">The battle that first beat the era's own opponent; null when none did.</param>
public readonly record struct CampaignEraSummary(Evolutions Era, int Battles, int Tries, CampaignBattle? Win)
{
    /// <summary>One summary per stretch of the campaign spent in one era, in the order played.</summary>
    public static List<CampaignEraSummary> Of(IReadOnlyList<CampaignBattle> _battles)
    {
        ArgumentNullException.ThrowIfNull(_battles);
        var summaries = new List<CampaignEraSummary>();
        for (var i = 0; i < _battles.Count;)
        {
            var era = _battles[i].PlayerEra;
            int battles = 0, tries = 0;
            CampaignBattle? win = null;
            for (; i < _battles.Count && _battles[i].PlayerEra == era; i++)
            {
                var battle = _battles[i];
                battles++;
                if (win is null && battle.OpponentEra == era)
                {
                    tries++;
                    if (battle.Outcome == BattleOutcome.Won)
                    {
                        win = battle;
                    }
                }

                if (battle.Move is CampaignMove.Evolved or CampaignMove.Prestiged)
                {
                    i++;
                    break;
                }
            }

            summaries.Add(new CampaignEraSummary(era, battles, tries, win));
        }

        return summaries;
    }
}
