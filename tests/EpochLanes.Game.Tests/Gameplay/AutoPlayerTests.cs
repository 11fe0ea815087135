/*
 * Checks how the bot spends food, first as a plain decision and then in a running battle.
 * AutoPlayer.Choose takes a view of the food, the three offers and the unit counts, and returns a
 * unit or null together with whether the bot goes on releasing its squad. That flag comes back in
 * with the next view, so a squad once begun is finished although the food has dropped below its
 * price. The last test runs the component itself, which pays from TempData and summons onto the
 * field.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Tests.TestBattle;

namespace EpochLanes.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class AutoPlayerTests
{
    // The Stone Age's units: melee 3 food (attack 2 x health 6), ranged 5 (2 x 2), tank 7 (4 x 30).
    // Unlocked besides melee: "R" ranged, "T" tank. A squad is seven melee units' food, 21.
    [Theory]
    // Pushers: the player's units in the opponent's half; three of them make a push the bot feeds.
    [InlineData(20, "", false, 0, 0, 0, null, false)]
    [InlineData(21, "", false, 0, 0, 0, CharacterType.Melee, true)]
    [InlineData(3, "", true, 5, 0, 0, CharacterType.Melee, true)]
    [InlineData(2, "", true, 6, 0, 0, null, false)]
    [InlineData(21, "RT", false, 0, 0, 0, CharacterType.Tank, true)]
    [InlineData(6, "RT", true, 2, 0, 0, null, false)]
    [InlineData(6, "RT", false, 0, 1, 0, CharacterType.Melee, true)]
    [InlineData(7, "T", false, 1, 1, 0, CharacterType.Tank, true)]
    [InlineData(6, "T", false, 2, 1, 0, null, false)]
    [InlineData(2, "RT", false, 0, 3, 0, null, false)]
    [InlineData(5, "R", false, 0, 2, 0, CharacterType.Melee, true)]
    [InlineData(3, "", false, 0, 0, 3, CharacterType.Melee, true)]
    [InlineData(3, "", false, 0, 0, 2, null, false)]
    [InlineData(2, "", false, 0, 0, 4, null, false)]
    [InlineData(7, "T", false, 3, 0, 3, CharacterType.Tank, true)]
    public void The_bot_saves_for_a_squad_of_its_best_unit_unless_under_attack_or_pushing(
        int food, string unlocked, bool releasing, int defenders, int attackers, int pushers, CharacterType? expected, bool goesOn)
    {
        // An offer holds whether the unit is unlocked, its food price and its worth, here attack
        // times health: 2 x 6 = 12, 2 x 2 = 4 and 4 x 30 = 120.
        var view = new AutoPlayerView(
            food,
            new AutoPlayerOffer(true, 3, 12f),
            new AutoPlayerOffer(unlocked.Contains('R', StringComparison.Ordinal), 5, 4f),
            new AutoPlayerOffer(unlocked.Contains('T', StringComparison.Ordinal), 7, 120f),
            defenders,
            attackers,
            pushers,
            releasing);

        var choice = AutoPlayer.Choose(view, out var stillReleasing);

        Assert.Equal((expected, goesOn), (choice, stillReleasing));
    }

    [Fact]
    public void A_ranged_unit_is_chosen_only_when_it_is_worth_most_for_its_food()
    {
        // Worth per food decides: ranged 100 / 5 = 20 beats tank 120 / 7, about 17.1, and melee 12
        // / 3 = 4. With ranged locked the tank is next.
        var view = new AutoPlayerView(40, new AutoPlayerOffer(true, 3, 12f), new AutoPlayerOffer(true, 5, 100f), new AutoPlayerOffer(true, 7, 120f), 0, 0, 0, false);

        Assert.Equal(CharacterType.Ranged, AutoPlayer.Choose(view, out _));
        Assert.Equal(CharacterType.Tank, AutoPlayer.Choose(view with { Ranged = view.Ranged with { Unlocked = false } }, out _));
    }

    [Fact]
    public void In_play_the_bot_pays_for_its_squad_a_unit_a_frame_and_summons_it_for_the_player()
    {
        var battle = Build();
        SaveData.UnlockedTank = true;
        battle.Play();
        var bot = new SceneObject(AutoPlayer.ObjectName).AddComponent<AutoPlayer>();
        TempData.currentFood = 23;

        // Three frames buy three tanks at 7 food, 23 to 16 to 9 to 2, and the fourth finds too
        // little left.
        battle.Run(4);

        Assert.Equal([CharacterType.Tank, CharacterType.Tank, CharacterType.Tank], Field.playerUnits.Select(u => u.charType));
        Assert.Equal((2, 3), (TempData.currentFood, bot.UnitsSummoned));

        TempData.currentGameState = GameState.Paused;
        TempData.currentFood = 20;
        battle.Run(3);
        Assert.Equal(3, Field.playerUnits.Count);
    }
}
