using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// The loading screen's row of marchers, oldest era first. The first frame shows the screen without them; the
/// second builds them all (before the loading scene asks them to walk) and brings them on one a frame, so the
/// pictures of later eras reach the graphics card on later frames rather than all before the first.
/// </summary>
public sealed class MarchingParade : Component
{
    public CharacterIds[] marchers = [];

    /// <summary>Units between neighbours, and the row's height in the world.</summary>
    public float spacing = 1f;
    public float y;
    public float scale = 1f;

    /// <summary>Filled with the marchers' renderers once they are built; the loading scene's list.</summary>
    public List<UnitRenderer>? renderers;

    private int frame;
    private int shown;

    protected override void Update()
    {
        frame++;
        if (frame == 2)
        {
            Build();
        }

        var children = SceneObject.Children;
        if (frame >= 2 && shown < children.Count)
        {
            children[shown].SetActive(true);
            shown++;
        }
    }

    private void Build()
    {
        for (var i = 0; i < marchers.Length; i++)
        {
            var figure = SceneObject.Instantiate(CharacterRigs.Template(marchers[i], true), SceneObject);
            figure.SetActive(false);
            figure.Transform.LocalPosition = new Vector3((i - ((marchers.Length - 1) * 0.5f)) * spacing, y, 0f);
            figure.Transform.LocalScale *= scale;
            if (figure.GetComponent<UnitRenderer>() is { } renderer)
            {
                renderers?.Add(renderer);
            }
        }
    }
}
