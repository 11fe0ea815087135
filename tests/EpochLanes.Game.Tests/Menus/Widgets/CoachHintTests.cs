using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class CoachHintTests
{
    private const string Summon = "Spawn Melee Purchase";

    // Long enough for a lone clubber to walk to the opponent's tower and fall there, and for the food of the next.
    private const float FallWithin = 60f;

    // Some lone clubbers meet an opponent's unit on the way and fall short of the tower.
    private const int MostSent = 8;

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(CoachHint.BattlesCoached - 1, false, true)]
    [InlineData(CoachHint.BattlesCoached, false, false)]
    [InlineData(0, true, false)]
    public void Clubbers_sent_one_at_a_time_bring_the_hint_when_the_second_falls_at_the_tower_in_a_newcomer_s_first_battles(int battlesEnded, bool gathered, bool hinted)
    {
        var host = Battle(() =>
        {
            SaveData.BattlesEnded = battlesEnded;
            SaveData.TutorialGatheredArmy = gathered;
        });

        SendAloneUntilTwoFallAtTheTower(host);

        Assert.Equal(hinted, host.TryFind(HudBuilder.CoachName) is not null);

        // Drawn, wrapped over lines of its own.
        Assert.Equal(hinted, string.Join(' ', host.Backend.LastTexts).Contains(CoachHint.Line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_click_on_the_hint_puts_it_away_and_the_battle_plays_on()
    {
        var host = Battle();
        SendAloneUntilTwoFallAtTheTower(host);
        Assert.Equal(CoachHint.Line, host.ReadText(HudBuilder.CoachTextName));

        host.Click(HudBuilder.CoachName);
        host.Step(MenuGame.Frame);

        Assert.Null(host.TryFind(HudBuilder.CoachName));
        Assert.Equal(GameState.Playing, TempData.currentGameState);
    }

    [Fact]
    public void The_hint_goes_by_itself_after_a_few_seconds_and_comes_once_a_battle()
    {
        var host = Battle();
        SendAloneUntilTwoFallAtTheTower(host);
        Assert.NotNull(host.TryFind(HudBuilder.CoachName));

        host.Run(CoachHint.ShowSeconds, MenuGame.Frame);
        Assert.Null(host.TryFind(HudBuilder.CoachName));

        SendAloneUntilTwoFallAtTheTower(host);
        Assert.Null(host.TryFind(HudBuilder.CoachName));
    }

    [Fact]
    public void Four_out_together_are_remembered_in_the_profile_and_lone_falls_after_them_bring_no_hint()
    {
        var host = Battle();
        var cost = CharacterData.GetDataForEvolution(CharacterType.Melee).foodRequired;
        TempData.currentFood = cost * DefeatHint.SmallArmy;
        MenuManager.Instance!.hudMenu!.UpdateUI();
        for (var i = 0; i < DefeatHint.SmallArmy; i++)
        {
            host.Click(Summon);
            host.Step(MenuGame.Frame);
        }

        host.Step(MenuGame.Frame);
        Assert.True(SaveData.TutorialGatheredArmy);

        TempData.currentFood = 0;
        host.Run(FallWithin, MenuGame.Frame);
        Assert.Equal(GameState.Playing, TempData.currentGameState);
        SendAloneUntilTwoFallAtTheTower(host);
        Assert.Null(host.TryFind(HudBuilder.CoachName));
    }

    // The whole game with its field, a battle started from the main menu's Play.
    private static HeadlessHost Battle(Action? _profile = null)
    {
        var (host, _) = TestGame.Start();
        _profile?.Invoke();
        TestGame.LoadMainScene(host);
        host.Step(2, 0.2f);
        host.Click(MainMenuBuilder.PlayName);
        host.Step(MenuGame.Frame);
        return host;
    }

    // Sends lone clubbers, each once the field is empty, until two have fallen in the tower's reach; no hint comes before.
    private static void SendAloneUntilTwoFallAtTheTower(HeadlessHost _host)
    {
        var field = BattleController.Instance!;
        var reachStart = field.opponentTower!.Transform.PlanarPosition.X - Tower.Reach;
        var atTower = 0;
        for (var sent = 0; atTower < 2; sent++)
        {
            Assert.True(sent < MostSent, $"{MostSent} lone clubbers sent and {atTower} fell at the tower");
            Assert.Null(_host.TryFind(HudBuilder.CoachName));
            if (SendAloneUntilItFalls(_host) >= reachStart)
            {
                atTower++;
            }
        }

        _host.Step(MenuGame.Frame);
    }

    // Waits for the food of one clubber, sends it by its button, and steps until it has fallen; says where it fell.
    private static float SendAloneUntilItFalls(HeadlessHost _host)
    {
        var field = BattleController.Instance!;
        var frames = (int)(FallWithin / MenuGame.Frame);
        BattleUnit? clubber = null;
        var x = 0f;
        for (var i = 0; i < frames; i++)
        {
            if (clubber is null && field.playerUnits.Count == 0 && _host.TryFind(Summon) is not null)
            {
                _host.Click(Summon);
                _host.Step(MenuGame.Frame);
                clubber = Assert.Single(field.playerUnits);
                continue;
            }

            if (clubber is not null)
            {
                x = clubber.Planar.X;
            }

            _host.Step(MenuGame.Frame);
            if (clubber is not null && !field.playerUnits.Contains(clubber))
            {
                return x;
            }
        }

        Assert.Fail($"no lone clubber was sent and fell within {FallWithin} s");
        return x;
    }
}

