/*
 * Checks when an Animator changes state: on parameters, on exit times and on a direct Play. The
 * constructor builds one controller with Idle, Walk and Attack; each test adds the transitions it
 * needs, spawns an animator and steps the headless host. Parameters only take effect at the next
 * step, while Play acts at once. xUnit creates the class anew for each case, so transitions added
 * in one do not reach another.
 */
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;

namespace EpochLanes.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// The hash stands in for the name: tests set the parameter by either and get the same one.
    /// </summary>
    private static readonly int Moving = Animator.StringToHash("moving");

    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly AnimatorController controller = new("unit");
    private readonly AnimatorState idle;
    private readonly AnimatorState walk;
    private readonly AnimatorState attack;

    public AnimatorTransitionTests()
    {
        controller.AddBool("moving").AddInteger("targets");
        // Added first and also the state a spawned animator starts in, unless a test sets
        // DefaultState.
        idle = controller.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        walk = controller.AddState("Walk", new AnimationClip("walk", 1f, loop: true));
        attack = controller.AddState("Attack", new AnimationClip("attack", 0.5f));
    }

    private Animator Spawn()
    {
        var animator = new SceneObject("unit").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Theory]
    [InlineData(false, false, 0.5f)]
    [InlineData(true, false, 0.5f)]
    [InlineData(true, true, 0f)]
    public void Setting_a_parameter_again_restarts_nothing_unless_the_transition_may_restart_its_own_state(
        bool fromAnyState, bool canTransitionToSelf, float expectedTime)
    {
        var toWalk = fromAnyState ? controller.AddAnyStateTransition(walk) : idle.AddTransition(walk);
        toWalk.When("moving", true).CanTransitionToSelf = canTransitionToSelf;
        var animator = Spawn();

        animator.SetBool(Moving, true);
        host.Step(0.25f);
        host.Step(0.25f);
        animator.SetBool(Moving, true);
        // Walk is entered at time 0 in the first step, so two more steps bring it to 0.5. When the
        // transition may lead back into its own state, this step starts Walk over and leaves 0.
        host.Step(0.25f);

        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.Equal(expectedTime, animator.NormalizedTime, 1e-5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Transitions_see_every_parameter_set_in_the_frame_whatever_the_order(bool movingFirst)
    {
        // With moving true and targets 2 only the second transition holds. An animator that
        // switched as soon as moving was set would see targets still at 0 and go to Walk.
        idle.AddTransition(walk).When("moving", true).When("targets", AnimatorConditionMode.EqualTo, 0);
        idle.AddTransition(attack).When("targets", AnimatorConditionMode.GreaterThan, 0);
        var animator = Spawn();
        host.Step(0.1f);

        if (movingFirst)
        {
            animator.SetBool("moving", true);
            animator.SetInteger("targets", 2);
        }
        else
        {
            animator.SetInteger("targets", 2);
            animator.SetBool("moving", true);
        }

        Assert.Equal("Idle", animator.CurrentStateName);
        host.Step(0.1f);
        Assert.Equal("Attack", animator.CurrentStateName);
    }

    [Fact]
    public void An_animator_with_nothing_to_take_still_follows_transitions_added_while_it_plays()
    {
        var animator = Spawn();
        animator.SetBool(Moving, true);
        // Two steps with moving set and no transition to follow, so the animator has looked and
        // found nothing before one is added.
        host.Step(0.1f);
        host.Step(0.1f);
        Assert.Equal("Idle", animator.CurrentStateName);

        idle.AddTransition(walk).When("moving", true);
        host.Step(0.1f);
        Assert.Equal("Walk", animator.CurrentStateName);

        // Nothing set, only time played: a transition with an exit time still fires.
        walk.AddTransition(attack).AfterExitTime(1f);
        // Walk was entered at 0 in the step before, so this reaches 0.5, half a pass. The next 0.6
        // brings it to 1.1, past the exit time of 1, although the clip loops.
        host.Step(0.5f);
        Assert.Equal("Walk", animator.CurrentStateName);
        host.Step(0.6f);
        Assert.Equal("Attack", animator.CurrentStateName);
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_clip_to_finish()
    {
        controller.DefaultState = attack;
        attack.AddTransition(idle).AfterExitTime();
        var animator = Spawn();

        // Attack lasts 0.5 s, so four steps end at 0.4 and the fifth reaches its end.
        // AfterExitTime without an argument waits for the whole clip.
        host.Step(4, 0.1f);
        Assert.Equal("Attack", animator.CurrentStateName);
        host.Step(0.1f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Play_restarts_a_state_even_the_one_playing()
    {
        var animator = Spawn();
        // Plays Idle to 0.6, so that a time of 0 below can only come from a restart.
        host.Step(3, 0.2f);

        animator.Play("Idle");
        Assert.Equal(0f, animator.NormalizedTime);
        animator.Play("Attack");
        Assert.Equal("Attack", animator.CurrentStateName);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_and_states_are_refused_by_name()
    {
        var animator = Spawn();

        Assert.Contains("'speed'", Assert.Throws<ArgumentException>(() => animator.SetBool("speed", true)).Message);
        // Assert.Throws wants the exact type: a parameter that exists but has another type gives
        // InvalidOperationException here, while an unknown name gives ArgumentException. A
        // condition of the wrong type, two lines down, is an ArgumentException too.
        Assert.Contains("'moving'", Assert.Throws<InvalidOperationException>(() => animator.SetInteger("moving", 1)).Message);
        Assert.Contains("'Jump'", Assert.Throws<ArgumentException>(() => animator.Play("Jump")).Message);
        Assert.Contains("'targets'", Assert.Throws<ArgumentException>(() => idle.AddTransition(walk).When("targets", true)).Message);
        Assert.Throws<ArgumentException>(() => controller.AddBool("moving"));
        // Walk belongs to the shared controller, so a state of another controller may not lead to
        // it.
        Assert.Throws<ArgumentException>(() => new AnimatorController("other").AddState("Idle", idle.Clip).AddTransition(walk));
        // The refused SetInteger above must have left the parameter as it was.
        Assert.False(animator.GetBool("moving"));
    }
}
