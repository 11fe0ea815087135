using EpochLanes.Engine.Storage;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Data.QBSave;

/// <summary>Operations over every persistent value at once.</summary>
public static class QBSaveUtility
{
    /// <summary>Every persistent value subscribes here when it is made.</summary>
    public static event Action? ResetIsLoaded;

    static QBSaveUtility() => RunStatics.Register(ResetQBSaveClasses);

    /// <summary>Makes every existing value read the store again on its next use.</summary>
    public static void ResetQBSaveClasses() => ResetIsLoaded?.Invoke();

    /// <summary>Makes every write so far durable.</summary>
    public static void SaveAll() => Preferences.Store.Save();
}
