namespace EpochLanes.Engine.Core;

/// <summary>
/// Copies an object tree with its components. References to objects, transforms and components inside the tree
/// point to the copies; references outside it stay. Lists, arrays and plain records held by components are copied
/// too, with the same remapping inside them; anything else (sprites, clips, delegates, tables) is shared.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(SceneObject template, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot copy destroyed '{template.Name}'.");
        }

        var context = CloneContext.Rent();
        SceneObject root;
        try
        {
            root = CopyTree(template, context);
            var copied = context.Components;
            for (var i = 0; i < copied.Count; i++)
            {
                var component = copied[i];
                CopyPlan.For(component.GetType()).Remap?.Invoke(component, context);
            }

            for (var i = 0; i < copied.Count; i++)
            {
                World.Current.Register(copied[i]);
            }
        }
        finally
        {
            context.Return();
        }

        // Hooks run only once the whole copy is wired up and placed.
        root.PlaceCopy(parent, parent is null ? World.Current.CreationScene : null);
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, CloneContext context)
    {
        var transform = source.Transform.CreateEmpty();
        transform.CopyFrom(source.Transform);
        var copy = SceneObject.CreateDetached(source.Name, transform);
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        copy.SurvivesSceneChange = source.SurvivesSceneChange;
        context.Remember(source, copy);
        context.Remember(source.Transform, transform);
        // A copy is made to the size of its source: its lists get no room to spare.
        var components = source.components;
        copy.components.Capacity = components.Count;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            var cc = c.CloneUnattached();
            cc.Attach(copy);
            copy.components.Add(cc);
            context.Remember(c, cc);
            context.Components.Add(cc);
        }

        var children = source.Children;
        if (children.Count > 0)
        {
            copy.ReserveChildren(children.Count);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.IsDestroyed)
            {
                copy.AddChildForCopy(CopyTree(child, context));
            }
        }

        return copy;
    }
}
