using EpochLanes.Engine.Storage;
using EpochLanes.Engine.Timing;

namespace EpochLanes.Game.Utility;

/// <summary>Puts the game's static state back to that of a fresh launch, for hosts and tests that run the game more than once per process.</summary>
public static class GameStatics
{
    /// <param name="_clock">The wall clock and local time zone from now on.</param>
    /// <param name="_store">The profile store from now on; a fresh memory store when null.</param>
    public static void Reset(TimeProvider _clock, IPreferencesStore? _store = null)
    {
        ArgumentNullException.ThrowIfNull(_clock);
        Clock.Provider = _clock;
        Preferences.Store = _store ?? new MemoryPreferencesStore();
        RunStatics.ResetAll();
    }
}
