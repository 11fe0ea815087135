using EpochLanes.Engine.Core;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>The main scene set up for a battle in one era straight from launch (--dev --battle).</summary>
public static class DeveloperBattleBuilder
{
    public const string ObjectName = "Developer Battle";

    /// <summary>Builds the scene with <paramref name="_main"/>, then readies the profile and the battle.</summary>
    public static Func<Scene, IEnumerator<float>> For(Evolutions _era, int _crowd, bool _push, Func<Scene, IEnumerator<float>> _main)
    {
        ArgumentNullException.ThrowIfNull(_main);
        return scene => Build(scene, _era, _crowd, _push, _main);
    }

    private static IEnumerator<float> Build(Scene _scene, Evolutions _era, int _crowd, bool _push, Func<Scene, IEnumerator<float>> _main)
    {
        using var main = _main(_scene);
        while (main.MoveNext())
        {
            yield return main.Current;
        }

        // Before anything in the scene starts, so the main menu already offers this era's battle.
        DeveloperBattle.Prepare(_era);
        var battle = new SceneObject(ObjectName).AddComponent<DeveloperBattle>();
        battle.era = _era;
        battle.crowd = _crowd;
        battle.push = _push;
    }
}
