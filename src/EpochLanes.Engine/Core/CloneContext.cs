namespace EpochLanes.Engine.Core;

/// <summary>One copy of an object tree in progress: the components made so far and what each original maps to.</summary>
internal sealed class CloneContext
{
    // A context that grew this large for one huge tree is not worth keeping for the next.
    private const int KeepLimit = 4096;

    private static CloneContext? spare;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public List<Component> Components { get; } = [];

    /// <summary>A cleared context; copies made from inside another copy's hooks get one of their own.</summary>
    public static CloneContext Rent() => Interlocked.Exchange(ref spare, null) ?? new CloneContext();

    public void Return()
    {
        var keep = copies.Count <= KeepLimit;
        copies.Clear();
        Components.Clear();
        if (keep)
        {
            spare = this;
        }
    }

    public void Remember(object original, object copy) => copies[original] = copy;

    /// <summary>An object, component or transform: its copy when inside the tree, else itself.</summary>
    public object? MapTree(object? value) => value is not null && copies.TryGetValue(value, out var copy) ? copy : value;

    /// <summary>Maps the fields of a box made for this copy, in place.</summary>
    public object? MapStruct(object? box)
    {
        if (box is not null)
        {
            CopyPlan.For(box.GetType()).Remap?.Invoke(box, this);
        }

        return box;
    }

    public object? MapAny(object? value)
    {
        if (value is null)
        {
            return null;
        }

        var plan = CopyPlan.For(value.GetType());
        switch (plan.Kind)
        {
            case CopyKind.Tree:
                return MapTree(value);
            case CopyKind.List or CopyKind.Array:
                if (copies.TryGetValue(value, out var copy))
                {
                    return copy;
                }

                return plan.CopyItems is null ? ((Array)value).Clone() : plan.CopyItems(this, value, plan.ItemMode);
            case CopyKind.Record:
                if (copies.TryGetValue(value, out var known))
                {
                    return known;
                }

                var record = plan.CloneRecord!(value);
                copies[value] = record;
                plan.Remap?.Invoke(record, this);
                return record;
            case CopyKind.Struct:
                // The box may be the template's own: map a fresh one.
                var box = plan.Rebox!(value);
                plan.Remap?.Invoke(box, this);
                return box;
            default:
                return value;
        }
    }

    internal object CopyList<T>(object source, CopyMode mode)
    {
        var list = (List<T>)source;
        if (mode == CopyMode.Keep)
        {
            var same = new List<T>(list);
            copies[source] = same;
            return same;
        }

        var copy = new List<T>(list.Count);
        copies[source] = copy;
        for (var i = 0; i < list.Count; i++)
        {
            copy.Add((T)MapAs(list[i], mode)!);
        }

        return copy;
    }

    internal object CopyArray<T>(object source, CopyMode mode)
    {
        var array = (T[])source;
        var copy = new T[array.Length];
        copies[source] = copy;
        if (mode == CopyMode.Keep)
        {
            array.AsSpan().CopyTo(copy);
            return copy;
        }

        for (var i = 0; i < array.Length; i++)
        {
            copy[i] = (T)MapAs(array[i], mode)!;
        }

        return copy;
    }

    /// <summary>Arrays of several dimensions: rare, so walked through the general array interface.</summary>
    internal object CopyAnyArray(object source, CopyMode mode)
    {
        var array = (Array)source;
        var copy = (Array)array.Clone();
        copies[source] = copy;
        if (mode == CopyMode.Keep)
        {
            return copy;
        }

        var index = new int[array.Rank];
        for (var n = 0; n < array.Length; n++)
        {
            var rest = n;
            for (var d = array.Rank - 1; d >= 0; d--)
            {
                var length = array.GetLength(d);
                index[d] = array.GetLowerBound(d) + (rest % length);
                rest /= length;
            }

            copy.SetValue(MapAs(array.GetValue(index), mode), index);
        }

        return copy;
    }

    private object? MapAs(object? value, CopyMode mode) => mode switch
    {
        CopyMode.Tree => MapTree(value),
        CopyMode.Struct => MapStruct(value),
        CopyMode.Any => MapAny(value),
        _ => value,
    };
}
