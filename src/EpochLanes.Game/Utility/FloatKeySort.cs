namespace EpochLanes.Game.Utility;

/// <summary>
/// Sorts items by float keys taken beside them, leaving them in exactly the order <see cref="List{T}.Sort(Comparison{T})"/>
/// leaves them with a comparison of those keys, ties included. The battle's order of equals decides who targets whom,
/// so it must not change; what goes is the delegate call and the two field reads behind every comparison. One sorter
/// keeps its buffers for every sort.
/// </summary>
/// <remarks>
/// The runtime's keyed sort runs the list's own introspective sort step for step, but on float keys it first moves
/// the missing numbers to the front, which reorders the rest. Whole-number keys that order as <c>CompareTo</c> orders
/// the floats (every missing number equal and lowest, -0 equal to +0) keep it to the list's steps exactly.
/// </remarks>
internal sealed class FloatKeySort<T>
{
    private float[] keys = new float[16];
    private int[] ranks = new int[16];

    /// <summary>Room for the keys of <paramref name="_count"/> items, to be filled before sorting them.</summary>
    public Span<float> KeysFor(int _count)
    {
        if (keys.Length < _count)
        {
            var size = Math.Max(_count, keys.Length * 2);
            keys = new float[size];
            ranks = new int[size];
        }

        return keys.AsSpan(0, _count);
    }

    /// <summary>Smallest key first, as comparing with <c>a.CompareTo(b)</c>; the keys are those just filled in.</summary>
    public void Ascending(Span<T> _items) => Sort(_items, 0);

    /// <summary>Largest key first, as comparing with <c>b.CompareTo(a)</c>; the keys are those just filled in.</summary>
    public void Descending(Span<T> _items) => Sort(_items, -1);

    /// <summary>Whether two of the <paramref name="_count"/> items just sorted had keys that compare equal.</summary>
    public bool HadTies(int _count)
    {
        // The ranks were sorted with the items, so equals sit side by side.
        var sorted = ranks.AsSpan(0, Math.Min(_count, ranks.Length));
        for (var i = 1; i < sorted.Length; i++)
        {
            if (sorted[i] == sorted[i - 1])
            {
                return true;
            }
        }

        return false;
    }

    // A flip of all ones turns the ranks' order round, ties and all.
    private void Sort(Span<T> _items, int _flip)
    {
        var count = _items.Length;
        if (count > keys.Length)
        {
            throw new ArgumentException($"{count} items need as many keys; there is room for {keys.Length}.", nameof(_items));
        }

        var filled = keys.AsSpan(0, count);
        var rankOf = ranks.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            rankOf[i] = Rank(filled[i]) ^ _flip;
        }

        rankOf.Sort(_items);
    }

    // Negative floats' bits count down as the floats go down; flipping all but the sign bit turns them round.
    private static int Rank(float _key)
    {
        if (float.IsNaN(_key))
        {
            return int.MinValue;
        }

        var bits = BitConverter.SingleToInt32Bits(_key + 0f);
        return bits >= 0 ? bits : bits ^ int.MaxValue;
    }
}
