/*
 * Turns a rig design into a template tree of nodes, some carrying sprite drawers and some
 * registered as parts that clips can pose. Build makes the root and its components, then works
 * outwards: shadow, tower or plain body, mount, and finally the figure from pelvis to hands. A
 * shared RigContext collects the parts and feeds the renderer's lists along the way, so the
 * animator's part list, the fallback launch point and the idle pose can only be settled after the
 * whole tree exists.
 */
using System.Numerics;
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Art.Units;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>
/// Assembles a character's rig template from its painted parts: a sorting group over the whole figure, an animator
/// posing the parts, the renderer with its part lists, and the point its projectiles leave from.
/// </summary>
internal static partial class RigBuilder
{
    /// <summary>
    /// The steps after BuildFigure depend on what it registered: the weapon picture, the launch
    /// point and the part list are read from the context once the tree is complete. Mirroring is
    /// done by the root's negative x scale alone, so every position below it is written for a
    /// figure facing the player's way.
    /// </summary>
    public static SceneObject Build(RigDesign design, bool player, ArtAtlas atlas)
    {
        var root = SceneObject.CreateTemplate($"{design.Id} {(player ? "Player" : "Opponent")}");

        // The opponent faces the other way; its pictures are painted lit from the right to match.
        root.Transform.LocalScale = new Vector3(player ? 1f : -1f, 1f, 1f);
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayer = SortingLayers.Units;
        var animator = root.AddComponent<Animator>();
        var listener = root.AddComponent<UnitAnimEventListener>();
        var renderer = root.AddComponent<UnitRenderer>();
        renderer.animator = animator;
        renderer.animsListener = listener;
        renderer.skinColour = design.Skin;
        renderer.weaponRenderer.type = design.Weapon;
        renderer.weaponRenderer.attackType = design.Attack;
        animator.EventReceiver = listener;

        var rig = new RigContext(atlas, design, player, renderer);
        // Hangs from the root rather than the body, so body movement leaves it on the ground.
        // PortraitPainter looks for the name "Shadow" to keep it from widening the portrait's
        // frame, so renaming the node would change how large figures appear on their icons.
        var shadow = rig.Node("Shadow", root, Vector2.Zero);
        rig.Drawer(shadow, RigSlot.Shadow, RigLayer.Shadow);
        shadow.Transform.LocalScale = new Vector3(ShadowWidth(design), ShadowWidth(design) * 0.8f, 1f);

        var body = design.Tower != TowerKind.None ? BuildTower(rig, root) : rig.Node("Body", root, Vector2.Zero, RigPart.Body);
        // The tower comes first because a mount is built on the body it returns; a cannon on a
        // bastion therefore stands at deck height without adding the deck itself.
        var (seat, at) = design.Mount != MountKind.None ? BuildMount(rig, body) : (body, Vector2.Zero);
        BuildFigure(rig, seat, at);

        renderer.weaponRenderer.sprite = rig.Sprite(RigSlot.Weapon);
        // Applies only when no bow, muzzle or weapon has set a launch point during building. The
        // near hand is tried first; a figure without arms has none, so its torso is used.
        renderer.projectileSpawnPoint ??= rig.Parts[(int)RigPart.RightHand] ?? rig.Parts[(int)RigPart.Torso];
        // Slots of parts this rig lacks stay empty; the clips skip them.
        foreach (var part in rig.Parts)
        {
            // Missing parts are added as null instead of being left out, because a part's index in
            // this list has to equal its RigPart value.
            animator.Parts.Add(part!);
        }

        animator.Controller = UnitAnimatorController.Shared;
        renderer.UpdateRenderingData();

        // Templates stand in their idle pose, so even an unanimated copy looks ready.
        RigClips.Idle(design.Weapon).Sample(0f, animator.Parts);
        return root;
    }

    /// <summary>
    /// A tower decides before a mount, so a cannon on a bastion gets 1.2 and not 1.35. Only a
    /// figure on foot scales its shadow: at scale 1 it is 0.55 wide and, with the factor in Build,
    /// 0.44 high.
    /// </summary>
    private static float ShadowWidth(RigDesign design) =>
        design.Tower != TowerKind.None ? 1.2f : design.Mount != MountKind.None ? 1.35f : 0.55f * design.Scale;

