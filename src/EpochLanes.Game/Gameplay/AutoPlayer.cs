using EpochLanes.Engine.Core;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Gameplay;

/// <summary>A simple bot on the player's side: it pays food for units as the player would, for demos, smoke runs and the battle simulator.</summary>
public sealed class AutoPlayer : Component
{
    public const string ObjectName = "Auto Player";

    /// <summary>Units the bot has summoned since it joined the battle.</summary>
    public int UnitsSummoned { get; private set; }

    /// <summary>
    /// The unit to summon now, or null to keep saving. The bot saves for the best unit it has (a tank once unlocked,
    /// else a ranged unit behind each fighter in front, else a melee unit), and spends on the best it can afford at
    /// once when the opponent has more units on the field.
    /// </summary>
    public static CharacterType? Choose(in AutoPlayerView _view)
    {
        var wanted = _view.TankUnlocked ? CharacterType.Tank
            : _view.RangedUnlocked && _view.FrontLine > _view.Ranged ? CharacterType.Ranged
            : CharacterType.Melee;
        if (_view.Food >= Cost(_view, wanted))
        {
            return wanted;
        }

        // Outnumbered: a cheaper unit now beats a better one too late.
        if (_view.OpponentUnits <= _view.FrontLine + _view.Ranged)
        {
            return null;
        }

        if (_view.RangedUnlocked && _view.Food >= _view.RangedCost)
        {
            return CharacterType.Ranged;
        }

        return _view.Food >= _view.MeleeCost ? CharacterType.Melee : null;
    }

    protected override void Update()
    {
        if (TempData.currentGameState != GameState.Playing || BattleController.Instance is not { } battle)
        {
            return;
        }

        if (Choose(Look(battle)) is not { } type)
        {
            return;
        }

        // Paid as the spawn buttons pay: the food first, then the summon.
        var character = CharacterData.GetDataForEvolution(type);
        TempData.currentFood -= character.foodRequired;
        if (battle.Spawn(character.charId, true) is not null)
        {
            UnitsSummoned++;
        }
    }

    private static AutoPlayerView Look(BattleController _battle)
    {
        int frontLine = 0, ranged = 0;
        var units = _battle.playerUnits;
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].charType == CharacterType.Ranged)
            {
                ranged++;
            }
            else
            {
                frontLine++;
            }
        }

        return new AutoPlayerView(
            TempData.currentFood,
            CharacterData.GetDataForEvolution(CharacterType.Melee).foodRequired,
            CharacterData.GetDataForEvolution(CharacterType.Ranged).foodRequired,
            CharacterData.GetDataForEvolution(CharacterType.Tank).foodRequired,
            SaveData.UnlockedRanged,
            SaveData.UnlockedTank,
            frontLine,
            ranged,
            _battle.opponentUnits.Count);
    }

    private static int Cost(in AutoPlayerView _view, CharacterType _type) => _type switch
    {
        CharacterType.Tank => _view.TankCost,
        CharacterType.Ranged => _view.RangedCost,
        _ => _view.MeleeCost,
    };
}
