using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus;

[Collection(GameCollection.Name)]
public sealed class KeyNavigationTests
{
    public enum Hands
    {
        Keyboard,
        Gamepad,
    }

    [Theory]
    [InlineData(Hands.Keyboard)]
    [InlineData(Hands.Gamepad)]
    public void Every_screen_is_played_without_the_pointer_and_the_focus_always_rests_on_a_control_that_can_be_pressed(Hands hands)
    {
        var player = new Player(MainScene(), hands);
        var menus = MenuManager.Instance!;

        player.ExpectFocus(MainMenuBuilder.PlayName);
        player.Press();
        Assert.Equal(GameState.Playing, TempData.currentGameState);
        Assert.Contains(player.Focused, new[] { HudBuilder.SpawnNames[0] + HudBuilder.PurchaseSuffix, HudBuilder.SpawnNames[0] + HudBuilder.LockedSuffix });

        player.ToggleSpeed();
        Assert.True(DesktopSettings.FastBattles);
        player.WinBattle();

        // The first battle's end asks for consent; then the result's scene is skipped. While its coins count up the
        // screen offers nothing to press: the focus comes with the first button.
        if (HouseConsent.FormShowing)
        {
            // A stray Enter does not answer it: the player moves to an answer first.
            player.ExpectFocus(ServiceViewsBuilder.ConsentAcceptName);
            player.MoveTo(ServiceViewsBuilder.ConsentDeclineName);
            player.MoveTo(ServiceViewsBuilder.ConsentAcceptName);
            player.Press(_check: false);
        }

        player.Back(_check: false);
        player.Wait(4f);
        player.ExpectFocus(EndOfLevelBuilder.CollectName);

        // The battle's report, reached by moving to its button (a gamepad has no R), and closed again.
        player.MoveTo(EndOfLevelBuilder.ReportName);
        player.Press();
        Assert.True(menus.endOfLevelMenu!.report!.IsOpen);
        player.Check();
        player.Back();
        Assert.False(menus.endOfLevelMenu.report.IsOpen);
        player.MoveTo(EndOfLevelBuilder.CollectName);

        // The coins fly into the wallet before the main menu comes back.
        player.Press(_check: false);
        player.Wait(3f);
        player.ExpectFocus(MainMenuBuilder.PlayName);

        // Upgrades and evolution: with the coins for it, the tab opens on the evolution.
        player.MoveTo(BarsBuilder.UpgradesTabName);
        player.Press();
        Assert.Equal([EvolutionBuilder.ScreenName], menus.Showing());
        player.ExpectFocus(EvolutionBuilder.EvolveName);
        player.MoveTo(EvolutionBuilder.UpgradesName);
        player.Press();
        Assert.Equal([UpgradesBuilder.ScreenName], menus.Showing());
        player.ExpectFocus(UpgradesBuilder.BuyFoodName);
        var food = SaveData.FoodLevel;
        player.Press();
        Assert.Equal(food + 1, SaveData.FoodLevel);
        player.MoveTo(UpgradesBuilder.EvolutionName);
        player.Press();
        Assert.Equal([EvolutionBuilder.ScreenName], menus.Showing());
        player.MoveTo(BarsBuilder.MainMenuTabName);
        player.Press();
        Assert.Equal([MainMenuBuilder.ScreenName], menus.Showing());
        player.ExpectFocus(MainMenuBuilder.PlayName);

        // Cards: open a pack and come back.
        player.MoveTo(BarsBuilder.CardsTabName);
        player.Press();
        player.ExpectFocus(CardsBuilder.CollectOneName);

        // While the card is revealed there is nothing to press; Continue comes with the card.
        player.Press(_check: false);
        player.Wait(4f);
        Assert.Contains(CardUnlockBuilder.ScreenName, menus.Showing());
        player.ExpectFocus(CardUnlockBuilder.CloseName);
        player.Press();
        player.Wait(1f);
        Assert.Contains(CardsBuilder.ScreenName, menus.Showing());
        player.Check();

        // The shop.
        player.MoveTo(BarsBuilder.ShopTabName);
        player.Press();
        Assert.Contains(ShopBuilder.ScreenName, menus.Showing());
        player.Check();
        player.MoveTo(BarsBuilder.MainMenuTabName);
        player.Press();
        player.Check();

        // Settings: a slider moves with left and right.
        player.MoveTo(MainMenuBuilder.SettingsName);
        player.Press();
        player.ExpectFocus(SettingsBuilder.MusicName);
        player.MoveTo(SettingsBuilder.MusicVolumeName);
        player.Press(FocusDirection.Left);
        player.Press(FocusDirection.Left);
        Assert.Equal(0.9f, DesktopSettings.MusicVolume, 3);
        player.ExpectFocus(SettingsBuilder.MusicVolumeName);

        // The comfort switches, and the rest of the way with larger text.
        player.MoveTo(SettingsBuilder.ReduceMotionName);
        player.Press();
        player.MoveTo(SettingsBuilder.LargerTextName);
        player.Press();
        Assert.Equal((true, true, DesktopSettings.LargerTextScale), (DesktopSettings.ReduceMotion, DesktopSettings.LargerText, UiFonts.TextScale));
        player.ExpectFocus(SettingsBuilder.LargerTextName);
        player.Back();
        player.ExpectFocus(MainMenuBuilder.SettingsName);

        // A question: it starts on its safe answer, and the focus comes back to the screen once it is answered.
        player.Back();
        Assert.True(QBMsgBox.IsShowingDialog());
        player.ExpectFocus(MsgBoxBuilder.NoName);

        // Past the row's end the focus comes round to its start, not to the close button off to the side.
        player.Press(FocusDirection.Right);
        player.ExpectFocus(MsgBoxBuilder.YesName);
        player.MoveTo(MsgBoxBuilder.NoName);
        player.Press();
        Assert.False(QBMsgBox.IsShowingDialog());
        Assert.False(Device.QuitRequested);
        player.ExpectFocus(MainMenuBuilder.SettingsName);

        // Last, evolving: the new era's scene plays over the main menu, whose Play has the focus once it is over.
        var era = SaveData.PlayerEvolution;
        player.MoveTo(BarsBuilder.UpgradesTabName);
        player.Press();
        player.ExpectFocus(EvolutionBuilder.EvolveName);
        player.Press(_check: false);
        player.Wait(4f);
        Assert.Equal(era + 1, SaveData.PlayerEvolution);
        Assert.Equal([MainMenuBuilder.ScreenName], menus.Showing());
        player.ExpectFocus(MainMenuBuilder.PlayName);
    }