    /// <summary>The figure, scaled at its pelvis, standing or sitting at <paramref name="at"/> in <paramref name="seat"/>.</summary>
    private static void BuildFigure(RigContext rig, SceneObject seat, Vector2 at)
    {
        var design = rig.Design;
        var look = design.Look(rig.Player ? TeamStyle.Player : TeamStyle.Opponent);
        var seated = design.Seated;
        // Height of the pelvis above the seat. A tower wins over the other cases and uses its
        // fixed crew lift; a seated or legless figure rests its pelvis right on the seat.
        // Otherwise the hip height is multiplied by the scale here, because the pelvis node's own
        // scale affects only what hangs below it: at scale 1.2 the legs grow by a fifth and the
        // pelvis must rise by the same share to keep the feet on the ground.
        var hip = design.Tower != TowerKind.None ? TowerPainter.CrewLift : seated || look.NoLegs ? 0f : RigSkeleton.HipHeight * design.Scale;
        var pelvis = rig.Node("Pelvis", seat, at + new Vector2(0f, hip), RigPart.Pelvis);
        pelvis.Transform.LocalScale = new Vector3(design.Scale, design.Scale, 1f);
        rig.Armour(RenderSprite.Pelvis, pelvis, RigSlot.Pelvis, RigLayer.Pelvis);
        if (!look.NoLegs)
        {
            BuildLeg(rig, pelvis, near: false);
            BuildLeg(rig, pelvis, near: true);
        }

        if (seated)
        {
            var thigh = rig.Node("Seated Leg", pelvis, RigSkeleton.NearHip);
            if (look.Legs == FigureLegs.Bare)
            {
                // A bare leg shows skin, so its drawer also joins the renderer's outlier skin
                // list, while a clothed leg stays out of it. Drawer can yield null, and then there
                // is nothing to add.
                if (rig.Drawer(thigh, RigSlot.SeatedLeg, RigLayer.SeatedLeg) is { } bare)
                {
                    rig.Renderer.outlierSkinRenderers.Add(bare);
                }
            }
            else
            {
                rig.Drawer(thigh, RigSlot.SeatedLeg, RigLayer.SeatedLeg);
            }
        }

        var torso = rig.Node("Torso", pelvis, RigSkeleton.Waist, RigPart.Torso);
        rig.Armour(RenderSprite.Torso, torso, RigSlot.Back, RigLayer.Back);
        rig.Skin(RenderSprite.Torso, torso, RigSlot.TorsoSkin, RigLayer.Torso);
        rig.Armour(RenderSprite.Torso, torso, RigSlot.Torso, RigLayer.Torso + 1);
        if (design.Tower == TowerKind.None)
        {
            // PortraitPainter leaves out nodes with exactly this name, so the string must stay the
            // same in both places. A tower's flag is called "Flag" and therefore does appear on
            // its portrait.
            var pennant = rig.Node("Pennant", torso, new Vector2(-0.085f, 0.19f), RigPart.Pennant);
            rig.Armour(RenderSprite.Torso, pennant, RigSlot.Pennant, RigLayer.Pennant);
        }

        var head = rig.Node("Head", torso, RigSkeleton.Neck, RigPart.Head);
        rig.Skin(RenderSprite.Head, head, RigSlot.Head, RigLayer.Head);
        rig.Armour(RenderSprite.Head, head, RigSlot.Face, RigLayer.Head + 1);
        rig.Armour(RenderSprite.Head, head, RigSlot.Gear, RigLayer.Head + 2);

        if (!look.NoArms)
        {
            BuildArms(rig, torso);
        }
    }

    /// <summary>
    /// Near means the figure's right leg and far its left. Each leg uses four consecutive sorting
    /// orders, from thigh skin up to shin wear, so the shin covers the thigh; a layer placed within
    /// three steps above NearLeg or FarLeg would cut into the leg.
    /// </summary>
    private static void BuildLeg(RigContext rig, SceneObject pelvis, bool near)
    {
        var order = near ? RigLayer.NearLeg : RigLayer.FarLeg;
        var upper = rig.Node(near ? "Near Leg" : "Far Leg", pelvis, near ? RigSkeleton.NearHip : RigSkeleton.FarHip, near ? RigPart.RightLegUpper : RigPart.LeftLegUpper);
        rig.Skin(near ? RenderSprite.RightLegUpper : RenderSprite.LeftLegUpper, upper, near ? RigSlot.NearUpperLeg : RigSlot.FarUpperLeg, order);
        rig.Armour(near ? RenderSprite.RightLegUpper : RenderSprite.LeftLegUpper, upper, near ? RigSlot.NearUpperLegWear : RigSlot.FarUpperLegWear, order + 1);
        var lower = rig.Node(near ? "Near Shin" : "Far Shin", upper, new Vector2(0f, -RigSkeleton.LegUpper), near ? RigPart.RightLegLower : RigPart.LeftLegLower);
        rig.Skin(near ? RenderSprite.RightLegLower : RenderSprite.LeftLegLower, lower, near ? RigSlot.NearLowerLeg : RigSlot.FarLowerLeg, order + 2);
        rig.Armour(near ? RenderSprite.RightLegLower : RenderSprite.LeftLegLower, lower, near ? RigSlot.NearLowerLegWear : RigSlot.FarLowerLegWear, order + 3);
    }

