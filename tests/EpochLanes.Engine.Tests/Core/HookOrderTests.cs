/*
 * Checks the order in which component hooks run, and how activation, disabling, destruction,
 * execution order and a throwing update change it. A test builds objects, drives frames with
 * host.Step and compares a list of strings with the expected sequence. Recorder components write
 * to the shared journal, while Probe components write their label to a list local to the test.
 * xUnit creates the class anew for each test case, so host and journal start fresh every time.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class HookOrderTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly List<string> journal = [];

    /// <summary>
    /// Journal and Tag are set only after AddComponent returns, so a hook that runs inside that
    /// call lands in the recorder's own default list. Tests that check Awake therefore add the
    /// recorder to an inactive object and activate it afterwards.
    /// </summary>
    private Recorder Add(SceneObject obj, string tag)
    {
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        r.Tag = tag;
        return r;
    }

    [Fact]
    public void Hooks_run_awake_enable_start_update_and_start_only_once()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        Add(obj, "a");
        obj.SetActive(true);
        Assert.Equal(["a:Awake", "a:OnEnable"], journal);

        // Start waits for the first step and comes just before that step's Update; the other two
        // steps add an Update alone.
        host.Step(3, 0.2f);
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:Update", "a:Update"], journal);
    }

    [Fact]
    public void Awake_runs_before_enable_even_when_the_component_starts_disabled()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var r = Add(obj, "a");
        // Disabled before its object is activated, the component gets Awake on activation, but
        // OnEnable and Start are held back until Enabled becomes true.
        r.Enabled = false;
        obj.SetActive(true);
        host.Step(0.2f);
        Assert.Equal(["a:Awake"], journal);

        r.Enabled = true;
        host.Step(0.2f);
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update"], journal);
    }

    [Fact]
    public void Deactivation_and_destruction_send_on_disable_and_a_child_of_an_inactive_parent_gets_no_update()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.SetParent(parent);
        Add(child, "c");
        host.Step(0.2f);
        // Drops the hooks of the first step, so the lists below hold only what the parent's
        // changes cause.
        journal.Clear();

        parent.SetActive(false);
        host.Step(2, 0.2f);
        Assert.Equal(["c:OnDisable"], journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        host.Step(0.2f);
        SceneObject.Destroy(parent);
        host.Step(0.2f);
        // No second Start follows the second OnEnable, and the step after Destroy brings no
        // Update, only OnDisable and then OnDestroy.
        Assert.Equal(["c:OnDisable", "c:OnEnable", "c:Update", "c:OnDisable", "c:OnDestroy"], journal);
    }

    [Fact]
    public void Destroy_reports_at_once_stops_updates_and_removes_the_object_before_drawing()
    {
        var obj = new SceneObject("doomed");
        var r = Add(obj, "d");
        host.Step(0.2f);
        journal.Clear();

        SceneObject.Destroy(obj);
        Assert.True(obj.IsDestroyed);
        Assert.False(SceneObject.Exists(obj));
        Assert.False(Component.Exists(r));
        // Between Destroy and the next step the object already counts as gone for Exists, yet it
        // still stands among the scene's roots.
        Assert.Contains(obj, host.World.ActiveScene.Roots);

        host.Step(0.2f);
        Assert.Equal(["d:OnDisable", "d:OnDestroy"], journal);
        Assert.DoesNotContain(obj, host.World.ActiveScene.Roots);
    }

    [Fact]
    public void Components_run_in_creation_order_except_those_that_ask_to_run_early()
    {
        var order = new List<string>();
        // Created first but expected second: the early probe's ExecutionOrder of -100 puts it
        // ahead, and the two plain probes keep their creation order.
        var late = new SceneObject("late").AddComponent<Probe>();
        late.Order = order;
        late.Label = "first created";
        var early = new SceneObject("early").AddComponent<EarlyProbe>();
        early.Order = order;
        early.Label = "early";
        var second = new SceneObject("second").AddComponent<Probe>();
        second.Order = order;
        second.Label = "second created";
        host.Step(0.2f);

        Assert.Equal(["early", "first created", "second created"], order);
    }

    // The update pass keeps its own note of who runs: a change made by an earlier update must reach it at once.
    [Fact]
    public void An_update_that_switches_later_components_off_or_on_is_heard_in_the_same_pass()
    {
        var order = new List<string>();
        // Created before the other three, so its update comes first in the pass and its action
        // hits components whose turn is still to come.
        var switcher = new SceneObject("switcher").AddComponent<Switcher>();
        switcher.Order = order;
        switcher.Label = "switcher";
        Probe Later(string label)
        {
            var probe = new SceneObject(label).AddComponent<Probe>();
            probe.Order = order;
            probe.Label = label;
            return probe;
        }

        var disabled = Later("disabled");
        var deactivated = Later("deactivated");
        var destroyed = Later("destroyed");
        host.Step(0.2f);
        Assert.Equal(["switcher", "disabled", "deactivated", "destroyed"], order);

        order.Clear();
        switcher.Act = () =>
        {
            disabled.Enabled = false;
            deactivated.SceneObject.SetActive(false);
            SceneObject.Destroy(destroyed.SceneObject);
        };
        host.Step(0.2f);
        Assert.Equal(["switcher"], order);

        order.Clear();
        switcher.Act = () =>
        {
            disabled.Enabled = true;
            deactivated.SceneObject.SetActive(true);
        };
        host.Step(0.2f);
        // The two components switched back on run in the very pass that revived them and in their
        // old order; the destroyed one stays out.
        Assert.Equal(["switcher", "disabled", "deactivated"], order);
    }

    internal sealed class Switcher : Probe
    {
        public Action? Act;

        protected override void Update()
        {
            base.Update();
            Act?.Invoke();
            // Cleared after one call, so the action changes things in a single pass. It runs after
            // the base update, which is why the switcher's own label is logged first.
            Act = null;
        }
    }

    internal class Probe : Component
    {
        public List<string> Order = [];
        public string Label = "";

        protected override void Update() => Order.Add(Label);
    }

    internal sealed class EarlyProbe : Probe
    {
        public override int ExecutionOrder => -100;
    }

    // Outside tests a failing update is logged and costs nobody else their turn, that frame or the next.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_update_that_throws_is_logged_and_the_rest_still_update(int failing)
    {
        // With rethrowing off, the exception ends up in the log instead of breaking out of
        // host.Step and failing the test.
        host.World.RethrowHookExceptions = false;
        var recorders = new Recorder[3];
        for (var i = 0; i < recorders.Length; i++)
        {
            // The failing index puts the thrower first, in the middle or last, so updates both
            // before and after the failure are covered.
            recorders[i] = i == failing ? new SceneObject($"o{i}").AddComponent<Thrower>() : Add(new SceneObject($"o{i}"), $"r{i}");
            recorders[i].Journal = journal;
            recorders[i].Tag = $"r{i}";
        }

        host.Step(2, 0.2f);

        string[] updates = ["r0:Update", "r1:Update", "r2:Update"];
        // The thrower is in the list too, because it records its update before it throws: three
        // names over two steps give six lines.
        Assert.Equal([.. updates, .. updates], journal.Where(static line => line.EndsWith(":Update", StringComparison.Ordinal)));
        // One log entry per step shows that the component is called again after its first failure.
        Assert.Equal(2, Log.Recent.Count(line => line.Contains($"Update of Thrower on 'o{failing}' failed", StringComparison.Ordinal)));
    }

    private sealed class Thrower : Recorder
    {
        protected override void Update()
        {
            base.Update();
            throw new InvalidOperationException("broken");
        }
    }
}
