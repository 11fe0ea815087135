using System.Numerics;
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Physics;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Animation;

/// <summary>
/// A clip with a sample rate poses at its nearest sample, and a rig posed from the clip's baked table must stand
/// exactly as the same rig posed from the curves at that sample, whatever was done to it between frames.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BakedPoseTests
{
    private const float Rate = 10f;

    private readonly HeadlessHost host = HeadlessHost.Create();

    // Time played so far, added up as the animator adds it.
    private float played;

    // Steps of whole 128ths of a second add up exactly, so the test knows the played time as well as the animator.
    [Theory]
    [InlineData(1f / 64f, 90)]
    [InlineData(1f / 32f, 45)]
    [InlineData(3f / 128f, 60)]
    public void A_sampled_clip_poses_its_rig_as_the_curves_do_at_the_nearest_sample(float delta, int frames)
    {
        var clip = SwingClip();
        var rig = new Rig(clip, handOffset: 0.3f);
        var reference = new Rig(clip, handOffset: 0.3f, animated: false);
        rig.Place(new Vector3(2f, -1f, 0f), flipped: true);
        reference.Place(new Vector3(2f, -1f, 0f), flipped: true);

        StepAndCompare(rig, reference, delta, frames);
    }

    [Fact]
    public void Edits_made_to_the_rig_between_frames_are_posed_over()
    {
        var clip = SwingClip();
        var rig = new Rig(clip, handOffset: 0.3f);
        var reference = new Rig(clip, handOffset: 0.3f, animated: false);

        // Two frames after each edit: the first may be posed afresh anyway, the second shows whether the edit was
        // heard. An eighth of a second takes each frame to another sample.
        void StepTwice() => StepAndCompare(rig, reference, 1f / 8f, frames: 2);

        StepTwice();

        // A part the clip leaves alone moves.
        rig.Hand.LocalPosition = reference.Hand.LocalPosition = new Vector3(0.9f, 0.1f, 0f);
        StepTwice();

        // A child appears under a posed part, then a part changes parent.
        new SceneObject("ring").SetParent(rig.Hand.Owner);
        new SceneObject("ring").SetParent(reference.Hand.Owner);
        StepTwice();
        rig.Hand.Owner.SetParent(rig.Top.Owner);
        reference.Hand.Owner.SetParent(reference.Top.Owner);
        StepTwice();

        // Keys added to a track of the clip show from the next frame.
        clip.Track(1).Position.Add(0f, new Vector2(0.5f, 0f)).Add(1f, new Vector2(0.5f, 0.5f));
        StepTwice();

        // A body watching a part stops the table, not the pose.
        rig.Arm.Owner.AddComponent<KinematicBody>();
        StepTwice();
    }

    // A posed rig is read from its table only when asked: whatever happens after the pose and before the read
    // must show as if every transform had been written out when posed.
    [Theory]
    [InlineData("nothing")]
    [InlineData("the holder moves and turns the rig round")]
    [InlineData("a posed part is turned")]
    [InlineData("a part the clip leaves alone moves")]
    [InlineData("a part changes parent")]
    public void After_its_pose_a_rig_stands_and_draws_as_if_the_pose_were_written_out(string change)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var clip = SwingClip();
        var rig = new Rig(clip, handOffset: 0.3f);
        var reference = new Rig(clip, handOffset: 0.3f, animated: false);
        var sprite = new Sprite("hand", Texture.CreateWhite(), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        rig.HandRenderer.Sprite = reference.HandRenderer.Sprite = sprite;
        reference.HandRenderer.Color = Color.Red;

        for (var frame = 0; frame < 3; frame++)
        {
            host.Step(1f / 8f);
            played += 1f / 8f;
            reference.PoseAt(NearestSample(clip, played));
            Change(rig);
            Change(reference);

            var drawn = DrawnHands();
            rig.AssertStandsAs(reference);
            for (var corner = 0; corner < 4; corner++)
            {
                Assert.True(Vector2.Distance(drawn.Reference[corner], drawn.Rig[corner]) < 1e-3f, $"{change}: corner {corner} drawn at {drawn.Rig[corner]}, expected {drawn.Reference[corner]}.");
            }

            // Setting a value it already holds writes the pose out: the rig then draws from its transforms alone.
            rig.Hand.LocalRotation = rig.Hand.LocalRotation;
            Assert.Equal(drawn.Rig, DrawnHands().Rig);
        }

        void Change(Rig target)
        {
            switch (change)
            {
                case "the holder moves and turns the rig round":
                    target.Place(new Vector3(played, 0.5f, 0f), flipped: played > 0.2f);
                    break;
                case "a posed part is turned":
                    target.Arm.LocalRotation = 75f;
                    break;
                case "a part the clip leaves alone moves":
                    target.Hand.LocalPosition = new Vector3(played, 0.1f, 0f);
                    break;
                case "a part changes parent":
                    target.Hand.Owner.SetParent(played > 0.2f ? target.Top.Owner : target.Arm.Owner);
                    break;
            }
        }

        (Vector2[] Rig, Vector2[] Reference) DrawnHands()
        {
            var list = new DrawList();
            host.World.SpritePass.Build(list);
            var quads = list.Commands.ToArray();
            var mine = Assert.Single(quads, q => q.Color != Color.Red);
            var theirs = Assert.Single(quads, q => q.Color == Color.Red);
            return ([mine.P0, mine.P1, mine.P2, mine.P3], [theirs.P0, theirs.P1, theirs.P2, theirs.P3]);
        }
    }

    [Fact]
    public void A_copy_of_a_posed_rig_is_posed_on_its_own()
    {
        var clip = SwingClip();
        var rig = new Rig(clip, handOffset: 0.3f);
        var reference = new Rig(clip, handOffset: 0.3f, animated: false);
        StepAndCompare(rig, reference, 1f / 8f, frames: 2);
        var copyHolder = SceneObject.Instantiate(rig.Top.Parent!.Owner);
        copyHolder.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var copyHand = copyHolder.Find("top/body/arm/hand")!.Transform;
        for (var frame = 0; frame < 4; frame++)
        {
            StepAndCompare(rig, reference, 1f / 8f, frames: 1);
            Assert.Equal(reference.Hand.LocalPosition, copyHand.LocalPosition);
            var offset = copyHand.PlanarPosition - rig.Hand.PlanarPosition;
            Assert.True(Vector2.Distance(new Vector2(3f, 0f), offset) < 1e-4f, $"frame {frame}: {offset}");
            Assert.Equal(reference.Arm.LocalRotation, copyHand.Parent!.LocalRotation);
        }
    }

    [Fact]
    public void Rigs_built_alike_share_a_table_and_rigs_built_otherwise_get_their_own()
    {
        var clip = SwingClip();
        var first = new Rig(clip, handOffset: 0.3f);
        var twin = new Rig(clip, handOffset: 0.3f);
        var other = new Rig(clip, handOffset: 0.6f);
        var reference = new Rig(clip, handOffset: 0.6f, animated: false);

        host.Step(0.25f);
        reference.PoseAt(NearestSample(clip, 0.25f));

        Assert.Equal(2, clip.PoseTables.Count);
        first.AssertStandsAs(twin);
        other.AssertStandsAs(reference);
    }

    [Fact]
    public void A_rig_holding_an_animator_of_its_own_is_posed_from_the_curves()
    {
        var clip = SwingClip();
        var rig = new Rig(clip, handOffset: 0.3f);
        var reference = new Rig(clip, handOffset: 0.3f, animated: false);
        var spin = new AnimationClip("spin", 1f, loop: true) { SampleRate = Rate };
        spin.Track(0).Rotation.Add(0f, 0f).Add(1f, 360f);
        var controller = new AnimatorController("ring");
        controller.AddState("Spin", spin);
        var gem = RingWithGem(rig.Hand);
        var inner = gem.Parent!.Owner.AddComponent<Animator>();
        inner.Parts.Add(gem);
        inner.Controller = controller;
        var referenceGem = RingWithGem(reference.Hand);

        StepAndCompare(rig, reference, 1f / 8f, frames: 6, time =>
        {
            spin.Sample(time, [referenceGem]);
            Assert.Equal(referenceGem.LocalRotation, gem.LocalRotation);
            Assert.True(Vector2.Distance(referenceGem.PlanarPosition, gem.PlanarPosition) < 1e-5f);
        });

        // The inner rig bakes its own poses; the outer one, which would not hear of them, does not.
        Assert.Single(spin.PoseTables);
        Assert.Empty(clip.PoseTables);

        // A ring on the hand with a gem set off its centre; returns the gem.
        static Transform RingWithGem(Transform hand)
        {
            var ring = new SceneObject("ring");
            ring.SetParent(hand.Owner);
            var gem = new SceneObject("gem");
            gem.SetParent(ring);
            gem.Transform.LocalPosition = new Vector3(0.1f, 0f, 0f);
            return gem.Transform;
        }
    }

    [Fact]
    public void Two_animators_on_one_rig_pose_it_from_the_curves_as_the_last_one_leaves_it()
    {
        var clip = SwingClip();
        var rig = new Rig(clip, handOffset: 0.3f);
        var reference = new Rig(clip, handOffset: 0.3f, animated: false);
        var lift = new AnimationClip("lift", 1f, loop: true) { SampleRate = Rate };
        lift.Track(2).Position.Add(0f, new Vector2(0.3f, 0f)).Add(1f, new Vector2(0.3f, 1f));
        var controller = new AnimatorController("lift");
        controller.AddState("Lift", lift);
        var second = rig.Top.Owner.AddComponent<Animator>();
        second.Parts.AddRange([rig.Arm.Parent!, rig.Arm, rig.Hand]);
        second.Controller = controller;

        StepAndCompare(rig, reference, 1f / 8f, frames: 6, time => lift.Sample(time, [reference.Arm.Parent!, reference.Arm, reference.Hand]));

        Assert.Empty(clip.PoseTables);
        Assert.Empty(lift.PoseTables);
    }

    [Fact]
    public void Sprite_swaps_and_visibility_follow_the_sample_not_the_exact_time()
    {
        var clip = SwingClip();
        clip.Track(2).Visible.Add(0f, true).Add(0.45f, false);
        var rig = new Rig(clip, handOffset: 0.3f);

        // 0.42 s is nearest the sample at 0.4 s, still visible; 0.46 s rounds to 0.5 s.
        host.Step(0.42f);
        Assert.True(rig.HandRenderer.Enabled);
        host.Step(0.04f);
        Assert.False(rig.HandRenderer.Enabled);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_sample_rate_is_0_or_more(float rate)
    {
        var clip = new AnimationClip("still", 1f);
        if (rate < 0f)
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => clip.SampleRate = rate);
            return;
        }

        clip.SampleRate = rate;
        Assert.Equal(rate, clip.SampleRate);
    }

    /// <summary>
    /// Steps the frames and, after each, poses the reference from the curves at the nearest sample (and, through
    /// <paramref name="alsoPose"/>, whatever else the test poses there) and checks the rig stands as it does.
    /// </summary>
    private void StepAndCompare(Rig rig, Rig reference, float delta, int frames, Action<float>? alsoPose = null)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step(delta);
            played += delta;
            var time = NearestSample(reference.Clip, played);
            reference.PoseAt(time);
            alsoPose?.Invoke(time);
            rig.AssertStandsAs(reference);
        }
    }

    private static float NearestSample(AnimationClip clip, float elapsed)
    {
        var time = elapsed % clip.Length;
        return Math.Min(MathF.Round(time * Rate) / Rate, clip.Length);
    }

    private static AnimationClip SwingClip()
    {
        var clip = new AnimationClip("swing", 1f, loop: true) { SampleRate = Rate };
        var body = clip.Track(0);
        body.Position.Add(0f, Vector2.Zero).Add(0.5f, new Vector2(0f, 0.2f)).Add(1f, Vector2.Zero);
        body.Rotation.Add(0f, -10f).Add(0.5f, 12f).Add(1f, -10f);
        var arm = clip.Track(1);
        arm.Rotation.Interpolation = CurveInterpolation.Smooth;
        arm.Rotation.Add(0f, 30f).Add(0.35f, 140f).Add(1f, 30f);
        arm.Scale.Add(0f, Vector2.One).Add(0.5f, new Vector2(1.2f, 0.9f)).Add(1f, Vector2.One);
        return clip;
    }

    /// <summary>Top, a shadow and a body under it, an arm on the body and a hand on the arm that no track moves.</summary>
    private sealed class Rig
    {
        private readonly Transform[] parts;
        private readonly Transform shadow;

        public Rig(AnimationClip clip, float handOffset, bool animated = true)
        {
            Clip = clip;
            var holder = new SceneObject("holder");
            var top = new SceneObject("top");
            top.SetParent(holder);
            var shadowObject = new SceneObject("shadow");
            shadowObject.SetParent(top);
            shadowObject.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1f);
            var body = new SceneObject("body");
            body.SetParent(top);
            body.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            var arm = new SceneObject("arm");
            arm.SetParent(body);
            arm.Transform.LocalPosition = new Vector3(0.2f, 0.5f, 0f);
            var hand = new SceneObject("hand");
            hand.SetParent(arm);
            hand.Transform.LocalPosition = new Vector3(handOffset, 0f, 0f);
            HandRenderer = hand.AddComponent<SpriteRenderer>();
            Top = top.Transform;
            shadow = shadowObject.Transform;
            parts = [body.Transform, arm.Transform, hand.Transform];
            if (animated)
            {
                var controller = new AnimatorController("rig");
                controller.AddState("Swing", clip);
                var animator = top.AddComponent<Animator>();
                animator.Parts.AddRange(parts);
                animator.Controller = controller;
            }
        }

        public AnimationClip Clip { get; }

        public Transform Top { get; }

        public Transform Arm => parts[1];

        public Transform Hand => parts[2];

        public SpriteRenderer HandRenderer { get; }

        public void Place(Vector3 position, bool flipped)
        {
            Top.Parent!.LocalPosition = position;
            Top.LocalScale = new Vector3(flipped ? -1f : 1f, 1f, 1f);
        }

        public void PoseAt(float time) => Clip.Sample(time, parts);

        public void AssertStandsAs(Rig other)
        {
            Transform[] mine = [shadow, .. parts, .. Hand.Owner.Children.Select(c => c.Transform)];
            Transform[] theirs = [other.shadow, .. other.parts, .. other.Hand.Owner.Children.Select(c => c.Transform)];
            Assert.Equal(mine.Length, theirs.Length);
            for (var i = 0; i < mine.Length; i++)
            {
                Assert.Equal(theirs[i].LocalPosition, mine[i].LocalPosition);
                Assert.Equal(theirs[i].LocalRotation, mine[i].LocalRotation);
                Assert.Equal(theirs[i].LocalScale, mine[i].LocalScale);
                AssertClose(theirs[i].LocalToWorld, mine[i].LocalToWorld, mine[i].Owner.Name);
            }
        }

        private static void AssertClose(Matrix3x2 expected, Matrix3x2 actual, string name)
        {
            float[] e = [expected.M11, expected.M12, expected.M21, expected.M22, expected.M31, expected.M32];
            float[] a = [actual.M11, actual.M12, actual.M21, actual.M22, actual.M31, actual.M32];
            for (var i = 0; i < e.Length; i++)
            {
                Assert.True(MathF.Abs(e[i] - a[i]) <= 1e-5f, $"{name}: world matrix element {i} is {a[i]}, expected {e[i]}.");
            }
        }
    }
}
