using EpochLanes.Engine.Animation;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// The clips every rig shares: standing and walking for each way of holding a weapon, and each attack with its blow
/// or launch on the beat. Built once; rigs that lack a part the clips move simply do not move it.
/// </summary>
public static partial class RigClips
{
    public const float IdleLength = 1.6f;
    public const float WalkLength = 0.8f;

    /// <summary>How much faster the quick attack plays the ordinary swing.</summary>
    public const float RapidSpeed = 1.8f;

    private static readonly Lazy<ClipSet> Clips = new(BuildAll, LazyThreadSafetyMode.ExecutionAndPublication);

    public static AnimationClip Idle(WeaponType _weapon) => Clips.Value.Idle[Index(_weapon)];

    public static AnimationClip Walk(WeaponType _weapon) => Clips.Value.Walk[Index(_weapon)];

    public static AnimationClip Attack(WeaponType _weapon, AttackType _attack) => Clips.Value.Attack[Index(_weapon), Index(_attack)];

    /// <summary>The quick attack: a clip of its own for guns that keep aiming, the ordinary swing played faster otherwise.</summary>
    public static (AnimationClip Clip, float Speed) RapidAttack(WeaponType _weapon, AttackType _attack) =>
        _weapon == WeaponType.Gun && _attack == AttackType.Shoot
            ? (Clips.Value.RapidGunShot, 1f)
            : (Attack(_weapon, _attack), RapidSpeed);

    private static int Index(WeaponType weapon) =>
        weapon is >= WeaponType.SingleHanded and <= WeaponType.Gun ? (int)weapon : throw new ArgumentOutOfRangeException(nameof(weapon), weapon, "Not a weapon type.");

    private static int Index(AttackType attack) =>
        attack is >= AttackType.Slash and <= AttackType.Shoot ? (int)attack : throw new ArgumentOutOfRangeException(nameof(attack), attack, "Not an attack type.");

    private static ClipSet BuildAll()
    {
        var set = new ClipSet();
        foreach (var weapon in Enum.GetValues<WeaponType>())
        {
            set.Idle[(int)weapon] = BuildIdle(weapon);
            set.Walk[(int)weapon] = BuildWalk(weapon);
        }

        var oneHandSlash = OneHandedSlash();
        var oneHandStab = OneHandedStab();
        var throwing = OverarmThrow();
        set.Attack[(int)WeaponType.SingleHanded, (int)AttackType.Slash] = oneHandSlash;
        set.Attack[(int)WeaponType.SingleHanded, (int)AttackType.Stab] = oneHandStab;
        set.Attack[(int)WeaponType.SingleHanded, (int)AttackType.Throw] = throwing;
        set.Attack[(int)WeaponType.SingleHanded, (int)AttackType.Shoot] = SlingShot();

        set.Attack[(int)WeaponType.TwoHanded, (int)AttackType.Slash] = TwoHandedSlash();
        set.Attack[(int)WeaponType.TwoHanded, (int)AttackType.Stab] = TwoHandedStab();
        set.Attack[(int)WeaponType.TwoHanded, (int)AttackType.Throw] = throwing;
        set.Attack[(int)WeaponType.TwoHanded, (int)AttackType.Shoot] = CannonShot();

        // A bow in a fight at arm's length is swung or jabbed like any other weapon.
        set.Attack[(int)WeaponType.Bow, (int)AttackType.Slash] = oneHandSlash;
        set.Attack[(int)WeaponType.Bow, (int)AttackType.Stab] = oneHandStab;
        set.Attack[(int)WeaponType.Bow, (int)AttackType.Throw] = throwing;
        set.Attack[(int)WeaponType.Bow, (int)AttackType.Shoot] = BowShot();

        var bayonet = BayonetThrust();
        set.Attack[(int)WeaponType.Gun, (int)AttackType.Slash] = bayonet;
        set.Attack[(int)WeaponType.Gun, (int)AttackType.Stab] = bayonet;
        set.Attack[(int)WeaponType.Gun, (int)AttackType.Throw] = throwing;
        set.Attack[(int)WeaponType.Gun, (int)AttackType.Shoot] = GunShot();
        set.RapidGunShot = RapidGunShot();
        return set;
    }

    private sealed class ClipSet
    {
        public AnimationClip[] Idle { get; } = new AnimationClip[4];

        public AnimationClip[] Walk { get; } = new AnimationClip[4];

        public AnimationClip[,] Attack { get; } = new AnimationClip[4, 4];

        public AnimationClip RapidGunShot { get; set; } = null!;
    }
}
