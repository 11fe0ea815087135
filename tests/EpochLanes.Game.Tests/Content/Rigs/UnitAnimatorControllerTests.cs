/*
 * Tests how animation requests to UnitRenderer become animator flags, and how the shared
 * controller turns those flags into states. PlayAnimation sets the flags at once, while the state
 * changes only when the host steps, so tests of states step after each request. The last test
 * needs no rig and inspects the controller's attack clips directly.
 */
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Tests.Content.Rigs;

[Collection(GameCollection.Name)]
public sealed class UnitAnimatorControllerTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// Steps once after instantiating, so the animator has entered its first state before a test
    /// reads or changes it.
    /// </summary>
    private (UnitRenderer Renderer, Animator Animator) Spawn(CharacterIds id)
    {
        var rig = SceneObject.Instantiate(CharacterRigs.Template(id, true));
        host.Step();
        return (rig.GetComponent<UnitRenderer>()!, rig.GetComponent<Animator>()!);
    }

    /// <summary>
    /// The flags are not one per animation: walking keeps idle set too, and only an attack clears
    /// it. The earlier request leaves other flags behind, so each row also shows that they are
    /// cleared: Attack then Walk must drop attack and raise walking and idle. No step lies between,
    /// as the flags change within the call.
    /// </summary>
    [Theory]
    [InlineData(AnimationType.Attack, AnimationType.Idle, false, false, true)]
    [InlineData(AnimationType.Attack, AnimationType.Walk, true, false, true)]
    [InlineData(AnimationType.Walk, AnimationType.Attack, false, true, false)]
    [InlineData(AnimationType.Idle, AnimationType.Attack, false, true, false)]
    public void A_request_sets_the_walking_attack_and_idle_flags(AnimationType before, AnimationType request, bool walking, bool attack, bool idle)
    {
        var (renderer, animator) = Spawn(CharacterIds.MedievalMelee);
        renderer.PlayAnimation(before);

        renderer.PlayAnimation(request);

        Assert.Equal(request, renderer.prevAnimType);
        Assert.Equal(walking, animator.GetBool(UnitRenderer.WalkingParameter));
        Assert.Equal(attack, animator.GetBool(UnitRenderer.AttackParameter));
        Assert.Equal(idle, animator.GetBool(UnitRenderer.IdleParameter));
    }

    /// <summary>
    /// The value 7 matches no animation. It is stored as the previous request, but the flags stay
    /// as Walk left them, walking and idle both true, and the walk state plays on.
    /// </summary>
    [Fact]
    public void A_request_of_no_known_kind_is_only_recorded()
    {
        var (renderer, animator) = Spawn(CharacterIds.MedievalMelee);
        renderer.PlayAnimation(AnimationType.Walk);
        host.Step();

        renderer.PlayAnimation((AnimationType)7);
        host.Step();

        Assert.Equal((AnimationType)7, renderer.prevAnimType);
        Assert.True(animator.GetBool(UnitRenderer.WalkingParameter));
        Assert.True(animator.GetBool(UnitRenderer.IdleParameter));
        Assert.False(animator.GetBool(UnitRenderer.AttackParameter));
        Assert.Equal(UnitAnimatorController.WalkState(WeaponType.SingleHanded), animator.CurrentStateName);
    }

    [Theory]
    [InlineData(CharacterIds.StoneChar1, WeaponType.SingleHanded, AttackType.Slash)]
    [InlineData(CharacterIds.FarmMelee, WeaponType.TwoHanded, AttackType.Stab)]
    [InlineData(CharacterIds.MedievalRanged, WeaponType.Bow, AttackType.Shoot)]
    [InlineData(CharacterIds.RenaissanceRanged, WeaponType.Gun, AttackType.Shoot)]
    [InlineData(CharacterIds.ModernMelee, WeaponType.Gun, AttackType.Stab)]
    public void Requests_play_the_states_of_the_rigs_weapon_and_attack_style(CharacterIds id, WeaponType weapon, AttackType attack)
    {
        var (renderer, animator) = Spawn(id);
        // Idle is the state a fresh rig rests in, before any request.
        Assert.Equal(UnitAnimatorController.IdleState(weapon), animator.CurrentStateName);
        Assert.Equal((int)weapon, animator.GetInteger(UnitRenderer.WeaponTypeParameter));
        Assert.Equal((int)attack, animator.GetInteger(UnitRenderer.AttackTypeParameter));

        var seen = new List<string?>();
        // Each action gets a step of its own, so each entry in seen is the state that action led
        // to.
        foreach (var step in new Action[]
        {
            () => renderer.PlayAnimation(AnimationType.Walk),
            () => renderer.PlayAnimation(AnimationType.Attack),
            () => renderer.ActivateRapidAttack(true),
            () => renderer.PlayAnimation(AnimationType.Walk),
            () => renderer.PlayAnimation(AnimationType.Attack),
            () => renderer.ActivateRapidAttack(false),
            () => renderer.PlayAnimation(AnimationType.Idle),
        })
        {
            step();
            host.Step();
            seen.Add(animator.CurrentStateName);
        }

        // The rapid setting takes effect in the middle of an attack and outlasts a walk: the fifth
        // entry is rapid again without a new call, until it is switched off in the sixth.
        Assert.Equal(
            [
                UnitAnimatorController.WalkState(weapon),
                UnitAnimatorController.AttackState(weapon, attack, false),
                UnitAnimatorController.AttackState(weapon, attack, true),
                UnitAnimatorController.WalkState(weapon),
                UnitAnimatorController.AttackState(weapon, attack, true),
                UnitAnimatorController.AttackState(weapon, attack, false),
                UnitAnimatorController.IdleState(weapon),
            ],
            seen);
    }

    /// <summary>
    /// Units repeat their request each frame, so a repeat must leave the clip running.
    /// </summary>
    [Theory]
    [InlineData(AnimationType.Walk)]
    [InlineData(AnimationType.Attack)]
    public void Asking_for_the_same_animation_every_frame_never_restarts_it(AnimationType request)
    {
        var (renderer, animator) = Spawn(CharacterIds.FarmRanged);
        renderer.PlayAnimation(request);
        host.Step();

        var last = animator.NormalizedTime;
        for (var frame = 0; frame < 120; frame++)
        {
            renderer.PlayAnimation(request);
            host.Step();
            // NormalizedTime counts plays and goes on past 1 when the clip loops, so it must grow
            // at every frame; any drop means a restart.
            Assert.True(animator.NormalizedTime > last, $"Restarted at frame {frame}.");
            last = animator.NormalizedTime;
        }

        // Makes sure the 120 frames went beyond one full play, so the loop point was covered too.
        Assert.True(last > 1.5f);
    }

    [Fact]
    public void Every_weapon_and_attack_style_has_a_looping_attack_with_exactly_one_blow_or_launch()
    {
        // Goes through every pairing, including ones no rig here uses, so a new mix of weapon and
        // attack style finds a state ready.
        foreach (var weapon in Enum.GetValues<WeaponType>())
        {
            foreach (var attack in Enum.GetValues<AttackType>())
            {
                foreach (var rapid in new[] { false, true })
                {
                    var state = UnitAnimatorController.Shared.FindState(UnitAnimatorController.AttackState(weapon, attack, rapid));
                    Assert.NotNull(state);
                    Assert.True(state.Clip.Loop, $"{state.Name} stops after one swing.");
                    var events = state.Clip.Events;
                    // One event per play: none would mean an attack without effect, two would
                    // strike twice per swing.
                    Assert.Single(events);
                    Assert.Contains(events[0].Name, new[] { UnitAnimEventListener.AttackLandedEvent, UnitAnimEventListener.ProjectileLaunchedEvent });
                    // Keeps the event clear of both ends, where the loop wraps round: in a clip of
                    // 0.45 seconds it must lie between 0.05 and 0.4.
                    Assert.InRange(events[0].Time, 0.05f, state.Clip.Length - 0.05f);
                }
            }
        }
    }
}
