using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Tests.Utility;

public sealed class FloatKeySortTests
{
    // One sorter for every case, as the battle keeps one: buffers left from a larger sort must not leak into a smaller.
    private static readonly FloatKeySort<Item> Sorter = new();

    // Sizes around the insertion cut-off and the partition sizes of a battle's lists; few distinct keys make many ties.
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(16, 3)]
    [InlineData(17, 3)]
    [InlineData(40, 1)]
    [InlineData(100, 4)]
    [InlineData(100, 1000)]
    [InlineData(257, 7)]
    public void Equal_keys_end_up_in_the_same_order_as_the_lists_own_sort(int count, int distinctKeys)
    {
        var seed = (uint)((count * 7919) + distinctKeys);
        for (var round = 0; round < 50; round++)
        {
            var keys = new float[count];
            for (var i = 0; i < count; i++)
            {
                keys[i] = (Next(ref seed) % (uint)distinctKeys) * 0.25f;
            }

            AssertSameOrder(keys, descending: false);
            AssertSameOrder(keys, descending: true);
        }
    }

    // An input built to defeat the pivot choice, so the list's sort falls back on a heap for its deepest partitions;
    // halving its keys pairs them up into ties without losing that.
    [Theory]
    [InlineData(200, 1)]
    [InlineData(200, 2)]
    [InlineData(1000, 2)]
    public void A_worst_case_input_gives_the_same_order_too(int count, int keysPerValue)
    {
        var keys = Array.ConvertAll(AdversarialKeys(count), k => MathF.Floor(k / keysPerValue));

        AssertSameOrder(keys, descending: false);
        AssertSameOrder(keys, descending: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Signed_zeros_and_missing_numbers_compare_as_in_the_lists_sort(bool descending)
    {
        AssertSameOrder([0f, -0f, 1f, float.NaN, -0f, 0f, -1f, float.NaN, 0f, -0f, 2f, float.NaN, -2f, 0f, -0f, 3f, float.NaN, 1f], descending);
    }

    private static void AssertSameOrder(float[] keys, bool descending)
    {
        var items = new Item[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            items[i] = new Item(keys[i]);
        }

        var expected = new List<Item>(items);
        expected.Sort(descending ? static (a, b) => b.Key.CompareTo(a.Key) : static (a, b) => a.Key.CompareTo(b.Key));
        var actual = (Item[])items.Clone();
        keys.CopyTo(Sorter.KeysFor(keys.Length));
        if (descending)
        {
            Sorter.Descending(actual);
        }
        else
        {
            Sorter.Ascending(actual);
        }

        Assert.Equal(expected, actual, ReferenceEqualityComparer.Instance);
    }

    /// <summary>
    /// Keys decided while the list's own sort runs: every comparison of two undecided items fixes one of them just
    /// below the rest, which keeps each pivot near the end of its partition.
    /// </summary>
    private static float[] AdversarialKeys(int count)
    {
        var gas = count;
        var value = new int[count];
        Array.Fill(value, gas);
        var solid = 0;
        var candidate = 0;
        var order = new List<int>(Enumerable.Range(0, count));
        order.Sort((x, y) =>
        {
            if (value[x] == gas && value[y] == gas)
            {
                value[x == candidate ? x : y] = solid++;
            }

            if (value[x] == gas)
            {
                candidate = x;
            }
            else if (value[y] == gas)
            {
                candidate = y;
            }

            return value[x].CompareTo(value[y]);
        });
        return Array.ConvertAll(value, static v => (float)v);
    }

    private static uint Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    private sealed record Item(float Key);
}
