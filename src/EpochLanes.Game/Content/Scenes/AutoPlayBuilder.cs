using EpochLanes.Engine.Core;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>The main scene with a bot on the player's side that starts battles by itself (--autoplay).</summary>
public static class AutoPlayBuilder
{
    public const string ObjectName = AutoPlayer.ObjectName;

    public static IEnumerator<float> Build(Scene scene)
    {
        using var main = MainSceneBuilder.Build(scene);
        while (main.MoveNext())
        {
            yield return main.Current;
        }

        var bot = new SceneObject(ObjectName);
        bot.AddComponent<AutoPlayer>();
        bot.AddComponent<AutoPlayController>();
    }
}
