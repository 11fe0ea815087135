using EpochLanes.Engine.Animation;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Gameplay;

namespace EpochLanes.Game.Content.Battle;

/// <summary>
/// The miner's state machine: standing, or swinging his tool for good. A swing takes one and a half seconds (so a
/// swing earns that long's worth of the coin rate): a slow lift, a quick blow that lands, a short rest.
/// </summary>
public static class MinerAnimation
{
    public const string IdleState = "Idle";
    public const string SwingState = "Swing";

    /// <summary>Into the swing, when the tool strikes the ground.</summary>
    public const float StrikeTime = 1.15f;

    /// <summary>The parts the clips pose, in the animator's order.</summary>
    public const int LegsPart = 0;
    public const int BodyPart = 1;
    public const int ArmPart = 2;
    public const int HeadPart = 3;

    private const float RestAngle = 20f;

    private static readonly Lazy<AnimatorController> SharedController = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static AnimatorController Shared => SharedController.Value;

    private static AnimatorController Build()
    {
        // The renderer sets every rig's parameters, so the miner's machine knows them all.
        var controller = new AnimatorController("Miner")
            .AddInteger(UnitRenderer.WeaponTypeParameter)
            .AddInteger(UnitRenderer.AttackTypeParameter)
            .AddBool(UnitRenderer.IdleParameter)
            .AddBool(UnitRenderer.AttackParameter)
            .AddBool(UnitRenderer.WalkingParameter)
            .AddBool(UnitRenderer.RapidAttackParameter);

        var idle = controller.AddState(IdleState, Idle());
        var swing = controller.AddState(SwingState, Swing());
        controller.AddAnyStateTransition(swing).When(UnitRenderer.AttackParameter, true);
        controller.AddAnyStateTransition(idle).When(UnitRenderer.AttackParameter, false);
        controller.DefaultState = idle;
        return controller;
    }

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("Miner Idle", 2f, loop: true);
        clip.Track(ArmPart).Rotation.Add(0f, RestAngle).Add(1f, RestAngle + 4f).Add(2f, RestAngle);
        clip.Track(BodyPart).Scale.Add(0f, new(1f, 1f)).Add(1f, new(1f, 1.02f)).Add(2f, new(1f, 1f));
        return clip;
    }

    private static AnimationClip Swing()
    {
        var clip = new AnimationClip("Miner Swing", Miner.SwingSeconds, loop: true);
        var arm = clip.Track(ArmPart).Rotation;
        arm.Interpolation = CurveInterpolation.Smooth;
        arm.Add(0f, MinerRig.SwingStruck)
            .Add(0.15f, MinerRig.SwingStruck)
            .Add(0.95f, MinerRig.SwingRaised)
            .Add(StrikeTime, MinerRig.SwingStruck)
            .Add(Miner.SwingSeconds, MinerRig.SwingStruck);

        // He crouches a little into the blow.
        clip.Track(BodyPart).Scale.Add(0f, new(1f, 0.98f)).Add(0.95f, new(1f, 1.02f)).Add(StrikeTime, new(1.02f, 0.96f)).Add(Miner.SwingSeconds, new(1f, 0.98f));
        clip.AddEvent(StrikeTime, UnitAnimEventListener.AttackLandedEvent);
        return clip;
    }
}
