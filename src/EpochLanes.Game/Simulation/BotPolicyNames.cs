using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Simulation;

/// <summary>The bot policies by the names the simulator's command line and its files use.</summary>
public static class BotPolicyNames
{
    public static IReadOnlyList<(string Name, BotPolicy Policy)> All { get; } =
    [
        ("player", BotPolicy.Player),
        ("rush", BotPolicy.Rush),
        ("melee-only", BotPolicy.MeleeOnly),
        ("newcomer", BotPolicy.Newcomer),
    ];

    public static string Name(BotPolicy _policy)
    {
        foreach (var (name, policy) in All)
        {
            if (policy == _policy)
            {
                return name;
            }
        }

        return _policy.ToString();
    }
}
