/*
 * Checks what SceneObject.Instantiate produces from a small object tree whose Rig component holds
 * references in several shapes. BuildRig makes the template and its references, and the tests copy
 * it and compare identities between copy, template and outside object. References into the
 * template must lead to the matching part of the copy, while references out of it stay as they
 * are. The awake counter on Rig shows which instances received hooks.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;

namespace EpochLanes.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class InstantiateTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    internal sealed record PartInfo(string Label, Transform Part);

    internal sealed class Rig : Component
    {
        public List<Transform> parts = [];
        public PartInfo? weapon;
        public SceneObject? target;
        public Transform[] extra = [];
        public int awakeCount;

        protected override void Awake() => awakeCount++;
    }

    /// <summary>
    /// The tree is unit/arm/hand. Its rig reaches these parts through a list, a record and an
    /// array, and reaches the separate enemy object through a plain field, so one copy exercises
    /// both inside and outside references.
    /// </summary>
    private static (SceneObject Template, Rig Rig, SceneObject Outside) BuildRig()
    {
        var outside = new SceneObject("enemy");
        var root = SceneObject.CreateTemplate("unit");
        var arm = new SceneObject("arm");
        arm.SetParent(root);
        var hand = new SceneObject("hand");
        hand.SetParent(arm);
        hand.Transform.LocalPosition = new Vector3(1, 2, 0);
        var rig = root.AddComponent<Rig>();
        rig.parts = [arm.Transform, hand.Transform];
        rig.weapon = new PartInfo("club", hand.Transform);
        rig.target = outside;
        rig.extra = [root.Transform];
        return (root, rig, outside);
    }

    [Fact]
    public void A_copy_points_into_itself_and_keeps_outside_references()
    {
        var (template, rig, outside) = BuildRig();

        var copy = SceneObject.Instantiate(template);
        var copyRig = copy.GetComponent<Rig>()!;

        Assert.NotSame(rig, copyRig);
        Assert.NotSame(rig.parts, copyRig.parts);
        Assert.Same(copy.Find("arm")!.Transform, copyRig.parts[0]);
        Assert.Same(copy.Find("arm/hand")!.Transform, copyRig.parts[1]);
        // The list entry and the record must lead to one and the same hand, not to two copies of
        // it.
        Assert.Same(copyRig.parts[1], copyRig.weapon!.Part);
        Assert.NotSame(rig.weapon, copyRig.weapon);
        Assert.Equal("club", copyRig.weapon.Label);
        Assert.Same(copy.Transform, copyRig.extra[0]);
        Assert.Same(outside, copyRig.target);
        Assert.Equal(new Vector3(1, 2, 0), copyRig.parts[1].LocalPosition);

        // The template is untouched and still points at its own parts.
        Assert.Same(template.Find("arm")!.Transform, rig.parts[0]);
    }

    [Fact]
    public void A_template_gets_no_hooks_and_each_copy_wakes_once_in_the_scene()
    {
        var (template, rig, _) = BuildRig();
        var parent = new SceneObject("field");

        var a = SceneObject.Instantiate(template, parent);
        var b = SceneObject.Instantiate(template);
        host.Step(0.2f);

        // The step has run by now, so a zero here means that neither copying nor a frame woke the
        // template.
        Assert.Equal(0, rig.awakeCount);
        Assert.Equal(1, a.GetComponent<Rig>()!.awakeCount);
        Assert.Equal(1, b.GetComponent<Rig>()!.awakeCount);
        Assert.Same(parent, a.Parent);
        Assert.True(a.ActiveInHierarchy);
        Assert.DoesNotContain(template, host.World.ActiveScene.Roots);
    }

    [Fact]
    public void An_inactive_child_used_as_template_gives_inactive_copies_that_wake_when_shown()
    {
        var screen = new SceneObject("screen");
        var cell = new SceneObject("cell");
        cell.SetParent(screen);
        // Hidden before the rig is added, so the source's own Awake does not run and its count can
        // still be zero at the end.
        cell.SetActive(false);
        var rig = cell.AddComponent<Rig>();

        var copy = SceneObject.Instantiate(cell, screen);
        // The copy takes over the inactive flag even though its parent is active, so its Awake
        // waits for SetActive.
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Rig>()!.awakeCount);

        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Rig>()!.awakeCount);
        Assert.Equal(0, rig.awakeCount);
    }
}
