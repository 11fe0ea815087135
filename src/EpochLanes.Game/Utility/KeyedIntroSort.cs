using System.Numerics;

namespace EpochLanes.Game.Utility;

/// <summary>
/// The list's own introspective sort, step for step, on float keys with item numbers moving beside them, so equal
/// keys end in the order it would leave them in.
/// </summary>
internal static class KeyedIntroSort
{
    // Below this size the list's sort finishes a partition by insertion.
    private const int InsertionThreshold = 16;

    /// <summary>Smallest key first, as comparing with <c>a.CompareTo(b)</c>.</summary>
    public static void Ascending(Span<int> _numbers, Span<float> _keys) => Sort<Up>(_numbers, _keys);

    /// <summary>Largest key first, as comparing with <c>b.CompareTo(a)</c>.</summary>
    public static void Descending(Span<int> _numbers, Span<float> _keys) => Sort<Down>(_numbers, _keys);

    private static void Sort<TOrder>(Span<int> _numbers, Span<float> _keys)
        where TOrder : struct, IOrder
    {
        if (_numbers.Length != _keys.Length)
        {
            throw new ArgumentException($"{_numbers.Length} item numbers need as many keys, not {_keys.Length}.", nameof(_keys));
        }

        if (_numbers.Length > 1)
        {
            IntroSort<TOrder>(_numbers, _keys, 2 * (BitOperations.Log2((uint)_numbers.Length) + 1));
        }
    }

    private static void IntroSort<TOrder>(Span<int> _numbers, Span<float> _keys, int _depthLimit)
        where TOrder : struct, IOrder
    {
        var size = _numbers.Length;
        while (size > 1)
        {
            if (size <= InsertionThreshold)
            {
                if (size == 2)
                {
                    SwapIfGreater<TOrder>(_numbers, _keys, 0, 1);
                    return;
                }

                if (size == 3)
                {
                    SwapIfGreater<TOrder>(_numbers, _keys, 0, 1);
                    SwapIfGreater<TOrder>(_numbers, _keys, 0, 2);
                    SwapIfGreater<TOrder>(_numbers, _keys, 1, 2);
                    return;
                }

                InsertionSort<TOrder>(_numbers[..size], _keys[..size]);
                return;
            }

            if (_depthLimit == 0)
            {
                HeapSort<TOrder>(_numbers[..size], _keys[..size]);
                return;
            }

            _depthLimit--;
            var pivot = PickPivotAndPartition<TOrder>(_numbers[..size], _keys[..size]);
            IntroSort<TOrder>(_numbers[(pivot + 1)..size], _keys[(pivot + 1)..size], _depthLimit);
            size = pivot;
        }
    }

    private static int PickPivotAndPartition<TOrder>(Span<int> _numbers, Span<float> _keys)
        where TOrder : struct, IOrder
    {
        var hi = _numbers.Length - 1;
        var middle = hi >> 1;
        SwapIfGreater<TOrder>(_numbers, _keys, 0, middle);
        SwapIfGreater<TOrder>(_numbers, _keys, 0, hi);
        SwapIfGreater<TOrder>(_numbers, _keys, middle, hi);

        var pivot = _keys[middle];
        Swap(_numbers, _keys, middle, hi - 1);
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

            Swap(_numbers, _keys, left, right);
        }

        if (left != hi - 1)
        {
            Swap(_numbers, _keys, left, hi - 1);
        }

        return left;
    }

    private static void HeapSort<TOrder>(Span<int> _numbers, Span<float> _keys)
        where TOrder : struct, IOrder
    {
        var n = _numbers.Length;
        for (var i = n >> 1; i >= 1; i--)
        {
            DownHeap<TOrder>(_numbers, _keys, i, n);
        }

        for (var i = n; i > 1; i--)
        {
            Swap(_numbers, _keys, 0, i - 1);
            DownHeap<TOrder>(_numbers, _keys, 1, i - 1);
        }
    }

    private static void DownHeap<TOrder>(Span<int> _numbers, Span<float> _keys, int _i, int _n)
        where TOrder : struct, IOrder
    {
        var item = _numbers[_i - 1];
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

            _numbers[_i - 1] = _numbers[child - 1];
            _keys[_i - 1] = _keys[child - 1];
            _i = child;
        }

        _numbers[_i - 1] = item;
        _keys[_i - 1] = key;
    }

    private static void InsertionSort<TOrder>(Span<int> _numbers, Span<float> _keys)
        where TOrder : struct, IOrder
    {
        for (var i = 0; i < _numbers.Length - 1; i++)
        {
            var item = _numbers[i + 1];
            var key = _keys[i + 1];
            var j = i;
            while (j >= 0 && TOrder.Compare(key, _keys[j]) < 0)
            {
                _numbers[j + 1] = _numbers[j];
                _keys[j + 1] = _keys[j];
                j--;
            }

            _numbers[j + 1] = item;
            _keys[j + 1] = key;
        }
    }

    private static void SwapIfGreater<TOrder>(Span<int> _numbers, Span<float> _keys, int _i, int _j)
        where TOrder : struct, IOrder
    {
        if (TOrder.Compare(_keys[_i], _keys[_j]) > 0)
        {
            Swap(_numbers, _keys, _i, _j);
        }
    }

    private static void Swap(Span<int> _numbers, Span<float> _keys, int _i, int _j)
    {
        (_numbers[_i], _numbers[_j]) = (_numbers[_j], _numbers[_i]);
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
