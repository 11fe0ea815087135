using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// The rig templates of the twenty characters, one for each side, built on first use from their era's painted page.
/// A battle unit carries both and shows the one of its side. Main thread only.
/// </summary>
public static class CharacterRigs
{
    private static readonly Dictionary<(CharacterIds, bool), SceneObject> Templates = [];

    /// <summary>The rig of a character for the player's side or the opponent's; copy it with <see cref="SceneObject.Instantiate(SceneObject, SceneObject?)"/>.</summary>
    public static SceneObject Template(CharacterIds _id, bool _isPlayerTeam)
    {
        if (!Templates.TryGetValue((_id, _isPlayerTeam), out var template))
        {
            var design = RigDesigns.For(_id);
            template = RigBuilder.Build(design, _isPlayerTeam, GameArt.Units(design.Era));
            Templates.Add((_id, _isPlayerTeam), template);
        }

        return template;
    }

    /// <summary>Puts copies of both sides' rigs of a character under a unit; the unit shows the one of its side.</summary>
    public static (SortingGroup Player, SortingGroup Opponent) AddBothSides(CharacterIds _id, SceneObject _unit)
    {
        ArgumentNullException.ThrowIfNull(_unit);
        var player = SceneObject.Instantiate(Template(_id, true), _unit);
        var opponent = SceneObject.Instantiate(Template(_id, false), _unit);
        return (player.GetComponent<SortingGroup>()!, opponent.GetComponent<SortingGroup>()!);
    }
}
