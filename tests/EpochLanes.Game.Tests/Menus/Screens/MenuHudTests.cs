/*
 * Drives the battle HUD through a headless host and checks what a player would read, click or
 * press there. StartBattle launches the game, optionally after a callback has changed the save
 * data, and clicks Play; the tests then act through the host or the controllers and compare screen
 * text, the menu stack and static game state. That state lives in TempData, SaveData and GameTime,
 * so a test sets what it depends on before it acts. Prices come from the character data through
 * Cost, which keeps fixed prices out of the expectations.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Screens;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because they write
/// the same static save, battle and time state.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MenuHudTests
{
    private static readonly string Melee = HudBuilder.SpawnNames[0];

    [Fact]
    public void Play_shows_the_hud_with_the_battle_title_the_food_the_coins_and_the_melee_cost()
    {
        var (host, menus) = StartBattle();

        Assert.Equal(["Main Menu", HudBuilder.ScreenName], menus.Stack());
        Assert.Equal([HudBuilder.ScreenName], menus.Showing());
        Assert.Equal("Battle 1", host.ReadText(BarsBuilder.TitleName));
        Assert.Equal($"<sprite=0>{TempData.currentFood:N0}", host.ReadText(HudBuilder.FoodAmountName));
        Assert.Equal("<sprite name=\"coin\"> 0", host.ReadText(HudBuilder.CoinsCollectedName));
        Assert.Equal($"<sprite=0>{Cost(CharacterType.Melee):N0}", host.ReadText(Melee + HudBuilder.CostSuffix));

        // Food the battle produces shows as it comes.
        var food = TempData.currentFood;
        // Puts the timer just below one so that a few frames carry it over; the check expects
        // exactly one food more, not one per frame.
        TempData.foodTimer = 0.999f;
        host.Step(3, MenuGame.Frame);
        Assert.Equal($"<sprite=0>{food + 1:N0}", host.ReadText(HudBuilder.FoodAmountName));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_cost_equal_to_the_stock_can_be_summoned_and_one_more_is_locked_in_red(int overStock, bool affordable)
    {
        var (host, menus) = StartBattle();
        // With overStock 0 the stock equals the cost and the button must accept; with 1 it is one
        // food short and must show its locked form.
        SetFood(menus, Cost(CharacterType.Melee) - overStock);

        Assert.Equal(affordable, host.TryFind(Melee + HudBuilder.PurchaseSuffix) is not null);
        Assert.Equal(!affordable, host.TryFind(Melee + HudBuilder.LockedSuffix) is not null);
        Assert.Equal(affordable ? new Color(1f, 1f, 1f, 1f) : new Color(1f, 0f, 0f, 1f), host.FindText(Melee + HudBuilder.CostSuffix).Color);
    }

    [Theory]
    [InlineData(0, HudBuilder.PurchaseSuffix)]
    [InlineData(1, HudBuilder.LockedSuffix)]
    public void The_melee_button_shows_its_key_chip_whether_or_not_the_food_covers_it(int overStock, string suffix)
    {
        var (host, menus) = StartBattle();
        SetFood(menus, Cost(CharacterType.Melee) - overStock);
        host.Step();

        var chip = host.Find(Melee + suffix).GetComponentInChildren<KeyHintChip>();
        Assert.NotNull(chip);
        Assert.Equal((true, "1"), (chip.chip!.Enabled, chip.label!.Value));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Ranged_and_tank_buttons_appear_only_once_unlocked(bool ranged, bool tank)
    {
        var (host, _) = StartBattle(() =>
        {
            SaveData.UnlockedRanged = ranged;
            SaveData.UnlockedTank = tank;
        });

        Assert.Equal((true, ranged, tank), (Shown(host, 0), Shown(host, 1), Shown(host, 2)));
    }

    [Fact]
    public void The_first_melee_summon_spends_its_food_sets_the_tutorial_flag_and_drops_the_pointer()
    {
        var (host, menus) = StartBattle();
        var cost = Cost(CharacterType.Melee);
        // Leaves 2 food after the purchase: this proves that exactly the cost was taken, and 2 is
        // below the cost, so the purchase button must go too.
        SetFood(menus, cost + 2);
        Assert.NotNull(host.TryFind(HudBuilder.SpawnTutorialName));

        host.Click(Melee + HudBuilder.PurchaseSuffix);

        Assert.Equal(2, TempData.currentFood);
        Assert.True(SaveData.TutorialFirstUnitSpawned);
        Assert.Null(host.TryFind(HudBuilder.SpawnTutorialName));
        Assert.Null(host.TryFind(Melee + HudBuilder.PurchaseSuffix));
        Assert.Equal("<sprite=0>2", host.ReadText(HudBuilder.FoodAmountName));
    }

    [Fact]
    public void Coins_count_up_as_they_land_and_showing_again_catches_up_with_the_true_total()
    {
        var (host, menus) = StartBattle();
        // The true total rises first and the coins are launched after it, so the counter lags:
        // after one frame it still reads 0, after 240 more it reads 7.
        TempData.coinsCollectedThisBattle += 7;
        BattleCoins.FlyCoinsToCounter(Vector3.Zero, 7, false);
        host.Step();
        Assert.Equal("<sprite name=\"coin\"> 0", host.ReadText(HudBuilder.CoinsCollectedName));

        host.Step(240, MenuGame.Frame);
        Assert.Equal("<sprite name=\"coin\"> 7", host.ReadText(HudBuilder.CoinsCollectedName));

        TempData.coinsCollectedThisBattle += 5;
        BattleCoins.FlyCoinsToCounter(Vector3.Zero, 5, false);
        // Pauses before these five have landed; the back key then closes the pause menu and the
        // HUD must read 7 + 5 = 12, not stay at 7.
        GameController.Instance!.PauseGame();
        host.PressBack();
        host.Step(240, MenuGame.Frame);
        Assert.Equal("<sprite name=\"coin\"> 12", host.ReadText(HudBuilder.CoinsCollectedName));
        Assert.Equal([HudBuilder.ScreenName], menus.Showing());
    }

    [Fact]
    public void The_daily_mission_shows_in_battle_and_a_finished_one_is_claimed_from_there()
    {
        var (host, _) = StartBattle(() =>
        {
            SaveData.BattlesEnded = 5;
            MissionController.Instance!.TryGenerateNewMission();
        });
        Assert.Equal($"Daily Mission {MissionController.MissionSetIndex + 1}", host.ReadText(HudBuilder.MissionCountName));
        Assert.Null(host.TryFind(HudBuilder.MissionClaimName));

        // Adding the whole goal in one call finishes the mission whatever its type, so the test
        // does not depend on which one was generated.
        MissionController.Instance!.AddProgressToMission(MissionController.CurrentMissionType, MissionController.CurrentMissionGoal);
        host.Step();
        var gems = SaveData.Gems;
        host.Click(HudBuilder.MissionClaimName);
        host.Step(240, MenuGame.Frame);

        Assert.True(SaveData.Gems > gems);
    }

    /// <summary>
    /// What stands in the way of a summon. The values are set up in different places: Locked in the
    /// save before the start, Unaffordable through the stock, and the last three in the switch.
    /// </summary>
    public enum Blocker
    {
        None,
        Unaffordable,
        Locked,
        Paused,
        Message,
        Advert,
    }

    [Theory]
    [InlineData(Key.Digit1, CharacterType.Melee, Blocker.None, 1)]
    [InlineData(Key.Digit2, CharacterType.Ranged, Blocker.None, 1)]
    [InlineData(Key.Digit3, CharacterType.Tank, Blocker.None, 1)]
    [InlineData(Key.Digit1, CharacterType.Melee, Blocker.Unaffordable, 0)]
    [InlineData(Key.Digit3, CharacterType.Tank, Blocker.Locked, 0)]
    [InlineData(Key.Digit1, CharacterType.Melee, Blocker.Paused, 0)]
    [InlineData(Key.Digit2, CharacterType.Ranged, Blocker.Message, 0)]
    [InlineData(Key.Digit1, CharacterType.Melee, Blocker.Advert, 0)]
    public void A_number_key_summons_exactly_when_its_button_could_be_pressed(Key key, CharacterType type, Blocker blocker, int summoned)
    {
        var (host, menus) = StartBattle(() =>
        {
            SaveData.UnlockedRanged = true;
            // The tank alone is withheld, which is why the Locked case has to press Digit3; Ranged
            // stays unlocked throughout.
            SaveData.UnlockedTank = blocker != Blocker.Locked;
        });
        var cost = Cost(type);
        // Blocked cases other than Unaffordable get the full cost, so a refusal there cannot come
        // from missing food.
        SetFood(menus, blocker == Blocker.Unaffordable ? cost - 1 : cost);
        switch (blocker)
        {
            case Blocker.Paused:
                // Writing the state alone opens no pause menu, so the key has to be refused
                // because of the state and not because another screen is on top.
                TempData.currentGameState = GameState.Paused;
                break;
            case Blocker.Message:
                QBMsgBox.Show("Note", "Something happened.", QBMsgBoxType.Ok, null);
                host.Step();
                break;
            case Blocker.Advert:
                menus.advertBlockerPanel!.SetActive(true);
                break;
        }

        var food = TempData.currentFood;
        host.PressKey(key);

        // A summon takes the cost once and a refused key takes nothing: a stock equal to the cost
        // ends at 0 with summoned 1 and is unchanged with 0.
        Assert.Equal(food - (summoned * cost), TempData.currentFood);
    }

    [Theory]
    [InlineData(Key.Space, Key.Space)]
    [InlineData(Key.P, Key.Back)]
    [InlineData(Key.Back, Key.P)]
    [InlineData(Key.None, Key.Back)]
    public void The_pause_button_space_p_and_escape_pause_the_battle_and_space_p_and_escape_resume_it(Key pause, Key resume)
    {
        var (host, menus) = StartBattle();

        if (pause == Key.None)
        {
            host.Click(HudBuilder.PauseName);
        }
        else
        {
            host.PressKey(pause);
        }

        Assert.Equal((GameState.Paused, 0f), (TempData.currentGameState, GameTime.TimeScale));
        Assert.Equal([HudBuilder.ScreenName, "Settings"], menus.Showing());
        Assert.Equal("Paused", host.ReadText(BarsBuilder.TitleName));

        // The key that paused, still down the frame after, resumes nothing by itself.
        host.Step();
        Assert.Equal(["Main Menu", HudBuilder.ScreenName, "Settings"], menus.Stack());

        host.PressKey(resume);
        // A running battle has a time scale of 1.5, so resuming has to restore that value and not
        // plain 1.
        Assert.Equal((GameState.Playing, 1.5f), (TempData.currentGameState, GameTime.TimeScale));
        Assert.Equal(["Main Menu", HudBuilder.ScreenName], menus.Stack());
        Assert.Equal("Battle 1", host.ReadText(BarsBuilder.TitleName));
    }

    public enum EscapeCase
    {
        Message,
        Advert,
        FoodAdvertPause,
    }

    [Theory]
    [InlineData(EscapeCase.Message)]
    [InlineData(EscapeCase.Advert)]
    [InlineData(EscapeCase.FoodAdvertPause)]
    public void Escape_in_battle_goes_to_a_message_or_an_advert_first_and_does_not_pause_under_them(EscapeCase escapeCase)
    {
        var (host, menus) = StartBattle();
        switch (escapeCase)
        {
            case EscapeCase.Message:
                QBMsgBox.Show("Note", "Something happened.", QBMsgBoxType.Ok, null);
                host.Step();
                break;
            case EscapeCase.Advert:
                menus.advertBlockerPanel!.SetActive(true);
                break;
            case EscapeCase.FoodAdvertPause:
                // A paused state with no pause menu on the stack: Escape must neither push
                // Settings nor resume play.
                TempData.currentGameState = GameState.Paused;
                break;
        }

        var state = TempData.currentGameState;
        host.PressBack();

        Assert.Equal(["Main Menu", HudBuilder.ScreenName], menus.Stack());
        Assert.False(QBMsgBox.IsShowingDialog());
        Assert.Equal(state, TempData.currentGameState);
    }

    /// <summary>
    /// Applies the given save changes, starts the game, clicks Play and runs one frame, so callers
    /// get a battle whose HUD can be read at once. With null the game starts without extra changes.
    /// </summary>
    private static (HeadlessHost Host, MenuManager Menus) StartBattle(Action? _profile = null)
    {
        var (host, menus, _) = MenuGame.Start(_beforeStart: _profile);
        host.Click(MainMenuBuilder.PlayName);
        host.Step();
        return (host, menus);
    }

    private static int Cost(CharacterType _type) => CharacterData.GetDataForEvolution(_type).foodRequired;

    private static void SetFood(MenuManager _menus, int _food)
    {
        // The refresh has to follow the assignment because it shows the new stock; callers may
        // then read or click without running a frame.
        TempData.currentFood = _food;
        _menus.hudMenu!.UpdateUI();
    }

    /// <summary>
    /// An object that TryFind does not return counts as not on show. The index follows SpawnNames:
    /// 0 melee, 1 ranged, 2 tank.
    /// </summary>
    private static bool Shown(HeadlessHost _host, int _index) => _host.TryFind(HudBuilder.SpawnNames[_index]) is not null;
}
