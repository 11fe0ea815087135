/*
 * Checks that a folder has one lock holder at a time: a second try fails with a null lock, and
 * disposing the first lock frees the folder again.
 */
using EpochLanes.Engine.Storage;

namespace EpochLanes.Engine.Tests.Storage;

public sealed class SingleInstanceLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_profile_is_locked_until_its_holder_lets_go()
    {
        Assert.True(SingleInstanceLock.TryAcquire(folder.Path, out var first));
        using (first)
        {
            Assert.False(SingleInstanceLock.TryAcquire(folder.Path, out var second));
            Assert.Null(second);

            // Another folder can be locked meanwhile, so the lock goes by folder.
            using var elsewhere = new TempFolder();
            Assert.True(SingleInstanceLock.TryAcquire(elsewhere.Path, out var other));
            other.Dispose();
        }

        Assert.True(SingleInstanceLock.TryAcquire(folder.Path, out var third));
        third.Dispose();
    }
}
