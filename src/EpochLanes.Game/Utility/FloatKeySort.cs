namespace EpochLanes.Game.Utility;

/// <summary>
/// Sorts items by float keys taken beside them, leaving them in exactly the order <see cref="List{T}.Sort(Comparison{T})"/>
/// leaves them with a comparison of those keys, ties included. The battle's order of equals decides who targets whom,
/// so it must not change; what goes is the delegate call and the two field reads behind every comparison. One sorter
/// keeps its buffers for every sort.
/// </summary>
internal sealed class FloatKeySort<T>
{
    private float[] keys = new float[16];
    private ulong[] packed = new ulong[16];
    private int[] order = new int[16];

    /// <summary>Room for the keys of <paramref name="_count"/> items, to be filled before sorting them.</summary>
    public Span<float> KeysFor(int _count)
    {
        if (keys.Length < _count)
        {
            var size = Math.Max(_count, keys.Length * 2);
            keys = new float[size];
            packed = new ulong[size];
            order = new int[size];
        }

        return keys.AsSpan(0, _count);
    }

    /// <summary>Smallest key first, as comparing with <c>a.CompareTo(b)</c>; the keys are those just filled in.</summary>
    public void Ascending(Span<T> _items) => Sort(_items, true);

    /// <summary>Largest key first, as comparing with <c>b.CompareTo(a)</c>; the keys are those just filled in.</summary>
    public void Descending(Span<T> _items) => Sort(_items, false);

    private void Sort(Span<T> _items, bool _ascending)
    {
        var count = _items.Length;
        if (count > keys.Length)
        {
            throw new ArgumentException($"{count} items need as many keys; there is room for {keys.Length}.", nameof(_items));
        }

        if (count < 2)
        {
            return;
        }

        // The sort moves item numbers with the keys; the items follow once, at the end.
        var items = packed.AsSpan(0, count);
        var filled = keys.AsSpan(0, count);
        var highestBits = 0u;
        for (var i = 0; i < count; i++)
        {
            items[i] = KeyedIntroSort.Pack(filled[i], i);
            highestBits = Math.Max(highestBits, BitConverter.SingleToUInt32Bits(filled[i]));
        }

        KeyedIntroSort.Sort(items, _ascending, highestBits);
        var numbers = order.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            numbers[i] = KeyedIntroSort.NumberOf(items[i]);
        }

        // Item i takes the item numbers[i] held; each cycle of that is walked once, its steps marked done.
        for (var i = 0; i < count; i++)
        {
            if (numbers[i] < 0)
            {
                continue;
            }

            var first = _items[i];
            var at = i;
            while (numbers[at] != i)
            {
                var from = numbers[at];
                _items[at] = _items[from];
                numbers[at] = ~from;
                at = from;
            }

            _items[at] = first;
            numbers[at] = ~i;
        }
    }
}
