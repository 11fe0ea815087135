using EpochLanes.Engine.Core;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// Brings the loading screen's marchers on one a frame after the first, oldest era first: the screen shows at
/// once, and the pictures of later eras reach the graphics card on later frames rather than all before the first.
/// </summary>
public sealed class MarchingParade : Component
{
    // The first frame draws none of them.
    private int shown = -1;

    protected override void Awake()
    {
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SetActive(false);
        }
    }

    protected override void Update()
    {
        var children = SceneObject.Children;
        if (shown < children.Count)
        {
            if (shown >= 0)
            {
                children[shown].SetActive(true);
            }

            shown++;
        }
    }
}
