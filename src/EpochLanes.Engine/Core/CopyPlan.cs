/*
 * Works out how a runtime type is copied and caches the answer as a plan of delegates that
 * CloneContext and ObjectCloner call. For builds a plan on first request: KindOf sorts the type,
 * and the constructor fills only the delegates that kind needs. ModeOf judges declared field and
 * item types, so fields that cannot need mapping cost nothing at copy time. Remap looks references
 * up in the context, so the copies of the tree's objects must be remembered there before it runs.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace EpochLanes.Engine.Core;

/// <summary>
/// How values of one runtime type are copied, worked out once per type. Field mapping is compiled to IL, since
/// reading and writing fields through reflection costs more than the rest of a copy.
/// </summary>
internal sealed class CopyPlan
{
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> plans = new();
    /// <summary>
    /// This lookup finds public methods only, so the three Map methods must stay public, with one
    /// overload each.
    /// </summary>
    private static readonly MethodInfo mapTree = typeof(CloneContext).GetMethod(nameof(CloneContext.MapTree))!;
    private static readonly MethodInfo mapStruct = typeof(CloneContext).GetMethod(nameof(CloneContext.MapStruct))!;
    private static readonly MethodInfo mapAny = typeof(CloneContext).GetMethod(nameof(CloneContext.MapAny))!;

    private CopyPlan(Type type)
    {
        Kind = KindOf(type);
        switch (Kind)
        {
            // Only components get a Remap. Objects and transforms are built afresh by
            // ObjectCloner, so their plans carry no delegates.
            case CopyKind.Tree when typeof(Component).IsAssignableFrom(type):
                Remap = BuildRemap(type);
                break;
            case CopyKind.List:
                ItemMode = ModeOf(type.GetGenericArguments()[0]);
                CopyItems = ItemCopier(nameof(CloneContext.CopyList), type.GetGenericArguments()[0]);
                break;
            case CopyKind.Array:
                var item = type.GetElementType()!;
                ItemMode = ModeOf(item);
                // An array such as int[] or string[] leaves CopyItems null, and MapAny then uses
                // Array.Clone.
                if (MayHoldReferences(item))
                {
                    // The generic copier casts to T[], which fits only one-dimensional, zero-based
                    // arrays. Others go to the non-generic copier, hence the null item type.
                    CopyItems = type.IsSZArray ? ItemCopier(nameof(CloneContext.CopyArray), item) : ItemCopier(nameof(CloneContext.CopyAnyArray), null);
                }

                break;
            case CopyKind.Record:
                CloneRecord = BuildRecordClone(type);
                Remap = BuildRemap(type);
                break;
            case CopyKind.Struct:
                // Bound to the exact struct type once, so MapAny can make a new box without
                // reflection and leave the template's box unchanged.
                Rebox = typeof(CopyPlan).GetMethod(nameof(ReboxAs), BindingFlags.Static | BindingFlags.NonPublic)!
                    .MakeGenericMethod(type).CreateDelegate<Func<object, object>>();
                Remap = BuildRemap(type);
                break;
        }
    }

    public CopyKind Kind { get; }

    /// <summary>Maps the fields of a component, record or boxed struct in place; null when none needs it.</summary>
    public Action<object, CloneContext>? Remap { get; }

    /// <summary>Copies a list or array and registers the copy; null for arrays of plain values.</summary>
    public Func<CloneContext, object, CopyMode, object>? CopyItems { get; }

    /// <summary>
    /// Used for lists and arrays only; other kinds leave it at Keep, the enum's zero value.
    /// </summary>
    public CopyMode ItemMode { get; }

    public Func<object, object>? CloneRecord { get; }

    /// <summary>A fresh box holding the same struct value.</summary>
    public Func<object, object>? Rebox { get; }

    /// <summary>
    /// Threads that race on a new type may each build a plan, but the dictionary keeps one and
    /// hands it to all of them.
    /// </summary>
    public static CopyPlan For(Type type) => plans.GetOrAdd(type, static t => new CopyPlan(t));

    private static CopyKind KindOf(Type type)
    {
        if (IsTree(type))
        {
            return CopyKind.Tree;
        }

        if (type.IsArray)
        {
            return CopyKind.Array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return CopyKind.List;
        }

        // Tested before the record check, so a record struct is handled as a struct.
        if (type.IsValueType)
        {
            return MayHoldReferences(type) ? CopyKind.Struct : CopyKind.Shared;
        }

        // Classes without a record's clone method, such as dictionaries, are shared.
        return RecordClone(type) is not null ? CopyKind.Record : CopyKind.Shared;
    }

    private static CopyMode ModeOf(Type declared)
    {
        // Examples: a string field gives Keep, a Transform field Tree, and a List<int> field Any,
        // since the list itself must still be copied.
        if (!MayHoldReferences(declared))
        {
            return CopyMode.Keep;
        }

        if (IsTree(declared))
        {
            return CopyMode.Tree;
        }

        if (declared.IsValueType)
        {
            // A struct may hold references and yet need no mapping, for instance when its only
            // reference is to a sealed, shared class.
            foreach (var f in AllFields(declared))
            {
                if (ModeOf(f.FieldType) != CopyMode.Keep)
                {
                    return CopyMode.Struct;
                }
            }

            return CopyMode.Keep;
        }

        // A sealed type that is shared can hold nothing else.
        return declared.IsSealed && KindOf(declared) == CopyKind.Shared ? CopyMode.Keep : CopyMode.Any;
    }

    private static bool IsTree(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type);

    /// <summary>
    /// The name C# gives the clone method of a record class; null for other classes.
    /// </summary>
    private static MethodInfo? RecordClone(Type type) => type.GetMethod("<Clone>$", BindingFlags.Public | BindingFlags.Instance);

    private static Func<CloneContext, object, CopyMode, object> ItemCopier(string name, Type? item)
    {
        // The copiers are internal, hence NonPublic. The delegate is not bound to an instance: its
        // first argument is the context to run on.
        var method = typeof(CloneContext).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (item is null ? method : method.MakeGenericMethod(item)).CreateDelegate<Func<CloneContext, object, CopyMode, object>>();
    }

    private static object ReboxAs<T>(object box)
        where T : struct => (T)box;

    private static Func<object, object> BuildRecordClone(Type type)
    {
        // Skipping visibility checks lets the method work with private nested types.
        var method = new DynamicMethod($"Clone {type.Name}", typeof(object), [typeof(object)], typeof(CopyPlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        // A virtual call on a record, returning a new instance whose fields MapAny then remaps.
        il.Emit(OpCodes.Callvirt, RecordClone(type)!);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object>>();
    }

    /// <summary>
    /// For each field that may need it: <c>target.f = (F)context.MapX(target.f)</c>. Read-only fields are written
    /// too: the copy is still being made.
    /// </summary>
    private static Action<object, CloneContext>? BuildRemap(Type type)
    {
        List<(FieldInfo Field, MethodInfo Map)>? fields = null;
        foreach (var f in AllFields(type))
        {
            // Only the declared type is examined. Values get their own plans while copying, so a
            // record with a field of its own type does not recurse here.
            var map = ModeOf(f.FieldType) switch
            {
                CopyMode.Tree => mapTree,
                CopyMode.Struct => mapStruct,
                CopyMode.Any => mapAny,
                _ => null,
            };
            if (map is not null)
            {
                (fields ??= []).Add((f, map));
            }
        }

        if (fields is null)
        {
            return null;
        }

        var method = new DynamicMethod($"Remap {type.Name}", null, [typeof(object), typeof(CloneContext)], typeof(CopyPlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        // For a struct this is a reference into the box, so the stores below change the caller's
        // box and not a copy of it.
        var target = il.DeclareLocal(type.IsValueType ? type.MakeByRefType() : type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var (field, map) in fields)
        {
            var fieldType = field.FieldType;
            // The target is pushed twice: the upper one is used up by Ldfld, the lower one waits
            // for Stfld. The stack goes target, context, value, then target, result after the
            // call.
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldfld, field);
            if (fieldType.IsValueType)
            {
                // The Map methods take and return object. An empty nullable boxes to null, passes
                // through MapStruct, and Unbox_Any makes it an empty nullable again.
                il.Emit(OpCodes.Box, fieldType);
            }

            il.Emit(OpCodes.Call, map);
            il.Emit(fieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, fieldType);
            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, CloneContext>>();
    }

    /// <summary>Instance fields of the type and its bases, below the engine's own Component fields.</summary>
    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        // Walks up level by level because GetFields on a derived type omits its bases' private
        // fields. Stopping at Component leaves its owner reference to Attach.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var f in t.GetFields(DeclaredInstanceFields))
            {
                yield return f;
            }
        }
    }

    private static bool MayHoldReferences(Type type)
    {
        // Delegates do hold references, but they are shared as they are, so they count as plain
        // here.
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type.IsFunctionPointer || type == typeof(string) || type == typeof(decimal)
            || typeof(Delegate).IsAssignableFrom(type))
        {
            return false;
        }

        if (type.IsValueType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Nullable<>))
            {
                // The answer is that of the wrapped type: false for int?.
                return MayHoldReferences(type.GetGenericArguments()[0]);
            }

            // A struct of two floats and a string gives false; adding a Transform field gives
            // true.
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (f.FieldType != type && MayHoldReferences(f.FieldType))
                {
                    return true;
                }
            }

            return false;
        }

        // Any other class or interface might lead to something in the tree; ModeOf narrows this
        // further.
        return true;
    }
}
