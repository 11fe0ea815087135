using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// A developer's battle in one era straight from launch: the profile is put in that era with its units and the
/// upgrades a player there would have, and the battle starts as play on the main menu would start it. With a crowd,
/// both sides are kept topped up with units, for measuring how a full field draws.
/// </summary>
public sealed class DeveloperBattle : Component
{
    private static readonly CharacterType[] CrowdTypes = [CharacterType.Melee, CharacterType.Ranged, CharacterType.Tank];

    public Evolutions era;

    /// <summary>Units to keep on the field, half a side; 0 leaves the field to the battle.</summary>
    public int crowd;

    private bool started;
    private int nextType;

    /// <summary>Whether this component has started its battle.</summary>
    public bool Started => started;

    /// <summary>Food upgrades a player fighting in the era would have bought by then.</summary>
    public static int FoodLevelFor(Evolutions _era) => _era switch
    {
        Evolutions.StoneAge => 0,
        Evolutions.FarmAge => 10,
        Evolutions.MedievalAge => 20,
        _ => 50,
    };

    /// <summary>Puts the profile in <paramref name="_era"/>, with every unit and the tower unlocked, and selects its battle.</summary>
    public static void Prepare(Evolutions _era)
    {
        SaveData.PlayerEvolution = _era;
        SaveData.EvolutionsBeaten = Math.Max(SaveData.EvolutionsBeaten, (int)_era - 1);
        SaveData.UnlockedRanged = true;
        SaveData.UnlockedTank = true;
        SaveData.UnlockedTower = true;
        SaveData.FoodLevel = Math.Max(SaveData.FoodLevel, FoodLevelFor(_era));

        // A developer is past the first battle's pointer at the summon button.
        SaveData.TutorialFirstUnitSpawned = true;
        TempData.opponentEvolution = _era;
        Log.Info($"Developer battle: both sides in era {(int)_era} ({_era})");
    }

    protected override void Update()
    {
        if (!started)
        {
            TryStart();
            return;
        }

        if (crowd > 0 && TempData.currentGameState == GameState.Playing && BattleController.Instance is { } battle)
        {
            TopUp(battle, true, battle.playerUnits.Count);
            TopUp(battle, false, battle.opponentUnits.Count);
        }
    }

    private void TryStart()
    {
        if (TempData.currentGameState != GameState.Menus || GameController.Instance is not { } game)
        {
            // A bot on the main menu may have pressed play already.
            started = TempData.currentGameState == GameState.Playing;
            return;
        }

        if (MenuManager.Instance is { } menus)
        {
            if (menus.mainMenu is not { } main || menus.TopMenu != main)
            {
                return;
            }

            TempData.opponentEvolution = era;
            main.PlayOnClick();
        }
        else
        {
            TempData.opponentEvolution = era;
            game.StartGame();
        }

        started = true;
    }

    // One unit a side a frame, so a crowd files in from the bases rather than appearing in a heap.
    private void TopUp(BattleController _battle, bool _player, int _count)
    {
        if (_count >= (crowd + 1) / 2)
        {
            return;
        }

        var type = CrowdTypes[nextType];
        nextType = (nextType + 1) % CrowdTypes.Length;
        _battle.Spawn(CharacterData.GetIdForType(era, type), _player);
    }
}
