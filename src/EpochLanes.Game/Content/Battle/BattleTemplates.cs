using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Content.Battle;

/// <summary>Makes what the battle builds from templates and hands each to its record in the content tables.</summary>
public static class BattleTemplates
{
    /// <summary>Fills in the templates of the tables on <paramref name="_tables"/>: units and towers with their icons, bases, backdrops and miners.</summary>
    /// <remarks>The tables are reached through their object: while a scene is being built its components are not awake yet.</remarks>
    public static void Attach(ArtBook _art, SceneObject _tables)
    {
        ArgumentNullException.ThrowIfNull(_art);
        ArgumentNullException.ThrowIfNull(_tables);
        var backdrops = new Dictionary<Evolutions, SceneObject>();
        foreach (var era in Enum.GetValues<Evolutions>())
        {
            var holder = SceneObject.CreateTemplate($"Backdrop {era}");
            BackdropBuilder.Build(_art, era, holder);
            backdrops.Add(era, holder);
        }

        if (_tables.GetComponent<CharacterData>() is { } characters)
        {
            var projectiles = ProjectileTemplates.BuildAll(_art);
            foreach (var record in characters.dataList)
            {
                if (Enum.IsDefined(record.charId))
                {
                    record.unitTemplate = Fighter(_art, record.charId, projectiles);
                    record.unitSprite = CharacterPortraits.For(record.charId);
                }
            }
        }

        if (_tables.GetComponent<SpawnData>() is { } bases)
        {
            foreach (var record in bases.dataList)
            {
                if (Enum.IsDefined(record.evolutionId))
                {
                    record.spawnTemplate = BaseTemplates.Build(_art, record.evolutionId, record.isPlayerSpawn).SceneObject;
                    record.backdropTemplate = backdrops[record.evolutionId];
                }
            }
        }

        if (_tables.GetComponent<EvolutionData>() is { } eras)
        {
            foreach (var record in eras.dataList)
            {
                if (Enum.IsDefined(record.type))
                {
                    record.minerTemplate = MinerTemplates.Build(_art, record.type).SceneObject;
                }
            }
        }
    }

    /// <summary>A character's unit, or its tower, wearing its rigs for both sides.</summary>
    public static SceneObject Fighter(ArtBook _art, CharacterIds _id, IReadOnlyDictionary<ProjectileKind, Projectile> _projectiles)
    {
        var design = UnitDesigns.For(_id);
        var player = CharacterRigs.Template(_id, true);
        var opponent = CharacterRigs.Template(_id, false);
        return design.Role == CharacterType.Tower
            ? TowerTemplates.Build(design, player, opponent, _projectiles).SceneObject
            : UnitTemplates.Build(_art, design, player, opponent, _projectiles).SceneObject;
    }
}
