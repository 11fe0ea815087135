using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class GameControllerMemoryTests
{
    private const float Frame = 0.05f;
    private const int Battles = 10;

    // The screens grow as the game unlocks them, and pools keep their idle objects inactive: what is left alive and
    // active outside the screens when a battle starts is the field, which depends on the two eras and the player's tower.
    private const string Screens = "Menus";

    [Fact]
    public void Ten_battles_of_the_bot_leave_the_same_live_field_for_the_same_eras_and_each_end_gives_memory_back()
    {
        var host = TestGame.Boot(_adverts: HouseAdvertMode.Instant, _withGame: false);
        QBConsentManagement.AddListenerOnConsentDismissed(PluginController.InitialiseAdverts);
        var load = host.World.Scenes.LoadAsync(SceneIds.MainGame, PreloaderController.MainSceneName, AutoPlayBuilder.Build);
        while (!load.IsDone)
        {
            host.Step(Frame);
        }

        // Counted as each battle starts: the one before it has gone, and the new field is not yet filled.
        var counts = new List<((Evolutions Player, Evolutions Opponent, bool Tower) Field, int Objects, int Components)>();
        var started = SaveData.BattlesStarted;
        for (var frame = 0; frame < 400_000 && SaveData.BattlesEnded < Battles; frame++)
        {
            host.Step(Frame);
            if (SaveData.BattlesStarted != started)
            {
                started = SaveData.BattlesStarted;
                Assert.Equal(SaveData.BattlesEnded, host.Backend.MemoryReleases);
                var (objects, components) = LiveOutsideScreens(host);
                counts.Add(((SaveData.PlayerEvolution, TempData.opponentEvolution, SaveData.UnlockedTower), objects, components));
            }
        }

        Assert.Equal(Battles, SaveData.BattlesEnded);
        Assert.True(counts.Count >= Battles, $"Only {counts.Count} battles started.");
        foreach (var field in counts.GroupBy(c => c.Field))
        {
            var first = field.First();
            Assert.All(field, c => Assert.Equal((first.Objects, first.Components), (c.Objects, c.Components)));
        }
    }

    private static (int Objects, int Components) LiveOutsideScreens(HeadlessHost _host)
    {
        var objects = 0;
        var components = 0;
        var open = new Stack<SceneObject>();
        foreach (var root in _host.World.ActiveScene.Roots)
        {
            if (root.Name != Screens)
            {
                open.Push(root);
            }
        }

        while (open.Count > 0)
        {
            var next = open.Pop();
            if (!next.ActiveInHierarchy)
            {
                continue;
            }

            objects++;
            components += next.Components.Count;
            foreach (var child in next.Children)
            {
                open.Push(child);
            }
        }

        return (objects, components);
    }
}
