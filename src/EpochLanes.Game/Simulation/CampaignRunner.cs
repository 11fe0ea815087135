using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Simulation;

/// <summary>
/// Plays a fresh profile from its first battle to its first prestige without a window: one main scene, battle after
/// battle through the main menu's play button and the end-of-level screen's collect button, with the battle bot on
/// the field and <see cref="CampaignSpender"/> on the upgrades and evolution screens between battles.
/// </summary>
/// <remarks>One seed, one stepped clock and one frame step for the whole campaign: the same options play the same campaign.</remarks>
public static class CampaignRunner
{
    /// <summary>Menus that have not settled after this many seconds of frames are stuck.</summary>
    private const float MaxSettleSeconds = 60f;

    /// <summary>Plays the campaign; <paramref name="_onBattle"/> hears of each battle once the bot has made its move after it.</summary>
    public static List<CampaignBattle> Run(CampaignOptions _options, Action<CampaignBattle>? _onBattle = null)
    {
        ArgumentNullException.ThrowIfNull(_options);
        var start = SimulationRunner.Epoch.AddMilliseconds(_options.Seed);
        var clock = new SteppedClock(start);
        var host = SimulationRunner.Launch(_options.Seed, clock, _options.BalancePath);
        SimulationRunner.LoadMainScene(host, _options.FrameSeconds);

        // The campaign's clock and random numbers start afresh, whatever loading used of them.
        clock.Set(start);
        GameRandom.Reseed(_options.Seed);
        new SceneObject(AutoPlayer.ObjectName).AddComponent<AutoPlayer>().policy = _options.Policy;
        var player = new Stepper(host, clock, _options.FrameSeconds);

        var battles = new List<CampaignBattle>();
        while (battles.Count < _options.MaxBattles)
        {
            var battle = PlayBattle(player, battles.Count + 1, _options, LossesInARow(battles));
            var move = CampaignSpender.Move(_options.Policy, battle.Outcome, battle.Earned, out var purchases);
            if (move == CampaignMove.Prestiged)
            {
                player.StepWhile(static () => CampaignSpender.Prestiging, "the prestige sequence");
            }

            player.StepWhile(static () => !OnMainMenu(), "the main menu after the bot's move");
            battle = battle with { Left = SaveData.Coins, Move = move, Purchases = purchases };
            battles.Add(battle);
            _onBattle?.Invoke(battle);
            if (move == CampaignMove.Prestiged || (move == CampaignMove.Evolved && battle.PlayerEra == _options.LastEra))
            {
                break;
            }
        }

        return battles;
    }

    private static int LossesInARow(List<CampaignBattle> _battles)
    {
        var losses = 0;
        for (var i = _battles.Count - 1; i >= 0 && _battles[i].Outcome != BattleOutcome.Won; i--)
        {
            losses++;
        }

        return losses;
    }

    private static CampaignBattle PlayBattle(Stepper _player, int _number, CampaignOptions _options, int _lossesInARow)
    {
        var menus = MenuManager.Instance ?? throw new InvalidOperationException("The main scene has no menus.");
        var main = menus.mainMenu ?? throw new InvalidOperationException("The main scene has no main menu.");
        _player.StepWhile(static () => !OnMainMenu(), "the main menu");
        CampaignSpender.PickBattle(_options.Policy, _lossesInARow);
        var playerEra = SaveData.PlayerEvolution;
        var opponentEra = TempData.opponentEvolution;
        var levels = CampaignLevels.Current;
        if (!Press(main.playButton) || TempData.currentGameState != GameState.Playing)
        {
            throw new InvalidOperationException("The main menu's play button did not start a battle.");
        }

        var battle = BattleController.Instance ?? throw new InvalidOperationException("The main scene has no battle controller.");
        var playerBase = battle.playerSpawn ?? throw new InvalidOperationException("The battle has no base for the player.");
        var opponentBase = battle.opponentSpawn ?? throw new InvalidOperationException("The battle has no base for the opponent.");
        var seconds = 0f;
        while (TempData.currentGameState == GameState.Playing && seconds < _options.MaxBattleSeconds)
        {
            _player.Step();
            seconds += TempData.deltaTime;
        }

        if (TempData.currentGameState == GameState.Playing)
        {
            // Too long: the player gives up from the pause menu.
            GameController.Instance?.PauseGame();
            (menus.settingsMenu ?? throw new InvalidOperationException("The main scene has no pause menu.")).EndGameOnClick();
        }

        var outcome = opponentBase.isDead ? BattleOutcome.Won : playerBase.isDead ? BattleOutcome.Lost : BattleOutcome.TimedOut;
        var result = menus.endOfLevelMenu ?? throw new InvalidOperationException("The main scene has no end-of-level screen.");
        _player.StepWhile(() => result.closeButton is not { SceneObject.ActiveInHierarchy: true }, "the end-of-level screen's collect button");
        var before = SaveData.Coins;
        Press(result.closeButton);

        // The coins may fly into the wallet before the main menu comes back.
        _player.StepWhile(static () => !OnMainMenu(), "the main menu after collecting");
        return new CampaignBattle(
            _number, playerEra, opponentEra, outcome, seconds, SaveData.Coins - before, SaveData.Coins, SaveData.Coins, levels, CampaignMove.Saved, 0,
            GameController.Instance?.statistics.Copy());
    }

    private static bool OnMainMenu() =>
        MenuManager.Instance is { mainMenu: { } main } menus && menus.TopMenu == main && main.IsMenuShowing() && TempData.currentGameState == GameState.Menus;

    private static bool Press(Button? _button)
    {
        if (_button is not { IsInteractable: true })
        {
            return false;
        }

        _button.OnClick.Invoke();
        return true;
    }

    /// <summary>Steps the game one frame at a time, moving the clock along, and answers what a player would answer on the way.</summary>
    private sealed class Stepper(HeadlessHost _host, SteppedClock _clock, float _frameSeconds)
    {
        private readonly TimeSpan frame = TimeSpan.FromSeconds(_frameSeconds);

        public void Step()
        {
            _clock.Advance(frame);
            _host.Step(_frameSeconds);
        }

        /// <summary>
        /// Steps while <paramref name="_waiting"/> holds; a message or the consent form on the way is answered, and a
        /// celebration is skipped before the next frame, so the campaign plays the same with or without them.
        /// </summary>
        public void StepWhile(Func<bool> _waiting, string _what)
        {
            var frames = 0;
            SkipCelebrations();
            while (_waiting())
            {
                if (QBConsentManagement.ConsentFormShowing)
                {
                    HouseConsent.Choose(ConsentAnswer.Declined);
                }
                else if (QBMsgBox.IsShowingDialog())
                {
                    QBMsgBox.EscapePressed();
                }

                if (++frames * _frameSeconds > MaxSettleSeconds)
                {
                    throw new InvalidOperationException($"The campaign waited {MaxSettleSeconds:F0} s for {_what}.");
                }

                Step();
                SkipCelebrations();
            }
        }

        private static void SkipCelebrations()
        {
            MenuManager.Instance?.endOfLevelMenu?.celebration?.Skip();
            MenuManager.Instance?.milestoneCelebration?.Skip();
        }
    }
}
