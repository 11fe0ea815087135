using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Storage;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Menus;

/// <summary>A fresh launch with the interface built as the main scene builds it, started and a frame old.</summary>
public static class MenuGame
{
    public const float Frame = 1f / 60f;

    /// <param name="_profile">Where analytics go; none when null.</param>
    /// <param name="_beforeStart">Runs once the services are up, before the interface is built: profile values, screens to add.</param>
    /// <param name="_adverts">How the rewarded adverts of this launch end.</param>
    /// <param name="_developer">A developer run (cheats reachable); tests are one unless they say otherwise.</param>
    /// <param name="_store">The profile store, to launch again on the profile of an earlier launch; a fresh one when null.</param>
    public static (HeadlessHost Host, MenuManager Menus, FakeDevice Device) Start(TempFolder? _profile = null, Action? _beforeStart = null, HouseAdvertMode _adverts = HouseAdvertMode.Countdown, bool _developer = true, IPreferencesStore? _store = null)
    {
        var host = TestGame.Boot(_profile, _adverts, _developer: _developer, _store: _store);
        var device = new FakeDevice();
        Device.Services = device;

        // The services finish setting up on the first frame, as they have long before the main scene is up.
        host.Step(Frame);
        _beforeStart?.Invoke();
        var menus = MenusBuilder.Build();
        host.Step(2, Frame);
        return (host, menus, device);
    }

    /// <summary>A screen of the tests' own under the game's screens, as the other screens of the game are built.</summary>
    public static TestScreen AddScreen(this MenuManager _menus, string _name, BottomNavSelected _nav = BottomNavSelected.Hidden, string? _menuName = null)
    {
        var screens = _menus.SceneObject.Find(MenusBuilder.ScreensName)!;
        var (screen, _) = ScreenBuilder.Create<TestScreen>(_name, screens, _menuName ?? _name.Replace(" ", string.Empty, StringComparison.Ordinal), _nav);
        return screen;
    }

    /// <summary>The stack bottom first, by screen name.</summary>
    public static string[] Stack(this MenuManager _menus) => _menus.GetMenuStack.Reverse().Select(m => m.SceneObject.Name).ToArray();

    /// <summary>The screens in the stack that are showing, bottom first.</summary>
    public static string[] Showing(this MenuManager _menus) =>
        _menus.GetMenuStack.Reverse().Where(m => m.IsMenuShowing()).Select(m => m.SceneObject.Name).Distinct().ToArray();

    public static List<string> PageViews(TempFolder _profile) =>
        AnalyticsFile.Events(_profile).Where(e => e.StartsWith("screen_view", StringComparison.Ordinal)).ToList();
}
