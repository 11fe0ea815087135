using EpochLanes.Engine.Core;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class AutoPlayerTests
{
    // Prices 3, 5 and 7 food. Unlocked: "" melee only, "R" ranged, "T" tank, "RT" both.
    [Theory]
    [InlineData(2, "", 0, 0, 0, null)]
    [InlineData(3, "", 0, 0, 0, CharacterType.Melee)]
    [InlineData(4, "R", 0, 0, 0, CharacterType.Melee)]
    [InlineData(4, "R", 1, 0, 0, null)]
    [InlineData(5, "R", 1, 0, 0, CharacterType.Ranged)]
    [InlineData(5, "R", 1, 1, 0, CharacterType.Melee)]
    [InlineData(6, "T", 0, 0, 0, null)]
    [InlineData(6, "RT", 0, 0, 0, null)]
    [InlineData(7, "RT", 3, 0, 0, CharacterType.Tank)]
    [InlineData(6, "RT", 1, 1, 3, CharacterType.Ranged)]
    [InlineData(4, "RT", 1, 1, 3, CharacterType.Melee)]
    [InlineData(4, "RT", 1, 1, 2, null)]
    [InlineData(4, "R", 1, 0, 2, CharacterType.Melee)]
    [InlineData(2, "RT", 0, 0, 5, null)]
    public void The_bot_saves_for_its_best_unit_unless_outnumbered(int food, string unlocked, int frontLine, int ranged, int opponents, CharacterType? expected)
    {
        var view = new AutoPlayerView(food, 3, 5, 7, unlocked.Contains('R', StringComparison.Ordinal), unlocked.Contains('T', StringComparison.Ordinal), frontLine, ranged, opponents);

        Assert.Equal(expected, AutoPlayer.Choose(view));
    }

    [Fact]
    public void In_play_the_bot_pays_for_a_unit_a_frame_and_summons_it_for_the_player()
    {
        var battle = Build();
        SaveData.UnlockedRanged = true;
        battle.Play();
        var bot = new SceneObject(AutoPlayer.ObjectName).AddComponent<AutoPlayer>();
        TempData.currentFood = 9;

        battle.Run(3);

        Assert.Equal([CharacterType.Melee, CharacterType.Ranged], Field.playerUnits.Select(u => u.charType));
        Assert.Equal((1, 2), (TempData.currentFood, bot.UnitsSummoned));

        TempData.currentGameState = GameState.Paused;
        TempData.currentFood = 20;
        battle.Run(3);
        Assert.Equal(2, Field.playerUnits.Count);
    }
}
