using EpochLanes.Engine.Core;
using EpochLanes.Game.Controllers;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>Developer routes (--route NAME): once the main scene is up, a route sets the profile up as it needs and opens a screen, for screenshots and demos.</summary>
/// <remarks>A route writes to the profile it runs on: give it a profile of its own.</remarks>
public static class DeveloperRoutes
{
    public const string ObjectName = "Developer Route";

    /// <summary>Every route by name, with what it shows.</summary>
    public static readonly IReadOnlyDictionary<string, string> Names = WithScreenRoutes(new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [DeveloperRoute.Cards] = "the cards tab with part of the collection",
        [DeveloperRoute.CardsPack] = "a ten-card pack being opened",
        [DeveloperRoute.CardsSummary] = "a card's summary, ready to upgrade",
        [DeveloperRoute.Upgrades] = "the upgrades screen some way into the Farm Age",
        [DeveloperRoute.Evolution] = "the evolution screen with the next era affordable",
        [DeveloperRoute.Prestige] = "the last era's evolution screen with prestige open",
        [DeveloperRoute.PrestigeSequence] = "a prestige under way: its gems, then its picture",
        [DeveloperRoute.Settings] = "the settings screen",
        [DeveloperRoute.Evolving] = "evolving into the Renaissance Age: the new era's scene",
        [DeveloperRoute.Unlocking] = "unlocking the Slinger: the new unit's scene",
    });

    /// <summary>The main scene's builder followed by the route.</summary>
    public static Func<Scene, IEnumerator<float>> Wrap(string _route, Func<Scene, IEnumerator<float>> _mainScene)
    {
        ArgumentNullException.ThrowIfNull(_mainScene);
        if (!Names.ContainsKey(_route))
        {
            throw new ArgumentException($"Unknown route '{_route}'; the routes are {string.Join(", ", Names.Keys)}.", nameof(_route));
        }

        return scene => Build(scene, _route, _mainScene);
    }

    private static Dictionary<string, string> WithScreenRoutes(Dictionary<string, string> _routes)
    {
        foreach (var (name, what) in ScreenRoutes.Names)
        {
            _routes.Add(name, what);
        }

        return _routes;
    }

    private static IEnumerator<float> Build(Scene _scene, string _route, Func<Scene, IEnumerator<float>> _mainScene)
    {
        using var main = _mainScene(_scene);
        while (main.MoveNext())
        {
            yield return main.Current;
        }

        new SceneObject(ObjectName).AddComponent<DeveloperRoute>().route = _route;
    }
}
