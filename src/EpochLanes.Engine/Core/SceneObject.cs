namespace EpochLanes.Engine.Core;

/// <summary>An object of a scene: a name, an active flag, a place in the hierarchy, a transform and components.</summary>
public sealed class SceneObject
{
    internal readonly List<SceneObject> children = [];
    internal readonly List<Component> components = [];
    private bool activeSelf = true;
    private SceneObject? parentObject;

    /// <summary>Creates an active object at the root of the scene being built, or of the active scene.</summary>
    public SceneObject(string name, Transform? transform = null)
        : this(name, transform, World.Current.CreationScene)
    {
    }

    private SceneObject(string name, Transform? transform, Scene? scene)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Owner = this;
        Scene = scene;
        scene?.roots.Add(this);
        RefreshActive();
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene it lives in; null for templates, which stay out of every scene.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent
    {
        get => parentObject;
        private set
        {
            parentObject = value;
            Transform.SetParent(value?.Transform);
            Transform.InvalidateWorld();
        }
    }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, under active parents, in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A root object marked to keep living when the main scene replaces the loading scene.</summary>
    public bool SurvivesSceneChange { get; set; }

    /// <summary>False for null and for destroyed objects: the engine's "exists" test.</summary>
    public static bool Exists(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>An object kept out of every scene: it gets no hooks and is not drawn, and serves as a template.</summary>
    public static SceneObject CreateTemplate(string name, Transform? transform = null) => new(name, transform, null);

    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) =>
        ObjectCloner.Clone(template, parent);

    /// <summary>Copies the object the component sits on and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, SceneObject? parent = null)
        where T : Component
    {
        var copy = ObjectCloner.Clone(component.SceneObject, parent);
        var index = component.SceneObject.components.IndexOf(component);
        return (T)copy.components[index];
    }

    /// <summary>Marks the object and its children destroyed now; they are removed before drawing.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.MarkDestroyed();
        World.Current.QueueDestroy(obj);
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        RefreshActive();
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own child '{parent!.Name}'.");
            }
        }

        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        DetachFromParent();
        if (parent is null)
        {
            Scene?.roots.Add(this);
        }
        else
        {
            Parent = parent;
            parent.children.Add(this);
            SetSceneRecursive(parent.Scene);
        }

        if (worldPositionStays)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
        }

        RefreshActive();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        }

        component.Attach(this);
        components.Add(component);
        World.Current.Register(component);
        if (ActiveInHierarchy)
        {
            component.OnOwnerActivated();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first matching component on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every matching component on this object and below it to a reused list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>A descendant by a path of names separated by '/', e.g. "Panel/Title".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>The first descendant with this name at any depth, or null.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene?.roots.IndexOf(this) ?? 0;

    /// <summary>Moves the object among its siblings; the last child is drawn on top.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene?.roots;
        if (list is null)
        {
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void RefreshActive()
    {
        var now = activeSelf && !IsDestroyed && (Parent is not null ? Parent.ActiveInHierarchy : Scene?.IsLoaded == true);
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        if (now)
        {
            for (var i = 0; i < components.Count; i++)
            {
                components[i].OnOwnerActivated();
            }

            for (var i = 0; i < children.Count; i++)
            {
                children[i].RefreshActive();
            }
        }
        else
        {
            for (var i = 0; i < children.Count; i++)
            {
                children[i].RefreshActive();
            }

            for (var i = 0; i < components.Count; i++)
            {
                components[i].RefreshEnabled();
            }
        }
    }

    internal void AddChildForCopy(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
        child.Scene = Scene;
    }

    internal void ReserveChildren(int count) => children.Capacity = Math.Max(children.Capacity, count);

    internal static SceneObject CreateDetached(string name, Transform transform) => new(name, transform, null);

    /// <summary>Puts a root of no scene (a fresh copy) into a scene or under a parent, then wakes it.</summary>
    internal void PlaceCopy(SceneObject? parent, Scene? scene)
    {
        if (parent is not null)
        {
            Parent = parent;
            parent.children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else
        {
            SetSceneRecursive(scene);
            scene?.roots.Add(this);
        }

        RefreshActive();
    }

    internal void MoveToScene(Scene scene)
    {
        Scene?.roots.Remove(this);
        SetSceneRecursive(scene);
        scene.roots.Add(this);
    }

    internal void FinishDestroy()
    {
        // Children first, so each part sees its parent still in place.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].FinishDestroy();
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            components[i].FinishDestroy();
        }

        ActiveInHierarchy = false;
        DetachFromParent();
        Parent = null;
        Scene = null;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components)
        {
            c.MarkDestroyed();
        }

        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    private void DetachFromParent()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.roots.Remove(this);
        }
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }
}
