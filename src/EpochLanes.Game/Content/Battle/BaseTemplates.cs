/*
 * Assembles the template of one side's base and returns its `SpawnPoint`, which sits on the root
 * object. The root's children are the painted look, the door and the health bar, and their
 * components are handed to the spawn point's fields as each is made.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Battle;

/// <summary>Makes a side's base for an era: the painted building that shakes and flashes when hit, its door, its bar with the number, its summoning puff.</summary>
public static class BaseTemplates
{
    public const string LookName = "Look";
    public const string DoorName = "Door";

    public static SpawnPoint Build(ArtBook _art, Evolutions _era, bool _player)
    {
        ArgumentNullException.ThrowIfNull(_art);
        // Throws for an era without a design, before any scene object is made.
        var design = BaseDesigns.For(_era);
        var root = SceneObject.CreateTemplate($"Base {_era} {(_player ? "Player" : "Opponent")}");
        var spawn = root.AddComponent<SpawnPoint>();
        // Only the health depends on the side: in the Stone Age the player gets 120 and the
        // opponent 20.
        spawn.startingHealth = design.HealthFor(_player);
        spawn.battleWinAmount = design.BattleWinAmount;

        var look = SceneObject.CreateTemplate(LookName);
        look.SetParent(root);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Sprite = _art.Get(ArtNames.Base(ArtNames.Era(_era), _player));
        sprite.SortingLayer = SortingLayers.Field;
        spawn.shake = look.AddComponent<HitShake>();
        spawn.flash = look.AddComponent<HitFlash>();

        var door = SceneObject.CreateTemplate(DoorName);
        door.SetParent(root);
        door.Transform.LocalPosition = FieldLayout.BaseDoor;
        spawn.spawnPoint = door.Transform;
        spawn.spawnUnitParticles = EffectEmitters.SpawnPuff(_art, door);

        // The layout gives the player's offset; the opponent's bar mirrors X and keeps Y.
        var bar = FieldLayout.BaseBar;
        spawn.healthBar = HealthBarBuilder.Base(_art, root, _player ? bar : bar with { X = -bar.X }, out var text);
        spawn.healthText = text;
        return spawn;
    }
}
