using System.Numerics;
using EpochLanes.Engine.Animation;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// Turns key poses into a clip. Every clip poses the same channels of the same parts, so whatever state a rig
/// leaves, the next one sets every part it moved.
/// </summary>
internal sealed class ClipBuilder
{
    /// <summary>The parts whose angle the clips drive.</summary>
    internal static readonly RigPart[] Turned =
    [
        RigPart.Head, RigPart.Torso,
        RigPart.LeftArmUpper, RigPart.LeftArmLower, RigPart.LeftHand,
        RigPart.AltLeftArmUpper, RigPart.AltLeftArmLower, RigPart.AltLeftHand,
        RigPart.RightArmUpper, RigPart.RightArmLower, RigPart.RightHand,
        RigPart.Pelvis, RigPart.LeftLegUpper, RigPart.LeftLegLower, RigPart.RightLegUpper, RigPart.RightLegLower,
        RigPart.Body, RigPart.Pennant,
        RigPart.Mount, RigPart.MountHead, RigPart.MountFrontNear, RigPart.MountFrontFar, RigPart.MountBackNear, RigPart.MountBackFar, RigPart.MountTail,
        RigPart.Wheel0, RigPart.Wheel1, RigPart.Wheel2, RigPart.Wheel3, RigPart.Wheel4,
    ];

    /// <summary>
    /// Poses a second of every character clip: twice a common display's rate, so even a fast display shows a fresh
    /// pose nearly every frame. A crowd of rigs then takes each pose from a table baked once for all of them, rather
    /// than working out every curve and joint of every rig each frame.
    /// </summary>
    internal const float PosesPerSecond = 120f;

    private readonly List<(float Time, RigPose Pose)> keys = [];
    private readonly List<(float Time, string Name)> events = [];
    private readonly string name;
    private readonly float length;
    private readonly bool loop;

    public ClipBuilder(string name, float length, bool loop = true)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>Turns of the wheels over the whole clip, in degrees (negative rolls forward).</summary>
    public float WheelTurn { get; set; }

    /// <summary>Smooth eases into and out of every key; linear suits poses sampled densely from a cycle.</summary>
    public CurveInterpolation Interpolation { get; set; } = CurveInterpolation.Smooth;

    /// <summary>Keys sampled evenly from a pose that is a function of the time.</summary>
    public ClipBuilder Sampled(int samples, Func<float, RigPose> poseAt)
    {
        Interpolation = CurveInterpolation.Linear;
        for (var i = 0; i <= samples; i++)
        {
            var time = length * i / samples;
            Key(time, poseAt(time));
        }

        return this;
    }

    public ClipBuilder Key(float time, RigPose pose)
    {
        keys.Add((time, pose.Copy()));
        return this;
    }

    public ClipBuilder Event(float time, string eventName)
    {
        events.Add((time, eventName));
        return this;
    }

    public AnimationClip Build()
    {
        if (keys.Count == 0 || keys[0].Time != 0f)
        {
            throw new InvalidOperationException($"Clip '{name}' needs a key pose at 0 s.");
        }

        // A loop ends where it starts.
        if (loop && keys[^1].Time < length)
        {
            keys.Add((length, keys[0].Pose));
        }

        var clip = new AnimationClip(name, length, loop) { SampleRate = PosesPerSecond };
        foreach (var part in Turned)
        {
            var curve = clip.Track((int)part).Rotation;
            if (IsWheel(part))
            {
                curve.Add(0f, 0f).Add(length, WheelTurn);
                curve.Interpolation = CurveInterpolation.Linear;
                continue;
            }

            curve.Interpolation = Interpolation;
            foreach (var (time, pose) in keys)
            {
                curve.Add(time, pose[part]);
            }
        }

        AddPositions(clip, RigPart.Body, p => p.Body, Vector2.Zero);
        AddPositions(clip, RigPart.Weapon, p => p.Recoil, new Vector2(0f, -RigSkeleton.Grip));
        AddPositions(clip, RigPart.Barrel, p => p.Barrel, Vector2.Zero);

        var pennant = clip.Track((int)RigPart.Pennant).Scale;
        pennant.Interpolation = Interpolation;
        var ammo = clip.Track((int)RigPart.Ammo).Visible;
        var flash = clip.Track((int)RigPart.Flash);
        foreach (var (time, pose) in keys)
        {
            pennant.Add(time, new Vector2(pose.PennantStretch, 1f));
            ammo.Add(time, pose.Ammo);
            flash.Visible.Add(time, pose.Flash);
            flash.Scale.Add(time, new Vector2(pose.FlashSize, pose.FlashSize));
        }

        flash.Scale.Interpolation = CurveInterpolation.Linear;

        foreach (var (time, eventName) in events)
        {
            clip.AddEvent(time, eventName);
        }

        return clip;
    }

    private static bool IsWheel(RigPart part) => part is >= RigPart.Wheel0 and <= RigPart.Wheel4;

    private void AddPositions(AnimationClip clip, RigPart part, Func<RigPose, Vector2> offset, Vector2 rest)
    {
        var curve = clip.Track((int)part).Position;
        curve.Interpolation = Interpolation;
        foreach (var (time, pose) in keys)
        {
            curve.Add(time, rest + offset(pose));
        }
    }
}