    /// <summary>
    /// Every rig with arms gets two far arms on the same shoulder, drawn from the same skin slots:
    /// a plain one and one reaching for the weapon. Sleeves go only to the reaching arm for a
    /// two-handed weapon, and only to the plain arm for all other types, guns included.
    /// </summary>
    private static void BuildArms(RigContext rig, SceneObject torso)
    {
        var design = rig.Design;
        var twoHanded = design.Weapon == WeaponType.TwoHanded;

        // The far arm, as it is when the far hand is free or holds a shield or a bow.
        var farUpper = rig.Node("Far Arm", torso, RigSkeleton.FarShoulder, RigPart.LeftArmUpper);
        var farLower = rig.Node("Far Forearm", farUpper, new Vector2(0f, -RigSkeleton.ArmUpper), RigPart.LeftArmLower);
        var farHand = rig.Node("Far Hand", farLower, new Vector2(0f, -RigSkeleton.ArmLower), RigPart.LeftHand);
        rig.Skin(RenderSprite.LeftArmUpper, farUpper, RigSlot.FarUpperArm, RigLayer.FarArm);
        rig.Skin(RenderSprite.LeftArmLower, farLower, RigSlot.FarLowerArm, RigLayer.FarArm + 2);
        var bowman = design.Weapon == WeaponType.Bow;
        // For a bowman the hand, the bow and the thumb take three consecutive orders, which puts
        // the bow between palm and thumb so that the hand appears to close around it.
        rig.Skin(RenderSprite.LeftHand, farHand, RigSlot.FarHand, bowman ? RigLayer.BowHand : RigLayer.FarHand);
        if (!twoHanded)
        {
            rig.Armour(RenderSprite.LeftArmUpper, farUpper, RigSlot.FarUpperSleeve, RigLayer.FarArm + 1);
            rig.Armour(RenderSprite.LeftArmLower, farLower, RigSlot.FarLowerSleeve, RigLayer.FarArm + 3);
            rig.Armour(RenderSprite.LeftHand, farHand, RigSlot.Shield, RigLayer.Shield);
        }

        var bowHolder = rig.Node("Bow", farHand, new Vector2(0f, -RigSkeleton.Grip));
        // Every rig with arms gets a bow drawer, whatever its weapon. It is made without a
        // picture; Build gives the weapon picture to the weapon renderer afterwards.
        rig.Renderer.weaponRenderer.spriteRendererBow = AddDrawer(bowHolder, bowman ? RigLayer.BowHand + 1 : RigLayer.Bow);
        if (bowman)
        {
            var thumb = rig.Node("Far Fingers", farHand, Vector2.Zero, RigPart.LeftFinger);
            rig.Skin(RenderSprite.LeftFinger, thumb, RigSlot.FarThumb, RigLayer.BowHand + 2);
            rig.LaunchFrom(bowHolder);
        }

        // The far arm that reaches for a two-handed weapon; its fist closes over the shaft, in front of it.
        var altUpper = rig.Node("Far Arm Reaching", torso, RigSkeleton.FarShoulder, RigPart.AltLeftArmUpper);
        var altLower = rig.Node("Far Forearm Reaching", altUpper, new Vector2(0f, -RigSkeleton.ArmUpper), RigPart.AltLeftArmLower);
        var altHand = rig.Node("Far Hand Reaching", altLower, new Vector2(0f, -RigSkeleton.ArmLower), RigPart.AltLeftHand);
        rig.Skin(RenderSprite.AltLeftArmUpper, altUpper, RigSlot.FarUpperArm, RigLayer.FarArm);
        rig.Skin(RenderSprite.AltLeftArmLower, altLower, RigSlot.FarLowerArm, RigLayer.FarArm + 2);
        rig.Skin(RenderSprite.AltLeftHand, altHand, RigSlot.FarHand, RigLayer.Weapon + 1);
        if (twoHanded)
        {
            rig.Armour(RenderSprite.AltLeftArmUpper, altUpper, RigSlot.FarUpperSleeve, RigLayer.FarArm + 1);
            rig.Armour(RenderSprite.AltLeftArmSleeve, altLower, RigSlot.FarLowerSleeve, RigLayer.FarArm + 3);
        }

        // The near arm holds the weapon.
        var nearUpper = rig.Node("Near Arm", torso, RigSkeleton.NearShoulder, RigPart.RightArmUpper);
        var nearLower = rig.Node("Near Forearm", nearUpper, new Vector2(0f, -RigSkeleton.ArmUpper), RigPart.RightArmLower);
        var nearHand = rig.Node("Near Hand", nearLower, new Vector2(0f, -RigSkeleton.ArmLower), RigPart.RightHand);
        rig.Skin(RenderSprite.RightArmUpper, nearUpper, RigSlot.NearUpperArm, RigLayer.NearArm);
        rig.Armour(RenderSprite.RightArmUpper, nearUpper, RigSlot.NearUpperSleeve, RigLayer.NearArm + 1);
        rig.Skin(RenderSprite.RightArmLower, nearLower, RigSlot.NearLowerArm, RigLayer.NearArm + 2);
        rig.Armour(RenderSprite.RightArmSleeve, nearLower, RigSlot.NearLowerSleeve, RigLayer.NearArm + 3);
        rig.Skin(RenderSprite.RightHand, nearHand, RigSlot.NearHand, RigLayer.NearHand);

        var weapon = rig.Node("Weapon", nearHand, new Vector2(0f, -RigSkeleton.Grip), RigPart.Weapon);
        rig.Renderer.weaponRenderer.spriteRendererMelee = AddDrawer(weapon, RigLayer.Weapon);
        var muzzle = WeaponPainter.Muzzle(design.WeaponArt);
        // Mounted figures get no flash here. Cannon and Tank have already registered the Flash
        // part at their own barrel.
        if (rig.Sprite(RigSlot.Flash) is not null && design.Mount == MountKind.None)
        {
            var flash = rig.Node("Flash", weapon, muzzle, RigPart.Flash);
            rig.Drawer(flash, RigSlot.Flash, RigLayer.Flash);
        }

        if (rig.Sprite(RigSlot.Ammo) is not null)
        {
            // The ammo hangs from the hand, while the muzzle is measured from the weapon node,
            // which lies one grip length below the hand. A sling stone therefore needs both
            // offsets: a muzzle at (x, y) becomes (x, y - Grip). Other ammo sits at the grip
            // itself.
            var at = design.Ammo == AmmoKind.SlingStone ? muzzle + new Vector2(0f, -RigSkeleton.Grip) : new Vector2(0f, -RigSkeleton.Grip);
            var ammo = rig.Node("Ammo", nearHand, at, RigPart.Ammo);
            rig.Drawer(ammo, RigSlot.Ammo, RigLayer.Ammo);
        }

        // A bow has set its launch point above, and cannons and tanks theirs in Muzzle, so a
        // second one here would replace it. For the rest, a zero muzzle means the weapon has no
        // firing tip, and the shot leaves from the grip of the near hand.
        if (design.Weapon != WeaponType.Bow && design.Mount is not (MountKind.Cannon or MountKind.Tank))
        {
            var launch = muzzle == Vector2.Zero ? rig.Node("Launch", nearHand, new Vector2(0f, -RigSkeleton.Grip)) : rig.Node("Launch", weapon, muzzle);
            rig.LaunchFrom(launch);
        }
    }

    /// <summary>
    /// Makes a drawer that belongs to no picture slot. The units' sorting layer must be set here so
    /// that its order is compared with the figure's other parts.
    /// </summary>
    private static SpriteRenderer AddDrawer(SceneObject holder, int order)
    {
        var drawer = holder.AddComponent<SpriteRenderer>();
        drawer.SortingLayer = SortingLayers.Units;
        drawer.SortingOrder = order;
        return drawer;
    }
}
