/*
 * Runs the shared store contract against the in-memory store and adds no tests.
 */
using EpochLanes.Engine.Storage;

namespace EpochLanes.Engine.Tests.Storage;

public sealed class MemoryPreferencesStoreTests : PreferencesStoreContract
{
    protected override IPreferencesStore Store { get; } = new MemoryPreferencesStore();
}
