using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// A developer's battle in one era straight from launch: the profile is put in that era with its units and the
/// upgrades a player there would have, and the battle starts as play on the main menu would start it. With a crowd,
/// both sides are kept topped up with units, for measuring how a full field draws. With a push, the battle opens with a
/// squad a side about to clash inside the opponent tower's reach, so the tower has something to shoot at while the
/// armies fight.
/// </summary>
public sealed class DeveloperBattle : Component
{
    /// <summary>Units a side that a push puts on the field.</summary>
    public const int PushSquad = 6;

    /// <summary>How far inside the opponent tower's reach the two squads meet.</summary>
    public const float PushDepth = 0.3f;

    private static readonly CharacterType[] CrowdTypes = [CharacterType.Melee, CharacterType.Ranged, CharacterType.Tank];

    public Evolutions era;

    /// <summary>Units to keep on the field, half a side; 0 leaves the field to the battle.</summary>
    public int crowd;

    /// <summary>Opens the battle with the front inside the opponent tower's reach.</summary>
    public bool push;

    // Each unit's distance from where the squads meet, and its height on the lane: melee and tanks in front, ranged
    // units at the back, the opponent's the mirror of the player's.
    private static readonly Vector2[] PushPlaces =
    [
        new(0.25f, -0.3f), new(0.75f, 0.2f), new(0.4f, 0.05f),
        new(0.3f, 0.3f), new(0.85f, -0.15f), new(0.5f, -0.2f),
    ];

    private bool started;
    private bool pushed;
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
        Log.Info($"Developer battle: both sides in era {(int)_era + 1} ({_era})");
    }

    protected override void Update()
    {
        if (!started)
        {
            TryStart();
            return;
        }

        if (TempData.currentGameState != GameState.Playing || BattleController.Instance is not { } battle)
        {
            return;
        }

        if (push && !pushed)
        {
            Push(battle);
        }

        if (crowd > 0)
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

    private void Push(BattleController _battle)
    {
        pushed = true;
        var towerX = Present.Is(_battle.opponentTower) ? _battle.opponentTower.localPosition.X : 0f;
        var meet = towerX - Tower.Reach + PushDepth;
        for (var i = 0; i < PushSquad; i++)
        {
            var id = CharacterData.GetIdForType(era, CrowdTypes[i % CrowdTypes.Length]);
            var place = PushPlaces[i % PushPlaces.Length];
            Place(_battle.Spawn(id, true), meet - place.X, place.Y);
            Place(_battle.Spawn(id, false), meet + place.X, -place.Y);
        }

        Log.Info($"Developer battle: a squad a side meets at x = {meet:F2}, inside the opponent tower's reach (frame {GameTime.FrameCount})");
    }

    // Set down, not walked there: the mover would stop the unit at the first body in its way.
    private static void Place(BattleUnit? _unit, float _x, float _y)
    {
        if (_unit is null)
        {
            return;
        }

        var body = _unit.charController;
        body?.Enabled = false;
        _unit.Transform.Position = new Vector3(_x, _y, _unit.Transform.Position.Z);
        body?.Enabled = true;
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
