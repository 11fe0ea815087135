/*
 * Connects a character's appearance and animation to the game's simple requests. PlayAnimation
 * turns a request into animator flags, while Start passes on the weapon and attack kinds that the
 * animator also needs. UpdateRenderingData separately copies the configured pictures and colours
 * onto the sprite drawers. The weapon data feeds both sides: its type goes to the animator and
 * also decides which left arm is shown. Owners register through here, and the listener then calls
 * them back on animation events.
 */
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Game.Gameplay;

/// <summary>
/// Draws a character: turns the game's idle, walk and attack requests into its rig's animation parameters and
/// hands the animation's blows and launches to the unit or miner that owns the rig.
/// </summary>
public sealed partial class UnitRenderer : Component
{
    public const string WeaponTypeParameter = "WeaponType";
    public const string AttackTypeParameter = "AttackType";
    public const string IdleParameter = "Idle";
    public const string AttackParameter = "Attack";
    public const string WalkingParameter = "Walking";
    public const string RapidAttackParameter = "RapidAttack";

    public Animator? animator;
    public UnitAnimEventListener? animsListener;
    public List<RenderData> skinRenderers = [];
    public List<RenderData> armourRenderers = [];
    public List<SpriteRenderer> outlierSkinRenderers = [];
    /// <summary>
    /// Set the kinds before Start, which copies them to the animator once; UpdateRenderingData
    /// reads the type again but does not update the animator.
    /// </summary>
    public WeaponRenderData weaponRenderer = new();
    public Transform? projectileSpawnPoint;
    public Color skinColour = Color.FromRgba(164, 77, 32);
    public AnimationType debugAnimation;
    /// <summary>
    /// Holds the latest request, recorded even when there is no animator to act on it.
    /// </summary>
    public AnimationType prevAnimType;

    /// <summary>
    /// Parameters are addressed by hashes of their names, so the constants above must match the
    /// names in the animator's setup.
    /// </summary>
    private readonly int animHashWeaponType = Animator.StringToHash(WeaponTypeParameter);
    private readonly int animHashAttackType = Animator.StringToHash(AttackTypeParameter);
    private readonly int animHashIdle = Animator.StringToHash(IdleParameter);
    private readonly int animHashAttack = Animator.StringToHash(AttackParameter);
    private readonly int animHashWalk = Animator.StringToHash(WalkingParameter);
    private readonly int animHashRapidAttack = Animator.StringToHash(RapidAttackParameter);

    /// <summary>Records the request and sets the state machine's flags; asking again for the same one restarts nothing.</summary>
    public void PlayAnimation(AnimationType animType)
    {
        prevAnimType = animType;
        if (animator is null)
        {
            return;
        }

        switch (animType)
        {
            case AnimationType.Idle:
                animator.SetBool(animHashWalk, false);
                animator.SetBool(animHashAttack, false);
                animator.SetBool(animHashIdle, true);
                break;
            case AnimationType.Walk:
                animator.SetBool(animHashWalk, true);
                animator.SetBool(animHashAttack, false);
                // Walking leaves the idle flag on as well; only an attack clears it. Idle and walk
                // therefore differ in the walking flag alone, and each request writes all three
                // flags so none is left over from the last one.
                animator.SetBool(animHashIdle, true);
                break;
            case AnimationType.Attack:
                animator.SetBool(animHashWalk, false);
                animator.SetBool(animHashIdle, false);
                animator.SetBool(animHashAttack, true);
                break;
        }
    }

    /// <summary>Switches the quick attack of the modern era on or off.</summary>
    public void ActivateRapidAttack(bool enabled) => animator?.SetBool(animHashRapidAttack, enabled);

    /// <summary>
    /// Without a listener the registration is dropped and not retried, so animsListener must be set
    /// beforehand.
    /// </summary>
    public void RegisterBattleUnitInstance(IUnitAnimationOwner _unit) => animsListener?.RegisterBattleUnitInstance(_unit);

    public void RegisterMinerInstance(IMinerAnimationOwner _miner) => animsListener?.RegisterMinerInstance(_miner);

    /// <summary>Where projectiles leave the rig; none for rigs that never throw or shoot.</summary>
    public Transform? GetProjectileSpawnPoint() => projectileSpawnPoint;

    /// <summary>Plays the animation picked in <see cref="debugAnimation"/>.</summary>
    public void TestAnimation() => PlayAnimation(debugAnimation);

    /// <summary>Puts the part and weapon pictures on their drawers, tints the skin and picks the left arm the weapon needs.</summary>
    public void UpdateRenderingData()
    {
        // A part without a drawer is skipped. A skin part with no picture still has its drawer's
        // picture set to none, and its visibility is touched only by the left arm rule.
        foreach (var part in skinRenderers)
        {
            if (part.renderer is not { } drawer)
            {
                continue;
            }

            drawer.Sprite = part.sprite;
            drawer.Color = skinColour;
            ApplyLeftArmRule(part);
        }

        foreach (var part in armourRenderers)
        {
            if (part.renderer is not { } drawer)
            {
                continue;
            }

            ApplyLeftArmRule(part);
            if (part.sprite is not null)
            {
                drawer.Sprite = part.sprite;
                drawer.Enabled = true;
            }
            else
            {
                // Unlike skin, an armour part without a picture is hidden, whatever the arm rule
                // chose just before.
                drawer.Enabled = false;
            }
        }

        var weapon = weaponRenderer;
        var melee = weapon.spriteRendererMelee;
        var bow = weapon.spriteRendererBow;
        if (weapon.sprite is null)
        {
            melee?.Enabled = false;
            bow?.Enabled = false;
        }
        else
        {
            // At most one weapon drawer shows. Both receive the picture, but a bow enables only
            // the bow drawer and any other type only the melee one.
            var isBow = weapon.type == WeaponType.Bow;
            if (melee is not null)
            {
                melee.Sprite = weapon.sprite;
                melee.Enabled = !isBow;
            }

            if (bow is not null)
            {
                bow.Sprite = weapon.sprite;
                bow.Enabled = isBow;
            }
        }

        foreach (var drawer in outlierSkinRenderers)
        {
            drawer?.Color = skinColour;
        }
    }

    protected override void Start()
    {
        if (animator is null)
        {
            return;
        }

        animator.SetInteger(animHashWeaponType, (int)weaponRenderer.type);
        animator.SetInteger(animHashAttackType, (int)weaponRenderer.attackType);
    }

    private void ApplyLeftArmRule(RenderData part)
    {
        var twoHanded = weaponRenderer.type == WeaponType.TwoHanded;
        // The ranges rely on the numeric order of RenderSprite: 6 to 9 are the alternative left
        // arm, 2 to 5 the usual one. With a two-handed weapon, AltLeftHand (9) is shown and
        // LeftHand (4) hidden. Parts outside both ranges are left alone, so renumbering the enum
        // would change which parts switch.
        switch (part.spriteType)
        {
            case >= RenderSprite.AltLeftArmUpper and <= RenderSprite.AltLeftHand:
                // The renderer cannot be null here, since both callers skip parts without one
                // before calling.
                part.renderer!.Enabled = twoHanded;
                break;
            case >= RenderSprite.LeftArmUpper and <= RenderSprite.LeftFinger:
                part.renderer!.Enabled = !twoHanded;
                break;
        }
    }
}
