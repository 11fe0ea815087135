/*
 * Checks the bot's choice of unit on hand-built views, with no battle running. Choose compares the
 * units already summoned with the opponents on the field, and its out flag tells spending from
 * saving. Tap goes round the buttons instead, keeping its place in an index the caller passes by
 * ref.
 */
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Tests.Gameplay;

public sealed class AutoPlayerMixTests
{
    // Stone Age costs: melee 3, ranged 5, tank 7; a squad is seven melee units' food, 21.
    private static AutoPlayerView View(int _food, bool _ranged, bool _tank, int _attackers = 0) => new(
        _food, new AutoPlayerOffer(true, 3, 12f), new AutoPlayerOffer(_ranged, 5, 4f), new AutoPlayerOffer(_tank, 7, 120f), 0, _attackers, 0, false);

    [Theory]
    // summoned melee/ranged/tank, opponents on the field melee/ranged/tank
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 0, 0 }, CharacterType.Melee)]
    [InlineData(new[] { 2, 0, 0 }, new[] { 0, 0, 0 }, CharacterType.Ranged)]
    [InlineData(new[] { 2, 2, 0 }, new[] { 0, 0, 0 }, CharacterType.Tank)]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 0, 3 }, CharacterType.Tank)]
    [InlineData(new[] { 1, 0, 0 }, new[] { 4, 0, 0 }, CharacterType.Ranged)]
    [InlineData(new[] { 3, 3, 1 }, new[] { 0, 4, 0 }, CharacterType.Melee)]
    public void With_every_unit_unlocked_the_bot_sends_the_role_furthest_below_the_share_the_opponent_calls_for(int[] _summoned, int[] _opponents, CharacterType _expected)
    {
        // Food of 30 covers the squad price of 21, so saving never hides the choice of role and
        // the flag is true in each row.
        var pick = AutoPlayerMix.Choose(View(30, true, true), _summoned, _opponents, out var releasing);

        Assert.Equal(_expected, pick);
        Assert.True(releasing);
    }

    [Fact]
    public void Without_unlocks_it_sends_melee_and_it_saves_for_a_squad_unless_attacked()
    {
        // Food of 21 is exactly a squad's price and is spent, while 20 is one short and gives
        // null. With one attacker near, 4 is enough, since a melee unit costs 3.
        Assert.Equal(CharacterType.Melee, AutoPlayerMix.Choose(View(21, false, false), [5, 0, 0], [0, 0, 3], out _));
        Assert.Null(AutoPlayerMix.Choose(View(20, true, true), [0, 0, 0], [0, 0, 0], out var saving));
        Assert.False(saving);
        Assert.Equal(CharacterType.Melee, AutoPlayerMix.Choose(View(4, true, true, _attackers: 1), [0, 0, 0], [1, 0, 0], out var defending));
        Assert.True(defending);
    }

    [Fact]
    public void The_newcomer_taps_each_unlocked_button_in_turn_as_soon_as_the_food_allows()
    {
        var next = 0;
        var taps = new List<CharacterType?>();
        // At 6 the tank's turn has come but it costs 7, so the turn passes to melee; 7 then goes
        // to ranged, next in order. Food of 2 buys nothing and gives null.
        foreach (var food in (int[])[3, 5, 6, 7, 2, 3])
        {
            taps.Add(AutoPlayerMix.Tap(View(food, true, true), ref next));
        }

        Assert.Equal([CharacterType.Melee, CharacterType.Ranged, CharacterType.Melee, CharacterType.Ranged, null, CharacterType.Melee], taps);
    }
}
