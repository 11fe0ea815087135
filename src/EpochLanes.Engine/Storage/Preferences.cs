namespace EpochLanes.Engine.Storage;

/// <summary>Holds the active preferences store; everything that persists goes through it.</summary>
public static class Preferences
{
    private static IPreferencesStore store = new MemoryPreferencesStore();

    public static IPreferencesStore Store
    {
        get => Volatile.Read(ref store);
        set => Volatile.Write(ref store, value ?? throw new ArgumentNullException(nameof(value)));
    }
}
