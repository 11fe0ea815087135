using System.Numerics;

namespace EpochLanes.Game.Utility;

/// <summary>
/// Sorts items by float keys held beside them, leaving them in exactly the order <see cref="List{T}.Sort(Comparison{T})"/>
/// leaves them with a comparison of those keys, ties included. The battle's order of equals decides who targets whom,
/// so it must not change; what goes is the delegate call and the two field reads behind every comparison.
/// </summary>
internal static class FloatKeySort
{
    // Below this size the list's sort finishes a partition by insertion.
    private const int InsertionThreshold = 16;

    /// <summary>Smallest key first, as comparing with <c>a.CompareTo(b)</c>.</summary>
    public static void Ascending<T>(Span<T> _items, Span<float> _keys) => Sort<T, Up>(_items, _keys);

    /// <summary>Largest key first, as comparing with <c>b.CompareTo(a)</c>.</summary>
    public static void Descending<T>(Span<T> _items, Span<float> _keys) => Sort<T, Down>(_items, _keys);

    private static void Sort<T, TOrder>(Span<T> _items, Span<float> _keys)
        where TOrder : struct, IOrder
    {
        if (_items.Length != _keys.Length)
        {
            throw new ArgumentException($"{_items.Length} items need as many keys, not {_keys.Length}.", nameof(_keys));
        }

        if (_items.Length > 1)
        {
            IntroSort<T, TOrder>(_items, _keys, 2 * (BitOperations.Log2((uint)_items.Length) + 1));
        }
    }

    private static void IntroSort<T, TOrder>(Span<T> _items, Span<float> _keys, int _depthLimit)
        where TOrder : struct, IOrder
    {
        var size = _items.Length;
        while (size > 1)
        {
            if (size <= InsertionThreshold)
            {
                if (size == 2)
                {
                    SwapIfGreater<T, TOrder>(_items, _keys, 0, 1);
                    return;
                }

                if (size == 3)
                {
                    SwapIfGreater<T, TOrder>(_items, _keys, 0, 1);
                    SwapIfGreater<T, TOrder>(_items, _keys, 0, 2);
                    SwapIfGreater<T, TOrder>(_items, _keys, 1, 2);
                    return;
                }

                InsertionSort<T, TOrder>(_items[..size], _keys[..size]);
                return;
            }

            if (_depthLimit == 0)
            {
                HeapSort<T, TOrder>(_items[..size], _keys[..size]);
                return;
            }

            _depthLimit--;
            var pivot = PickPivotAndPartition<T, TOrder>(_items[..size], _keys[..size]);
            IntroSort<T, TOrder>(_items[(pivot + 1)..size], _keys[(pivot + 1)..size], _depthLimit);
            size = pivot;
        }
    }

    private static int PickPivotAndPartition<T, TOrder>(Span<T> _items, Span<float> _keys)
        where TOrder : struct, IOrder
    {
        var hi = _items.Length - 1;
        var middle = hi >> 1;
        SwapIfGreater<T, TOrder>(_items, _keys, 0, middle);
        SwapIfGreater<T, TOrder>(_items, _keys, 0, hi);
        SwapIfGreater<T, TOrder>(_items, _keys, middle, hi);

        var pivot = _keys[middle];
        Swap(_items, _keys, middle, hi - 1);
        int left = 0, right = hi - 1;
        while (left < right)
        {
            while (TOrder.Compare(_keys[++left], pivot) < 0)
            {
            }

            while (TOrder.Compare(pivot, _keys[--right]) < 0)
            {
            }

            if (left >= right)
            {
                break;
            }

            Swap(_items, _keys, left, right);
        }

        if (left != hi - 1)
        {
            Swap(_items, _keys, left, hi - 1);
        }

        return left;
    }

    private static void HeapSort<T, TOrder>(Span<T> _items, Span<float> _keys)
        where TOrder : struct, IOrder
    {
        var n = _items.Length;
        for (var i = n >> 1; i >= 1; i--)
        {
            DownHeap<T, TOrder>(_items, _keys, i, n);
        }

        for (var i = n; i > 1; i--)
        {
            Swap(_items, _keys, 0, i - 1);
            DownHeap<T, TOrder>(_items, _keys, 1, i - 1);
        }
    }

    private static void DownHeap<T, TOrder>(Span<T> _items, Span<float> _keys, int _i, int _n)
        where TOrder : struct, IOrder
    {
        var item = _items[_i - 1];
        var key = _keys[_i - 1];
        while (_i <= _n / 2)
        {
            var child = 2 * _i;
            if (child < _n && TOrder.Compare(_keys[child - 1], _keys[child]) < 0)
            {
                child++;
            }

            if (!(TOrder.Compare(key, _keys[child - 1]) < 0))
            {
                break;
            }

            _items[_i - 1] = _items[child - 1];
            _keys[_i - 1] = _keys[child - 1];
            _i = child;
        }

        _items[_i - 1] = item;
        _keys[_i - 1] = key;
    }

    private static void InsertionSort<T, TOrder>(Span<T> _items, Span<float> _keys)
        where TOrder : struct, IOrder
    {
        for (var i = 0; i < _items.Length - 1; i++)
        {
            var item = _items[i + 1];
            var key = _keys[i + 1];
            var j = i;
            while (j >= 0 && TOrder.Compare(key, _keys[j]) < 0)
            {
                _items[j + 1] = _items[j];
                _keys[j + 1] = _keys[j];
                j--;
            }

            _items[j + 1] = item;
            _keys[j + 1] = key;
        }
    }

    private static void SwapIfGreater<T, TOrder>(Span<T> _items, Span<float> _keys, int _i, int _j)
        where TOrder : struct, IOrder
    {
        if (TOrder.Compare(_keys[_i], _keys[_j]) > 0)
        {
            Swap(_items, _keys, _i, _j);
        }
    }

    private static void Swap<T>(Span<T> _items, Span<float> _keys, int _i, int _j)
    {
        (_items[_i], _items[_j]) = (_items[_j], _items[_i]);
        (_keys[_i], _keys[_j]) = (_keys[_j], _keys[_i]);
    }

    private interface IOrder
    {
        static abstract int Compare(float _a, float _b);
    }

    private readonly struct Up : IOrder
    {
        public static int Compare(float _a, float _b) => _a.CompareTo(_b);
    }

    private readonly struct Down : IOrder
    {
        public static int Compare(float _a, float _b) => _b.CompareTo(_a);
    }
}
