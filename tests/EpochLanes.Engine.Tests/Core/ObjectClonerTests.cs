/*
 * Checks field by field how a component is copied when its object is instantiated. Wiring has a
 * field for each kind of value under test, and the first test fills them with a mix of references
 * into the template, references out of it and plain data. The copy is then compared with the
 * template by identity and by content. The second test instantiates through a component instead of
 * an object and looks at the placement, the inactive child and the destroyed child.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class ObjectClonerTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void A_copy_points_into_itself_keeps_outside_references_and_copies_lists_arrays_records_and_structs()
    {
        var outside = new SceneObject("outside").AddComponent<Wiring>();
        var texture = Texture.CreateWhite();
        Func<int> callback = () => 7;

        var template = SceneObject.CreateTemplate("root");
        var root = template.AddComponent<Wiring>();
        // Made as a template like its parent, so neither of them is woken and root.ChildAtAwake
        // can still be null at the end.
        var child = SceneObject.CreateTemplate("child");
        child.SetParent(template);
        var peer = child.AddComponent<Wiring>();
        root.Child = child;
        root.ChildTransform = child.Transform;
        root.Peer = peer;
        root.Outside = outside;
        root.Parts.AddRange([template.Transform, child.Transform, outside.Transform]);
        // Two fields share one list; the copy must keep that sharing, with both of its fields on
        // one new list.
        root.SameParts = root.Parts;
        root.Numbers.AddRange([1, 2, 3]);
        // Mixes an inside and an outside element, so the copier has to decide per element and not
        // per array.
        root.Peers = [peer, outside];
        root.Curve = [0.5f, 1f];
        root.Grid[0, 0] = child.Transform;
        root.Grid[0, 1] = outside.Transform;
        root.Pair = new Link(child.Transform, 4);
        root.MaybePair = new Link(child.Transform, 5);
        root.Boxed = new Link(child.Transform, 6);
        root.Stats = new Stats("rig", child.Transform);
        root.Callback = callback;
        root.Texture = texture;
        root.Weight = 42;

        var copy = SceneObject.Instantiate(template);
        var c = copy.GetComponent<Wiring>()!;
        var copyChild = copy.Children[0];

        Assert.Same(copyChild, c.Child);
        Assert.Same(copyChild.Transform, c.ChildTransform);
        Assert.Same(copyChild.GetComponent<Wiring>(), c.Peer);
        Assert.Same(outside, c.Outside);
        Assert.NotSame(root.Parts, c.Parts);
        // Inside entries are swapped for their counterparts and the outside one is kept, in the
        // same order.
        Assert.Equal([copy.Transform, copyChild.Transform, outside.Transform], c.Parts);
        Assert.Same(c.Parts, c.SameParts);
        Assert.NotSame(root.Numbers, c.Numbers);
        Assert.Equal([1, 2, 3], c.Numbers);
        Assert.NotSame(root.Peers, c.Peers);
        Assert.Equal([c.Peer!, outside], c.Peers);
        Assert.NotSame(root.Curve, c.Curve);
        Assert.Equal([0.5f, 1f], c.Curve);
        Assert.NotSame(root.Grid, c.Grid);
        Assert.Same(copyChild.Transform, c.Grid[0, 0]);
        Assert.Same(outside.Transform, c.Grid[0, 1]);
        // Link compares its target by reference and its weight by value, so equality holds only if
        // the struct's inner reference was redirected. The nullable and the boxed link are checked
        // the same way.
        Assert.Equal(new Link(copyChild.Transform, 4), c.Pair);
        Assert.Equal(new Link(copyChild.Transform, 5), c.MaybePair);
        Assert.Equal(new Link(copyChild.Transform, 6), c.Boxed);
        Assert.NotSame(root.Stats, c.Stats);
        Assert.Equal(new Stats("rig", copyChild.Transform), c.Stats);
        // The delegate and the texture are shared with the template, unlike the lists, arrays and
        // the record.
        Assert.Same(callback, c.Callback);
        Assert.Same(texture, c.Texture);
        Assert.Equal(42, c.Weight);

        // The hooks of the copy see it fully wired; the template is left as it was.
        Assert.Same(copyChild, c.ChildAtAwake);
        Assert.Null(root.ChildAtAwake);
        // A boxed struct is an object of its own, so this would fail if the copier had redirected
        // the target inside the template's box.
        Assert.Equal(new Link(child.Transform, 6), root.Boxed);
        Assert.Equal([template.Transform, child.Transform, outside.Transform], root.Parts);
        Assert.Same(child.Transform, root.Stats.Anchor);
    }

    [Fact]
    public void Instantiating_a_component_copies_its_object_under_the_parent_skipping_destroyed_parts()
    {
        var parent = new SceneObject("parent");
        var template = SceneObject.CreateTemplate("unit");
        template.AddComponent<Wiring>();
        // A second component of the same type, so the copier cannot find the counterpart by type
        // alone; the weight of 2 and index 1 identify it below.
        var second = template.AddComponent<Wiring>();
        second.Weight = 2;
        var hidden = SceneObject.CreateTemplate("hidden");
        hidden.SetParent(template);
        hidden.SetActive(false);
        var doomed = SceneObject.CreateTemplate("doomed");
        doomed.SetParent(template);
        // No step runs between this and the copy, so the object is marked destroyed but the frame
        // that would clear it away has not come.
        SceneObject.Destroy(doomed);

        var copy = SceneObject.Instantiate(second, parent);

        Assert.Equal(2, copy.Weight);
        Assert.Same(parent, copy.SceneObject.Parent);
        Assert.Same(copy, copy.SceneObject.Components[1]);
        Assert.True(copy.SceneObject.ActiveInHierarchy);
        var only = Assert.Single(copy.SceneObject.Children);
        Assert.Equal("hidden", only.Name);
        Assert.False(only.ActiveSelf);
        // Runs the frame that finishes the pending destruction, which must not take the copy with
        // it.
        host.Step(0.1f);
        Assert.True(SceneObject.Exists(copy.SceneObject));
    }

    internal readonly record struct Link(Transform? Target, int Weight);

    internal sealed record Stats(string Name, Transform? Anchor);

    internal sealed class Wiring : Component
    {
        /// <summary>
        /// A readonly field initialised by the class itself: the copy would have its own list
        /// anyway, so only its content shows that the values came across.
        /// </summary>
        public readonly List<int> Numbers = [];
        public SceneObject? Child;
        public Transform? ChildTransform;
        public Wiring? Peer;
        public Component? Outside;
        public List<Transform> Parts = [];
        public List<Transform>? SameParts;
        public Wiring[] Peers = [];
        public float[] Curve = [];
        public Transform?[,] Grid = new Transform?[1, 2];
        public Link Pair;
        public Link? MaybePair;
        public object? Boxed;
        public Stats? Stats;
        public Func<int>? Callback;
        public Texture? Texture;
        public int Weight;
        public SceneObject? ChildAtAwake;

        /// <summary>
        /// Keeps what Child held when Awake ran; had the hook come before the references were
        /// filled in, this would be null or the template's child.
        /// </summary>
        protected override void Awake() => ChildAtAwake = Child;
    }
}
