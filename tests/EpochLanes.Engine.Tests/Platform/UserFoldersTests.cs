/*
 * Checks how the data, config, state and cache folders are worked out for each desktop platform
 * and for a profile root, and how they are created. Resolve takes the platform, a lookup function
 * and a fallback home as arguments, so the rules for one system can be tested on another without
 * touching the real environment. The creation tests work on disk inside a temporary folder.
 */
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Tests.Platform;

public sealed class UserFoldersTests
{
    /// <summary>
    /// The rows run from the plain default to overrides. An absolute XDG path wins and loses its
    /// trailing slash; a relative, "~" or empty one is ignored in favour of the default under HOME.
    /// A missing or relative HOME gives way to the fallback, while an absolute XDG path still
    /// counts without it.
    /// </summary>
    public static TheoryData<string, string, string, string, string> XdgCases => new()
    {
        // environment, then the data, config, state and cache folders
        { "HOME=/home/ann", "/home/ann/.local/share/epoch-lanes", "/home/ann/.config/epoch-lanes", "/home/ann/.local/state/epoch-lanes", "/home/ann/.cache/epoch-lanes" },
        {
            "HOME=/home/ann;XDG_DATA_HOME=/d;XDG_CONFIG_HOME=/c/;XDG_STATE_HOME=/s;XDG_CACHE_HOME=/tmp/cache",
            "/d/epoch-lanes", "/c/epoch-lanes", "/s/epoch-lanes", "/tmp/cache/epoch-lanes"
        },
        {
            "HOME=/home/ann;XDG_DATA_HOME=data;XDG_CONFIG_HOME=~/.config;XDG_STATE_HOME=./state;XDG_CACHE_HOME=",
            "/home/ann/.local/share/epoch-lanes", "/home/ann/.config/epoch-lanes", "/home/ann/.local/state/epoch-lanes", "/home/ann/.cache/epoch-lanes"
        },
        { "XDG_CONFIG_HOME=/c", "/fallback/.local/share/epoch-lanes", "/c/epoch-lanes", "/fallback/.local/state/epoch-lanes", "/fallback/.cache/epoch-lanes" },
        { "HOME=relative/home", "/fallback/.local/share/epoch-lanes", "/fallback/.config/epoch-lanes", "/fallback/.local/state/epoch-lanes", "/fallback/.cache/epoch-lanes" },
    };

    [Theory]
    [MemberData(nameof(XdgCases))]
    public void Linux_follows_the_xdg_base_directories(string environment, string data, string config, string state, string cache)
    {
        var folders = UserFolders.Resolve(DesktopPlatform.Linux, Lookup(environment), "/fallback");

        // One comparison covers the four folders, so a mix-up between two of them fails too.
        Assert.Equal(new UserFolders(data, config, state, cache), folders);
    }

    [Fact]
    public void Without_any_home_only_a_fully_set_environment_resolves()
    {
        // Only the data folder can be found here; the other three need a home and there is none,
        // so Resolve throws instead of returning part of a result.
        Assert.Throws<InvalidOperationException>(() => UserFolders.Resolve(DesktopPlatform.Linux, Lookup("XDG_DATA_HOME=/d"), null));

        var full = UserFolders.Resolve(DesktopPlatform.Linux, Lookup("XDG_DATA_HOME=/d;XDG_CONFIG_HOME=/c;XDG_STATE_HOME=/s;XDG_CACHE_HOME=/k"), null);
        Assert.Equal("/k/epoch-lanes", full.Cache);
    }

    [Fact]
    public void Windows_and_macos_use_their_application_folders()
    {
        var windows = UserFolders.Resolve(DesktopPlatform.Windows, Lookup(@"APPDATA=C:\Users\ann\AppData\Roaming;LOCALAPPDATA=C:\Users\ann\AppData\Local"), null);
        // Data goes under the roaming folder and cache under the local one. Path.Join uses the
        // separator of the system running the test, so the expected value isn't tied to Windows.
        Assert.Equal(Path.Join(@"C:\Users\ann\AppData\Roaming", "Epoch Lanes", "Data"), windows.Data);
        Assert.Equal(Path.Join(@"C:\Users\ann\AppData\Local", "Epoch Lanes", "Cache"), windows.Cache);

        var mac = UserFolders.Resolve(DesktopPlatform.MacOS, Lookup("HOME=/Users/ann"), null);
        Assert.Equal("/Users/ann/Library/Application Support/Epoch Lanes/Data", mac.Data);
        Assert.Equal("/Users/ann/Library/Logs/Epoch Lanes", mac.State);
        Assert.Equal("/Users/ann/Library/Caches/Epoch Lanes", mac.Cache);
    }

    [Fact]
    public void A_profile_root_holds_all_four_and_they_can_be_created()
    {
        using var temp = new TempFolder();
        // The root is passed relative to the current directory, while the expected folders below
        // are absolute: FromProfileRoot must resolve it.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(temp.Path, "p"));

        var folders = UserFolders.FromProfileRoot(relative);
        folders.EnsureCreated();

        var root = Path.Combine(temp.Path, "p");
        Assert.Equal(new UserFolders(Path.Join(root, "data"), Path.Join(root, "config"), Path.Join(root, "state"), Path.Join(root, "cache")), folders);
        Assert.All([folders.Data, folders.Config, folders.State, folders.Cache], folder => Assert.True(Directory.Exists(folder), folder));
    }

    [Theory]
    [InlineData("cache", false)]
    [InlineData("state", true)]
    [InlineData("data", true)]
    public void A_cache_folder_that_cannot_be_made_stops_nothing_but_the_others_must_be_made(string blocked, bool stops)
    {
        using var temp = new TempFolder();
        var root = Path.Combine(temp.Path, "p");
        var folders = UserFolders.FromProfileRoot(root);
        Directory.CreateDirectory(root);
        // An ordinary file with the folder's name makes creating that folder fail.
        File.WriteAllText(Path.Combine(root, blocked), "in the way");

        if (stops)
        {
            // ThrowsAny also accepts types derived from IOException, so the test doesn't depend on
            // the exact one.
            Assert.ThrowsAny<IOException>(folders.EnsureCreated);
            return;
        }

        // With only the cache blocked the call must return normally and still make the other
        // three.
        folders.EnsureCreated();
        Assert.All([folders.Data, folders.Config, folders.State], folder => Assert.True(Directory.Exists(folder), folder));
    }

    /// <summary>
    /// Turns "A=1;B=2" into a lookup that gives null for an unset name. Splitting into at most two
    /// parts keeps any later "=" in the value and lets "NAME=" count as set but empty. An entry
    /// without "=" or a repeated name throws.
    /// </summary>
    private static Func<string, string?> Lookup(string environment)
    {
        var values = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return name => values.GetValueOrDefault(name);
    }
}
