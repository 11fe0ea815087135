namespace EpochLanes.Engine.Rendering;

/// <summary>
/// Sorts last frame's drawing order again. From one frame to the next only a few keys move, and they move in blocks:
/// a unit that steps in front of another takes all of its parts' keys along. So each run of keys out of place is
/// lifted into the sorted part ahead of it in one move, and a full sort is kept for when the moving gets dear.
/// </summary>
internal static class NearlySortedKeys
{
    private const int BufferedBlock = 128;

    public static void Sort(Span<ulong> keys)
    {
        var budget = (4 * keys.Length) + 64;
        var i = 1;
        while (i < keys.Length)
        {
            if (keys[i - 1] <= keys[i])
            {
                i++;
                continue;
            }

            // Everything before i is sorted. The block from i lands where its first key belongs, and takes the keys
            // after it for as long as they rise and stay below the key it lands in front of.
            var value = keys[i];
            var at = FirstAbove(keys[..i], value);
            var limit = keys[at];
            var end = i + 1;
            while (end < keys.Length && keys[end - 1] <= keys[end] && keys[end] < limit)
            {
                end++;
            }

            MoveBlockBack(keys[at..end], i - at);
            budget -= end - at;
            if (budget < 0)
            {
                keys.Sort();
                return;
            }

            i = end;
        }
    }

    /// <summary>The first place in the sorted <paramref name="keys"/> holding a key above <paramref name="value"/>.</summary>
    private static int FirstAbove(ReadOnlySpan<ulong> keys, ulong value)
    {
        int low = 0, high = keys.Length;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (keys[middle] <= value)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    /// <summary>Brings the keys from <paramref name="split"/> on to the front of <paramref name="span"/>, the others after them in order.</summary>
    private static void MoveBlockBack(Span<ulong> span, int split)
    {
        var block = span.Length - split;
        if (block <= BufferedBlock)
        {
            Span<ulong> lifted = stackalloc ulong[BufferedBlock];
            span[split..].CopyTo(lifted);
            span[..split].CopyTo(span[block..]);
            lifted[..block].CopyTo(span);
            return;
        }

        span[..split].Reverse();
        span[split..].Reverse();
        span.Reverse();
    }
}
