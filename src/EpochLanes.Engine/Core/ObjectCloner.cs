using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace EpochLanes.Engine.Core;

/// <summary>
/// Copies an object tree with its components. References to objects, transforms and components inside the tree
/// point to the copies; references outside it stay. Lists, arrays and plain records held by components are copied
/// too, with the same remapping inside them; anything else (sprites, clips, delegates, tables) is shared.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> plans = new();
    private static readonly ConcurrentDictionary<Type, MethodInfo?> recordClones = new();

    public static SceneObject Clone(SceneObject template, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot copy destroyed '{template.Name}'.");
        }

        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copiedComponents = new List<Component>();
        var root = CopyTree(template, map, copiedComponents);

        foreach (var component in copiedComponents)
        {
            RemapFields(component, component.GetType(), map);
        }

        // Hooks run only once the whole copy is wired up and placed.
        foreach (var component in copiedComponents)
        {
            World.Current.Register(component);
        }

        root.PlaceCopy(parent, parent is null ? World.Current.CreationScene : null);
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map, List<Component> copied)
    {
        var transform = source.Transform.CreateEmpty();
        transform.CopyFrom(source.Transform);
        var copy = SceneObject.CreateDetached(source.Name, transform);
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        copy.SurvivesSceneChange = source.SurvivesSceneChange;
        map[source] = copy;
        map[source.Transform] = transform;
        foreach (var c in source.components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var cc = c.CloneUnattached();
            cc.Attach(copy);
            copy.components.Add(cc);
            map[c] = cc;
            copied.Add(cc);
        }

        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
            {
                copy.AddChildForCopy(CopyTree(child, map, copied));
            }
        }

        return copy;
    }

    private static void RemapFields(object target, Type type, Dictionary<object, object> map)
    {
        foreach (var field in PlanFor(type))
        {
            var value = field.GetValue(target);
            if (value is null)
            {
                continue;
            }

            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value) || field.FieldType.IsValueType)
            {
                field.SetValue(target, mapped);
            }
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var copy))
        {
            return copy;
        }

        var type = value.GetType();
        if (value is SceneObject or Component or Transform)
        {
            // Outside the copied tree: stays.
            return value;
        }

        if (type.IsArray && value is Array array)
        {
            var elementType = type.GetElementType()!;
            if (!MayHoldReferences(elementType))
            {
                return array.Clone();
            }

            var newArray = Array.CreateInstance(elementType, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                var item = array.GetValue(i);
                newArray.SetValue(item is null ? null : MapValue(item, map), i);
            }

            map[value] = newArray;
            return newArray;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && value is IList list)
        {
            var newList = (IList)Activator.CreateInstance(type, list.Count)!;
            var elementType = type.GetGenericArguments()[0];
            var deep = MayHoldReferences(elementType);
            map[value] = newList;
            foreach (var item in list)
            {
                newList.Add(deep && item is not null ? MapValue(item, map) : item);
            }

            return newList;
        }

        if (type.IsValueType)
        {
            if (!MayHoldReferences(type))
            {
                return value;
            }

            // A boxed copy: remap its fields and hand the box back for the caller to store.
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var f in AllFields(type))
            {
                f.SetValue(boxed, f.GetValue(value));
            }

            RemapFields(boxed, type, map);
            return boxed;
        }

        var cloneMethod = recordClones.GetOrAdd(type, static t => t.GetMethod("<Clone>$", BindingFlags.Public | BindingFlags.Instance));
        if (cloneMethod is not null)
        {
            var record = cloneMethod.Invoke(value, null)!;
            map[value] = record;
            RemapFields(record, type, map);
            return record;
        }

        return value;
    }

    /// <summary>The fields of a type that can hold something the copy must remap or duplicate.</summary>
    private static FieldInfo[] PlanFor(Type type) => plans.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        foreach (var f in AllFields(t))
        {
            if (MayHoldReferences(f.FieldType))
            {
                result.Add(f);
            }
        }

        return [.. result];
    });

    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                yield return f;
            }
        }
    }

    private static bool MayHoldReferences(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || typeof(Delegate).IsAssignableFrom(type))
        {
            return false;
        }

        if (type.IsValueType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Nullable<>))
            {
                return MayHoldReferences(type.GetGenericArguments()[0]);
            }

            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (f.FieldType != type && MayHoldReferences(f.FieldType))
                {
                    return true;
                }
            }

            return false;
        }

        return true;
    }
}
