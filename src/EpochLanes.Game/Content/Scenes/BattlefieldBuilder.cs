/*
 * Builds the field object with its effects emitters and position holders, then wires a battle
 * controller to those holders and returns it. The tables' templates are filled first. The
 * controller sits on its own root object, not under the field, and wakes last. The backdrop holder
 * is passed in by the caller and handed on unchanged.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Battle;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>Lays out the battlefield: the holders its pieces are built under, its shared effects and the battle controller; fills the tables' templates.</summary>
public static class BattlefieldBuilder
{
    public const string FieldName = "Battlefield";
    public const string ControllerName = "Battle Controller";
    public const string EffectsName = "Field Effects";
    public const string PlayerSpawnHolderName = "Player Base";
    public const string OpponentSpawnHolderName = "Opponent Base";
    public const string PlayerTowerHolderName = "Player Tower";
    public const string OpponentTowerHolderName = "Opponent Tower";
    public const string MinerSpawnPointName = "Miner";

    /// <summary>Builds the field under the scene's root, the backdrop to go under <paramref name="_environment"/>, and fills the templates of the tables on <paramref name="_tables"/>.</summary>
    public static BattleController Build(ArtBook _art, SceneObject _environment, SceneObject _tables)
    {
        ArgumentNullException.ThrowIfNull(_art);
        ArgumentNullException.ThrowIfNull(_environment);
        BattleTemplates.Attach(_art, _tables);

        var field = new SceneObject(FieldName);
        var effects = new SceneObject(EffectsName);
        effects.SetParent(field);
        var fx = effects.AddComponent<FieldEffects>();
        fx.sparks = EffectEmitters.Sparks(_art, effects);
        fx.splashRing = EffectEmitters.SplashRing(_art, effects);
        // Enum.GetValues yields ascending values, so the debris list holds one emitter per era in
        // that order; a new era gets its emitter without a change here.
        foreach (var era in Enum.GetValues<Evolutions>())
        {
            fx.debris.Add(EffectEmitters.Debris(_art, effects, era));
        }

        var controllerObject = new SceneObject(ControllerName);
        // Kept inactive while the component is added and its fields are set, so that by the time
        // the object is activated below every holder is in place. Set new fields between these two
        // calls.
        controllerObject.SetActive(false);
        var battle = controllerObject.AddComponent<BattleController>();
        battle.environmentHolder = _environment;
        battle.playerSpawnHolder = Holder(field, PlayerSpawnHolderName, FieldLayout.PlayerSpawnHolder);
        battle.opponentSpawnHolder = Holder(field, OpponentSpawnHolderName, FieldLayout.OpponentSpawnHolder);
        battle.playerTowerHolder = Holder(field, PlayerTowerHolderName, FieldLayout.PlayerTowerHolder);
        battle.opponentTowerHolder = Holder(field, OpponentTowerHolderName, FieldLayout.OpponentTowerHolder);
        battle.minerSpawnPoint = Holder(field, MinerSpawnPointName, FieldLayout.MinerSpawnPoint);
        controllerObject.SetActive(true);
        return battle;
    }

    /// <summary>
    /// The position is local to the field, so moving the field carries the holders along.
    /// </summary>
    private static SceneObject Holder(SceneObject _field, string _name, System.Numerics.Vector3 _at)
    {
        var holder = new SceneObject(_name);
        holder.SetParent(_field);
        holder.Transform.LocalPosition = _at;
        return holder;
    }
}
