namespace EpochLanes.Engine.Core;

/// <summary>A scene being prepared across frames; it replaces the active scene once built and allowed to.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(Scene scene, IEnumerator<float> builder)
    {
        Scene = scene;
        Builder = builder;
    }

    public Scene Scene { get; }

    /// <summary>How far the preparation has come, 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false, a fully prepared scene waits instead of taking over.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the scene has been built (it may still be held back).</summary>
    public bool IsBuilt { get; internal set; }

    /// <summary>True once the scene has taken over.</summary>
    public bool IsDone { get; internal set; }

    internal IEnumerator<float> Builder { get; }
}
