using EpochLanes.Engine.Core;

namespace EpochLanes.Game.Services;

/// <summary>The house banner: a strip of our own along the bottom of the screens that ask for one.</summary>
public sealed class HouseBanner : Component
{
    public bool IsShown => SceneObject.ActiveSelf;

    internal void Show() => SceneObject.SetActive(true);

    internal void Hide() => SceneObject.SetActive(false);
}