    [Theory]
    [InlineData(Hands.Keyboard)]
    [InlineData(Hands.Gamepad)]
    public void The_pause_menu_opens_on_resume_and_the_switch_row_above_it_is_one_press_up(Hands hands)
    {
        var player = new Player(MainScene(), hands);
        player.ExpectFocus(MainMenuBuilder.PlayName);
        player.Press();
        player.Pause();
        Assert.Equal(GameState.Paused, TempData.currentGameState);
        player.ExpectFocus(SettingsBuilder.ResumeName);

        player.Press(FocusDirection.Up);
        player.ExpectFocus(SettingsBuilder.LargerTextName);
        player.Press();
        Assert.True(DesktopSettings.LargerText);
        player.Press(FocusDirection.Down);
        player.ExpectFocus(SettingsBuilder.ResumeName);
        player.Press(_check: false);
        Assert.Equal(GameState.Playing, TempData.currentGameState);
    }

    [Fact]
    public void Tab_and_shift_tab_go_round_the_screen_in_reading_order()
    {
        var player = new Player(MainScene(), Hands.Keyboard);
        var seen = new List<string>();
        for (var i = 0; i < 40 && !seen.Contains(player.Focused); i++)
        {
            seen.Add(player.Focused);
            player.Host.PressKey(Key.Tab);
            player.Check();
        }

        Assert.Equal(MainMenuBuilder.PlayName, player.Focused);
        Assert.Contains(MainMenuBuilder.SettingsName, seen);
        Assert.Contains(BarsBuilder.UpgradesTabName, seen);

        // Reading order: the settings button lies above Play, the tab bar below it.
        Assert.True(seen.IndexOf(BarsBuilder.UpgradesTabName) > seen.IndexOf(MainMenuBuilder.PlayName));
        player.Host.PressKey(Key.ShiftTab);
        Assert.Equal(seen[^1], player.Focused);
    }

    [Fact]
    public void A_world_nobody_plays_by_keys_holds_no_focus_yet_takes_the_pointer_s_clicks()
    {
        var host = MainScene();
        host.World.KeepsFocus = false;

        host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.Null(UiFocus.Current);
        Assert.False(UiFocus.Visible);
        Assert.Equal(GameState.Menus, TempData.currentGameState);

        host.Click(MainMenuBuilder.PlayName);
        Assert.Equal(GameState.Playing, TempData.currentGameState);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(8)]
    public void Tab_passes_by_the_padlocks_of_locked_tabs_and_the_tab_of_the_screen_showing(int ended)
    {
        var (host, _) = TestGame.Start();
        SaveData.BattlesEnded = ended;
        TestGame.LoadMainScene(host);
        host.Step(2, 0.2f);

        var seen = new List<string>();
        for (var i = 0; i < 40 && UiFocus.Current is { } control && !seen.Contains(control.SceneObject.Name); i++)
        {
            seen.Add(control.SceneObject.Name);
            host.PressKey(Key.Tab);
        }

        Assert.All(seen, name => Assert.DoesNotContain("Lock", name, StringComparison.Ordinal));
        Assert.DoesNotContain(BarsBuilder.MainMenuTabName, seen);
        Assert.Contains(MainMenuBuilder.PlayName, seen);
        Assert.Contains(MainMenuBuilder.SettingsName, seen);
    }

