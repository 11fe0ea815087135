using EpochLanes.Engine.Core;

namespace EpochLanes.Game.Utility;

/// <summary>A component the running scene holds one of: the current one from its <c>Awake</c> until its <c>OnDestroy</c>.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static T? current;

    static SceneSingleton() => RunStatics.Register(static () => current = null);

    /// <summary>The last one awoken, still itself between a destroy call and its <c>OnDestroy</c>.</summary>
    protected static T? Current => current;

    protected override void Awake() => current = (T)this;

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }
}
