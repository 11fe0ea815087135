/*
 * Runs NearlySortedKeys.Sort over lists that range from sorted, through one moved block, to fully
 * scattered, and compares each result with the library's own ordering. Inputs supplies the lists
 * and Moved builds the ones with a displaced block.
 */
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

public sealed class NearlySortedKeysTests
{
    public static TheoryData<string, ulong[]> Inputs() => new()
    {
        { "empty", [] },
        { "one", [7] },
        { "sorted", [1, 2, 3, 5, 8] },
        { "one key late", [1, 2, 4, 5, 3, 6] },
        { "a block moved back", Moved(300, from: 200, length: 20, to: 30) },
        { "a block moved on", Moved(300, from: 30, length: 20, to: 250) },
        { "a long block moved back", Moved(1000, from: 600, length: 300, to: 10) },
        { "a block that straddles sorted keys", [10, 20, 30, 40, 15, 16, 35, 36, 50] },
        { "reversed, past the moving budget", [.. Enumerable.Range(0, 400).Select(i => (ulong)(400 - i))] },
        // 263 and 500 share no factor, so this visits every number below 500 once, in a scattered order.
        { "scattered", [.. Enumerable.Range(0, 500).Select(i => (ulong)(i * 263 % 500))] },
        { "the largest keys", [ulong.MaxValue, 0, ulong.MaxValue - 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Every_list_ends_sorted(string _, ulong[] input)
    {
        // Sort works in place, so it gets a copy and the input stays as it was for the expected
        // order.
        var keys = input.ToArray();

        NearlySortedKeys.Sort(keys);

        Assert.Equal(input.Order(), keys);
    }

    /// <summary>
    /// The target index counts in the list after the block is taken out, so it may be at most count
    /// - length: with 300 keys and a block of 20, at most 280.
    /// </summary>
    private static ulong[] Moved(int count, int from, int length, int to)
    {
        var keys = Enumerable.Range(0, count).Select(i => (ulong)i).ToList();
        var block = keys.GetRange(from, length);
        keys.RemoveRange(from, length);
        keys.InsertRange(to, block);
        return [.. keys];
    }
}
