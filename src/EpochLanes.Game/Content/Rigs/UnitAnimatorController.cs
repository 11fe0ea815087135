/*
 * Builds the animator state machine that all rigs share, once, on the first read of Shared. Build
 * declares the parameters, then adds an idle and a walk state per weapon, then a normal and a
 * rapid attack state per pair of weapon and attack type. Every state is entered from any state,
 * and its conditions exclude those of the others, so the parameters alone decide which clip plays.
 * Clips come from RigClips, and the state names come from the three public name methods.
 */
using EpochLanes.Engine.Animation;
using EpochLanes.Game.Gameplay;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// The one state machine every rig plays. An attack request picks the clip for the weapon, the attack style and
/// the quick-attack switch; otherwise the character walks or stands, holding its kind of weapon.
/// </summary>
public static class UnitAnimatorController
{
    /// <summary>
    /// Threads that ask at the same time wait for a single Build. If it throws, the exception is
    /// kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AnimatorController> SharedController = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static AnimatorController Shared => SharedController.Value;

    public static string IdleState(WeaponType _weapon) => $"Idle {_weapon}";

    public static string WalkState(WeaponType _weapon) => $"Walk {_weapon}";

    /// <summary>
    /// The attack comes before the weapon, and only the suffix separates the two speeds, so it must
    /// stay for the names to be unique.
    /// </summary>
    public static string AttackState(WeaponType _weapon, AttackType _attack, bool _rapid) =>
        _rapid ? $"{_attack} {_weapon} Rapid" : $"{_attack} {_weapon}";

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Unit");
        controller
            .AddInteger(UnitRenderer.WeaponTypeParameter)
            .AddInteger(UnitRenderer.AttackTypeParameter)
            .AddBool(UnitRenderer.IdleParameter)
            .AddBool(UnitRenderer.AttackParameter)
            .AddBool(UnitRenderer.WalkingParameter)
            .AddBool(UnitRenderer.RapidAttackParameter);

        // Looping over the enum gives a new weapon its states without a change here, but RigClips
        // must then supply its idle, walk and attack clips. Three weapons and two attack types
        // would make 6 + 12 = 18 states.
        var weapons = Enum.GetValues<WeaponType>();
        foreach (var weapon in weapons)
        {
            var idle = controller.AddState(IdleState(weapon), RigClips.Idle(weapon));
            controller.AddAnyStateTransition(idle)
                .When(UnitRenderer.AttackParameter, false)
                .When(UnitRenderer.WalkingParameter, false)
                .When(UnitRenderer.WeaponTypeParameter, AnimatorConditionMode.EqualTo, (int)weapon);

            var walk = controller.AddState(WalkState(weapon), RigClips.Walk(weapon));
            controller.AddAnyStateTransition(walk)
                .When(UnitRenderer.AttackParameter, false)
                .When(UnitRenderer.WalkingParameter, true)
                .When(UnitRenderer.WeaponTypeParameter, AnimatorConditionMode.EqualTo, (int)weapon);
        }

        foreach (var weapon in weapons)
        {
            foreach (var attack in Enum.GetValues<AttackType>())
            {
                AddAttack(controller, weapon, attack, false, RigClips.Attack(weapon, attack), 1f);
                // The rapid variant brings its own playback speed with its clip, while the normal
                // attack runs at 1.
                var (rapidClip, rapidSpeed) = RigClips.RapidAttack(weapon, attack);
                AddAttack(controller, weapon, attack, true, rapidClip, rapidSpeed);
            }
        }

        // This has to follow the loops, because the state is looked up by name and must already
        // have been added.
        controller.DefaultState = controller.FindState(IdleState(WeaponType.SingleHanded));
        return controller;
    }

    private static void AddAttack(AnimatorController controller, WeaponType weapon, AttackType attack, bool rapid, AnimationClip clip, float speed)
    {
        var state = controller.AddState(AttackState(weapon, attack, rapid), clip, speed);
        // Walking is not tested, so an attack request wins over both walking and standing.
        controller.AddAnyStateTransition(state)
            .When(UnitRenderer.AttackParameter, true)
            .When(UnitRenderer.RapidAttackParameter, rapid)
            .When(UnitRenderer.WeaponTypeParameter, AnimatorConditionMode.EqualTo, (int)weapon)
            .When(UnitRenderer.AttackTypeParameter, AnimatorConditionMode.EqualTo, (int)attack);
    }
}
