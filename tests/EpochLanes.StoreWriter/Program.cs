using EpochLanes.Engine.Storage;
using EpochLanes.StoreWriter;

// Writes and saves a profile as fast as it can, forever, until it is killed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: EpochLanes.StoreWriter PROFILE_FOLDER");
    return 2;
}

// Only explicit saves, so each file holds one whole step of the loop.
using var store = new FilePreferencesStore(args[0], autoSaveDelay: Timeout.InfiniteTimeSpan);
var counter = store.GetInt(StorePayload.CounterKey, 0);
var announced = false;
while (true)
{
    counter++;
    store.SetInt(StorePayload.CounterKey, counter);
    store.SetString(StorePayload.PayloadKey, StorePayload.For(counter));
    store.SetFloat(StorePayload.RatioKey, StorePayload.Ratio(counter));
    store.Save();
    if (!announced)
    {
        announced = true;
        Console.Out.WriteLine("writing");
        Console.Out.Flush();
    }
}
