namespace EpochLanes.Engine.Core;

/// <summary>A set of root objects that is loaded (its objects live) or being prepared.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = [];

    internal Scene(int id, string name)
    {
        Id = id;
        Name = name;
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>True once activated: its objects receive hooks and are drawn.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The first root object with this name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name && !root.IsDestroyed)
            {
                return root;
            }
        }

        return null;
    }
}
