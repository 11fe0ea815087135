/*
 * Checks that a scene built in the background stays asleep until it is released and then takes
 * over from the active one. The build routine runs piece by piece as the host steps, with the
 * operation's flags and the update counters showing how far things have come.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;

namespace EpochLanes.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SceneLoaderTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    internal sealed class Counter : Component
    {
        public int updates;
        public int awakes;

        protected override void Awake() => awakes++;

        protected override void Update() => updates++;
    }

    /// <summary>
    /// Each yield hands back the progress so far and pauses the build; objects created between
    /// yields belong to the scene being built, where the test finds them.
    /// </summary>
    private static IEnumerator<float> ThreeSteps(Scene scene)
    {
        new SceneObject("first").AddComponent<Counter>();
        yield return 0.3f;
        new SceneObject("second");
        yield return 0.6f;
        new SceneObject("third");
        yield return 1f;
    }

    [Fact]
    public void A_scene_builds_across_frames_waits_while_held_and_then_replaces_the_loading_scene()
    {
        var survivor = new SceneObject("survivor") { SurvivesSceneChange = true };
        var survivorCounter = survivor.AddComponent<Counter>();
        var doomed = new SceneObject("loading screen");

        var op = host.World.Scenes.LoadAsync(1, "Main", ThreeSteps);
        op.AllowSceneActivation = false;
        host.Step(5, 0.2f);

        Assert.True(op.IsBuilt);
        Assert.False(op.IsDone);
        Assert.Equal(1f, op.Progress);
        var first = op.Scene.FindRoot("first")!;
        Assert.False(first.ActiveInHierarchy);
        Assert.Equal(0, first.GetComponent<Counter>()!.awakes);
        Assert.False(doomed.IsDestroyed);

        op.AllowSceneActivation = true;
        host.Step(2, 0.2f);

        Assert.True(op.IsDone);
        Assert.Same(op.Scene, host.World.ActiveScene);
        // The survivor joins the new scene behind the roots that were built there.
        Assert.Equal(["first", "second", "third", "survivor"], host.World.ActiveScene.Roots.Select(r => r.Name));
        Assert.True(doomed.IsDestroyed);
        Assert.Equal(1, first.GetComponent<Counter>()!.awakes);
        Assert.Equal(1, first.GetComponent<Counter>()!.updates);
        // Five held steps plus two after the release make 7, so the survivor misses no frame,
        // while the new scene's counter gets only one update.
        Assert.Equal(7, survivorCounter.updates);
    }
}
