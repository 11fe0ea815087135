/*
 * Checks what an AnimationClip writes to the parts it poses, both when sampled directly and when
 * an Animator plays it. Track numbers are indexes into the list of parts: track 0 poses the first
 * part, track 1 the second. The first two tests call Sample with a time of their own; the last two
 * build a controller and let the headless host step the frames.
 */
using System.Numerics;
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimationPoseTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each test gets its own host.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();

    private static Sprite MakeSprite(string name) => new(name, Texture.CreateWhite(), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));

    [Fact]
    public void Sampling_blends_between_keys_steps_swaps_and_keeps_what_no_track_poses()
    {
        var open = MakeSprite("open");
        var shut = MakeSprite("shut");
        var clip = new AnimationClip("swing", 1f);
        var arm = clip.Track(0);
        arm.Position.Add(0f, new Vector2(0f, 0f)).Add(1f, new Vector2(2f, 4f));
        arm.Rotation.Add(0f, 0f).Add(1f, 90f);
        arm.Scale.Add(0f, Vector2.One).Add(1f, new Vector2(3f, 1f));
        var eye = clip.Track(1);
        eye.Position.Add(0f, new Vector2(1f, 0f)).Add(1f, new Vector2(2f, 0f)).Interpolation = CurveInterpolation.Smooth;
        eye.Sprite.Add(0f, open).Add(0.5f, shut);
        eye.Tint.Add(0f, Color.White).Add(1f, Color.White.WithAlpha(0f));
        eye.Visible.Add(0f, true).Add(0.75f, false);

        var armObj = new SceneObject("arm");
        // Position tracks hold two numbers, so the z of 5 set here has to survive sampling, while
        // x and y are overwritten.
        armObj.Transform.LocalPosition = new Vector3(9f, 9f, 5f);
        var eyeObj = new SceneObject("eye");
        var eyeRenderer = eyeObj.AddComponent<SpriteRenderer>();
        Transform[] parts = [armObj.Transform, eyeObj.Transform];

        // A quarter of the way: position (2, 4) gives (0.5, 1), rotation 90 gives 22.5, and scale
        // x from 1 to 3 gives 1.5.
        clip.Sample(0.25f, parts);
        Assert.Equal(new Vector3(0.5f, 1f, 5f), armObj.Transform.LocalPosition);
        Assert.Equal(22.5f, armObj.Transform.LocalRotation, 1e-4f);
        Assert.Equal(new Vector3(1.5f, 1f, 1f), armObj.Transform.LocalScale);
        // Smooth easing turns 0.25 into 3 x 0.0625 - 2 x 0.015625 = 0.15625, added to the start at
        // 1; a linear blend would give 1.25.
        Assert.Equal(1.15625f, eyeObj.Transform.LocalPosition.X, 1e-5f);
        Assert.Same(open, eyeRenderer.Sprite);
        Assert.Equal(0.75f, eyeRenderer.Color.A, 1e-5f);
        Assert.True(eyeRenderer.Enabled);

        // Past the sprite key at 0.5 and the visibility key at 0.75. Neither blends: the earlier
        // key holds until the next one is reached.
        clip.Sample(0.8f, parts);
        Assert.Same(shut, eyeRenderer.Sprite);
        Assert.False(eyeRenderer.Enabled);

        // Far beyond the end of a clip that does not loop, so the last keys hold. Wrapping 7 s
        // round a one-second clip would give the start, (0, 0), instead.
        clip.Sample(7f, parts);
        Assert.Equal(new Vector3(2f, 4f, 5f), armObj.Transform.LocalPosition);
    }

    [Fact]
    public void A_curve_keyed_after_the_clip_has_played_poses_from_the_next_sample_on()
    {
        var clip = new AnimationClip("nod", 1f);
        var head = clip.Track(0);
        head.Position.Add(0f, Vector2.Zero).Add(1f, new Vector2(0f, 2f));
        var headObj = new SceneObject("head");
        var renderer = headObj.AddComponent<SpriteRenderer>();
        Transform[] parts = [headObj.Transform];
        // Samples once before the new curves exist, so that anything the clip remembers about its
        // tracks from this call would be out of date below.
        clip.Sample(0.5f, parts);

        head.Rotation.Add(0f, 0f).Add(1f, 40f);
        head.Visible.Add(0f, false);
        clip.Sample(0.5f, parts);

        Assert.Equal(20f, headObj.Transform.LocalRotation, 1e-4f);
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void An_instantiated_rig_poses_its_own_parts_not_the_template_s()
    {
        var clip = new AnimationClip("walk", 1f, loop: true);
        clip.Track(0).Position.Add(0f, Vector2.Zero).Add(1f, new Vector2(2f, 0f));
        var controller = new AnimatorController("rig");
        controller.AddState("Walk", clip);

        var template = SceneObject.CreateTemplate("rig");
        var leg = SceneObject.CreateTemplate("leg");
        leg.SetParent(template);
        var animator = template.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Parts.Add(leg.Transform);

        var copy = SceneObject.Instantiate(template);
        var copied = copy.GetComponent<Animator>()!;
        var copiedLeg = copy.Find("leg")!.Transform;
        // The copy's part must be its own leg, and the list itself must be a separate one, or
        // adding a part to one rig would change the other.
        Assert.Same(copiedLeg, Assert.Single(copied.Parts));
        Assert.NotSame(animator.Parts, copied.Parts);

        // Half of a one-second walk over 2 units puts the copied leg at 1, while the template's
        // leg stays at 0.
        host.Step(0.5f);
        Assert.Equal(1f, copiedLeg.LocalPosition.X, 1e-5f);
        Assert.Equal(0f, leg.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_part_whose_sprite_renderer_is_replaced_is_tinted_through_the_new_one()
    {
        var clip = new AnimationClip("glow", 1f, loop: true);
        // Both keys are red, so the time played does not matter; the colour only tells whether a
        // renderer was reached.
        clip.Track(0).Tint.Add(0f, Color.Red).Add(1f, Color.Red);
        var controller = new AnimatorController("lamp");
        controller.AddState("Glow", clip);
        var lamp = new SceneObject("lamp");
        var animator = lamp.AddComponent<Animator>();
        animator.Parts.Add(lamp.Transform);
        animator.Controller = controller;
        var first = lamp.AddComponent<SpriteRenderer>();
        host.Step(0.1f);
        Assert.Equal(Color.Red, first.Color);

        Component.Destroy(first);
        // A frame with the old renderer destroyed and no new one added yet: the tint track has to
        // get through it and then pick up the replacement.
        host.Step(0.1f);
        var second = lamp.AddComponent<SpriteRenderer>();
        host.Step(0.1f);
        Assert.Equal(Color.Red, second.Color);
    }
}
