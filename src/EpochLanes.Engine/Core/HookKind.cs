namespace EpochLanes.Engine.Core;

/// <summary>The component hooks the engine calls.</summary>
public enum HookKind
{
    Awake,
    OnEnable,
    Start,
    Update,
    OnDisable,
    OnDestroy,
}
