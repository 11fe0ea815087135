using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

public sealed class DefeatHintTests
{
    [Theory]
    // The coins unlock the next unit: that comes first, however the battle went.
    [InlineData(1300, 2, 0.9f, "Slinger", 1200, 50, 80, "Unlock the Slinger")]
    [InlineData(1200, 9, 0.1f, "Slinger", 1200, 50, 80, "Unlock the Slinger")]
    // Units sent a few at a time: save up for a push.
    [InlineData(100, 3, 0.9f, "Slinger", 1200, 50, 80, "Save food for a bigger push")]
    // A real army that still lost: more food, then a sturdier base, if the coins cover them.
    [InlineData(100, 4, 0.9f, "Slinger", 1200, 50, 80, "Upgrade food production")]
    [InlineData(70, 8, 0.9f, "Slinger", 1200, 90, 60, "Upgrade your base's health")]
    // Nothing affordable: save for the next unit, or, with every unit unlocked, push harder.
    [InlineData(40, 8, 0.9f, "Slinger", 1200, 50, 80, "Save up to unlock the Slinger")]
    [InlineData(40, 8, 0.9f, "", 0, 50, 80, "Save food for a bigger push")]
    public void The_tip_after_a_lost_battle_comes_from_how_it_went(int coins, int army, float baseLeft, string next, int nextCost, int food, int health, string tip)
    {
        var facts = new DefeatFacts(coins, army, baseLeft, next, nextCost, food, health);
        Assert.Equal(tip, DefeatHint.Choose(facts));
    }

    [Theory]
    [InlineData(0.35f, DefeatHint.CloseLine)]
    [InlineData(0.05f, DefeatHint.CloseLine)]
    [InlineData(0.36f, DefeatHint.KeepGoingLine)]
    [InlineData(1f, DefeatHint.KeepGoingLine)]
    public void The_nearer_the_opponent_base_came_to_falling_the_warmer_the_line(float baseLeft, string line)
    {
        var facts = new DefeatFacts(0, 5, baseLeft, string.Empty, 0, 50, 80);
        Assert.Equal(line, DefeatHint.Encouragement(facts));
    }
}
