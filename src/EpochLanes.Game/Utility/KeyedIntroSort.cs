using System.Numerics;

namespace EpochLanes.Game.Utility;

/// <summary>
/// The list's own introspective sort, step for step, on items packed as a float key's bits (high half) beside the
/// item's number (low half), so equal keys end in the order it would leave them in. Only the keys are compared.
/// </summary>
internal static class KeyedIntroSort
{
    // Below this size the list's sort finishes a partition by insertion.
    private const int InsertionThreshold = 16;

    // The bits of +infinity; no key above it but a missing number, none with the sign bit set but a negative or -0.
    private const uint PositiveInfinityBits = 0x7F800000;

    /// <summary>An item as the sort moves it.</summary>
    public static ulong Pack(float _key, int _number) => ((ulong)BitConverter.SingleToUInt32Bits(_key) << 32) | (uint)_number;

    /// <summary>The item number of a packed item.</summary>
    public static int NumberOf(ulong _item) => (int)(uint)_item;

    /// <summary>
    /// Smallest key first, as comparing with <c>a.CompareTo(b)</c>, or largest first as <c>b.CompareTo(a)</c>.
    /// <paramref name="_highestBits"/> is the largest of the keys' bits as unsigned numbers.
    /// </summary>
    public static void Sort(Span<ulong> _items, bool _ascending, uint _highestBits)
    {
        if (_items.Length < 2)
        {
            return;
        }

        var depth = 2 * (BitOperations.Log2((uint)_items.Length) + 1);

        // Keys from +0 to +infinity order as their bits do, which spares the float comparison its sign and NaN cases.
        var plain = _highestBits <= PositiveInfinityBits;
        switch ((_ascending, plain))
        {
            case (true, true):
                IntroSort<UpByBits>(_items, depth);
                break;
            case (true, false):
                IntroSort<Up>(_items, depth);
                break;
            case (false, true):
                IntroSort<DownByBits>(_items, depth);
                break;
            default:
                IntroSort<Down>(_items, depth);
                break;
        }
    }

    private static void IntroSort<TOrder>(Span<ulong> _items, int _depthLimit)
        where TOrder : struct, IOrder
    {
        var size = _items.Length;
        while (size > 1)
        {
            if (size <= InsertionThreshold)
            {
                if (size == 2)
                {
                    SwapIfGreater<TOrder>(_items, 0, 1);
                    return;
                }

                if (size == 3)
                {
                    SwapIfGreater<TOrder>(_items, 0, 1);
                    SwapIfGreater<TOrder>(_items, 0, 2);
                    SwapIfGreater<TOrder>(_items, 1, 2);
                    return;
                }

                InsertionSort<TOrder>(_items[..size]);
                return;
            }

            if (_depthLimit == 0)
            {
                HeapSort<TOrder>(_items[..size]);
                return;
            }

            _depthLimit--;
            var pivot = PickPivotAndPartition<TOrder>(_items[..size]);
            IntroSort<TOrder>(_items[(pivot + 1)..size], _depthLimit);
            size = pivot;
        }
    }

    private static int PickPivotAndPartition<TOrder>(Span<ulong> _items)
        where TOrder : struct, IOrder
    {
        var hi = _items.Length - 1;
        var middle = hi >> 1;
        SwapIfGreater<TOrder>(_items, 0, middle);
        SwapIfGreater<TOrder>(_items, 0, hi);
        SwapIfGreater<TOrder>(_items, middle, hi);

        var pivot = _items[middle];
        Swap(_items, middle, hi - 1);
        int left = 0, right = hi - 1;
        while (left < right)
        {
            while (TOrder.Less(_items[++left], pivot))
            {
            }

            while (TOrder.Less(pivot, _items[--right]))
            {
            }

            if (left >= right)
            {
                break;
            }

            Swap(_items, left, right);
        }

        if (left != hi - 1)
        {
            Swap(_items, left, hi - 1);
        }

        return left;
    }

    private static void HeapSort<TOrder>(Span<ulong> _items)
        where TOrder : struct, IOrder
    {
        var n = _items.Length;
        for (var i = n >> 1; i >= 1; i--)
        {
            DownHeap<TOrder>(_items, i, n);
        }

        for (var i = n; i > 1; i--)
        {
            Swap(_items, 0, i - 1);
            DownHeap<TOrder>(_items, 1, i - 1);
        }
    }

    private static void DownHeap<TOrder>(Span<ulong> _items, int _i, int _n)
        where TOrder : struct, IOrder
    {
        var item = _items[_i - 1];
        while (_i <= _n / 2)
        {
            var child = 2 * _i;
            if (child < _n && TOrder.Less(_items[child - 1], _items[child]))
            {
                child++;
            }

            if (!TOrder.Less(item, _items[child - 1]))
            {
                break;
            }

            _items[_i - 1] = _items[child - 1];
            _i = child;
        }

        _items[_i - 1] = item;
    }

    private static void InsertionSort<TOrder>(Span<ulong> _items)
        where TOrder : struct, IOrder
    {
        for (var i = 0; i < _items.Length - 1; i++)
        {
            var item = _items[i + 1];
            var j = i;
            while (j >= 0 && TOrder.Less(item, _items[j]))
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }
    }

    private static void SwapIfGreater<TOrder>(Span<ulong> _items, int _i, int _j)
        where TOrder : struct, IOrder
    {
        if (TOrder.Less(_items[_j], _items[_i]))
        {
            Swap(_items, _i, _j);
        }
    }

    private static void Swap(Span<ulong> _items, int _i, int _j) => (_items[_i], _items[_j]) = (_items[_j], _items[_i]);

    private static float KeyOf(ulong _item) => BitConverter.UInt32BitsToSingle((uint)(_item >> 32));

    private interface IOrder
    {
        /// <summary>Whether <paramref name="_a"/> sorts before <paramref name="_b"/>, as a comparison below 0.</summary>
        static abstract bool Less(ulong _a, ulong _b);
    }

    private readonly struct Up : IOrder
    {
        public static bool Less(ulong _a, ulong _b) => KeyOf(_a).CompareTo(KeyOf(_b)) < 0;
    }

    private readonly struct Down : IOrder
    {
        public static bool Less(ulong _a, ulong _b) => KeyOf(_b).CompareTo(KeyOf(_a)) < 0;
    }

    private readonly struct UpByBits : IOrder
    {
        public static bool Less(ulong _a, ulong _b) => (uint)(_a >> 32) < (uint)(_b >> 32);
    }

    private readonly struct DownByBits : IOrder
    {
        public static bool Less(ulong _a, ulong _b) => (uint)(_b >> 32) < (uint)(_a >> 32);
    }
}