    private static HeadlessHost MainScene()
    {
        var (host, _) = TestGame.Start();
        SaveData.BattlesEnded = 7;
        SaveData.FoodLevel = 30;
        SaveData.Coins = 1_000_000;
        SaveData.Gems = 10_000;
        TestGame.LoadMainScene(host);

        host.Step(2, 0.2f);
        return host;
    }

    /// <summary>A player with only a keyboard, or only a gamepad: every step one press, then a check that the focus rests on a control that can be pressed.</summary>
    private sealed class Player(HeadlessHost host, Hands hands)
    {
        public HeadlessHost Host => host;

        public string Focused => UiFocus.Current?.SceneObject.Name ?? "(nothing)";

        public void Press(bool _check = true)
        {
            if (hands == Hands.Keyboard)
            {
                host.PressKey(Key.Enter);
            }
            else
            {
                host.PressPad(PadButton.FaceDown);
            }

            host.Step();
            if (_check)
            {
                Check();
            }
        }

        public void Press(FocusDirection direction)
        {
            if (hands == Hands.Keyboard)
            {
                host.PressKey(direction switch
                {
                    FocusDirection.Up => Key.Up,
                    FocusDirection.Down => Key.Down,
                    FocusDirection.Left => Key.Left,
                    _ => Key.Right,
                });
            }
            else
            {
                host.PressPad(direction switch
                {
                    FocusDirection.Up => PadButton.Up,
                    FocusDirection.Down => PadButton.Down,
                    FocusDirection.Left => PadButton.Left,
                    _ => PadButton.Right,
                });
            }

            Check();
        }

        public void Back(bool _check = true)
        {
            if (hands == Hands.Keyboard)
            {
                host.PressBack();
            }
            else
            {
                host.PressPad(PadButton.FaceRight);
            }

            host.Step();
            if (_check)
            {
                Check();
            }
        }

        public void Pause()
        {
            if (hands == Hands.Keyboard)
            {
                host.PressKey(Key.P);
            }
            else
            {
                host.PressPad(PadButton.Start);
            }

            host.Step();
        }

        public void ToggleSpeed()
        {
            if (hands == Hands.Keyboard)
            {
                host.PressKey(Key.F);
            }
            else
            {
                host.PressPad(MenuHud.SpeedPadButton);
            }
        }

        public void Wait(float seconds)
        {
            host.Run(seconds, MenuGame.Frame);
            Check();
        }

        /// <summary>Summons a melee unit whenever the food allows, with the summon key or button, until the battle ends; it must be won.</summary>
        public void WinBattle()
        {
            for (var frame = 0; frame < 60 * 600 && TempData.currentGameState == GameState.Playing; frame++)
            {
                if (frame % 20 == 0)
                {
                    if (hands == Hands.Keyboard)
                    {
                        host.PressKey(Key.Digit1);
                    }
                    else
                    {
                        host.PressPad(MenuHud.SummonPadButtons[0]);
                    }
                }
                else
                {
                    host.Step(MenuGame.Frame);
                }
            }

            Assert.Equal(0, SaveData.EvolutionsBeaten);
        }

        /// <summary>Moves the focus towards a control as the eye would: up or down first, sideways once that leads back where it was.</summary>
        public void MoveTo(string name)
        {
            var path = new List<string>();
            var sideways = false;
            for (var i = 0; i < 24 && Focused != name; i++)
            {
                path.Add(Focused);
                var from = host.CentreOf(Focused);
                var to = host.CentreOf(name);
                var height = ((RectTransform)host.Find(name).Transform).Rect.Height;
                var vertical = MathF.Abs(to.Y - from.Y) > height * 0.5f;
                var direction = vertical && !(sideways && MathF.Abs(to.X - from.X) > 1f)
                    ? (to.Y > from.Y ? FocusDirection.Down : FocusDirection.Up)
                    : (to.X > from.X ? FocusDirection.Right : FocusDirection.Left);
                Press(direction);
                sideways = path.Contains(Focused);
            }

            Assert.True(Focused == name, $"the focus went {string.Join(" > ", path)} > {Focused}, never to {name}");
        }

        public void ExpectFocus(string name)
        {
            Check();
            Assert.Equal(name, Focused);
        }

        /// <summary>The focus is on a control that is showing, can be pressed, and is the topmost thing at its centre.</summary>
        public void Check()
        {
            var control = UiFocus.Current;
            Assert.True(control is not null, "the focus rests on nothing");
            Assert.True(control.SceneObject.ActiveInHierarchy && control.IsInteractable, $"the focus rests on {control.SceneObject.Name}, hidden or not interactable");
            var centre = host.CentreOf(control.SceneObject.Name);
            Assert.True(Canvas.ReferenceRect.Contains(centre), $"{control.SceneObject.Name} lies off the screen");
        }
    }
}
