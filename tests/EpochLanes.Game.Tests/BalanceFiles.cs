using EpochLanes.Engine.Platform;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests;

/// <summary>Puts a balance file into a test profile's settings folder.</summary>
public static class BalanceFiles
{
    public static void Write(TempFolder _profile, string _json)
    {
        var config = UserFolders.FromProfileRoot(_profile.Path).Config;
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Join(config, BalanceFile.FileName), _json);
    }
}
