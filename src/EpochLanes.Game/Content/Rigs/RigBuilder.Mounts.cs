/*
 * Builds what a figure stands on, rides or works, and tells the caller where the figure belongs.
 * Build calls BuildTower first when the design has a tower, then passes the resulting body node to
 * BuildMount, which picks a beast, a cannon or a tank. The seat and offset returned from there go
 * straight to BuildFigure, so a seat hung under a mount carries the rider along with it.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art.Units;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>Mounts and towers: what a tank's crew rides or works, and what a tower's crew stands on.</summary>
internal static partial class RigBuilder
{
    /// <summary>Where the gunner of a field cannon stands, behind the gun.</summary>
    private static readonly Vector2 CannonCrew = new(-0.4f, 0f);

    /// <summary>
    /// Runs in step with MountLegSlots: one index names the same leg in both, and the leg positions
    /// handed to Beast follow this order too. A fifth position would run past the end of both
    /// arrays.
    /// </summary>
    private static readonly RigPart[] MountLegs = [RigPart.MountFrontNear, RigPart.MountFrontFar, RigPart.MountBackNear, RigPart.MountBackFar];
    private static readonly string[] MountLegSlots = [RigSlot.MountFrontNear, RigSlot.MountFrontFar, RigSlot.MountBackNear, RigSlot.MountBackFar];

    /// <summary>Builds the mount; returns the node the figure goes under and where in it.</summary>
    private static (SceneObject Seat, Vector2 At) BuildMount(RigContext rig, SceneObject body)
    {
        // Build filters out MountKind.None before calling, because the default case turns every
        // kind not listed here into a tank.
        switch (rig.Design.Mount)
        {
            case MountKind.Mammoth:
                return (Beast(rig, body, MountLayout.MammothAt, MountLayout.MammothHead, MountLayout.MammothTail, MountLayout.MammothLegs, MountLayout.MammothSeat), Vector2.Zero);
            case MountKind.OxCart:
                var cart = Beast(rig, body, MountLayout.CartAt, MountLayout.OxHead, MountLayout.OxTail, MountLayout.OxLegs, MountLayout.CartSeat);
                // The seat's parent is the mount node, so CartWheel is measured from the mount,
                // not from the seat.
                var wheel = rig.Node("Wheel", cart.Parent!, MountLayout.CartWheel, RigPart.Wheel0);
                rig.Drawer(wheel, RigSlot.Wheel, RigLayer.MountNear + 2);
                return (cart, Vector2.Zero);
            case MountKind.Horse:
                return (Beast(rig, body, MountLayout.HorseAt, MountLayout.HorseHead, MountLayout.HorseTail, MountLayout.HorseLegs, MountLayout.HorseSeat), Vector2.Zero);
            case MountKind.Cannon:
                return Cannon(rig, body);
            default:
                return Tank(rig, body);
        }
    }

    /// <summary>
    /// Legs, tail, head and seat are all children of the mount node, so a clip that tilts the mount
    /// moves them and the rider together.
    /// </summary>
    private static SceneObject Beast(RigContext rig, SceneObject body, Vector2 at, Vector2 head, Vector2 tail, Vector2[] legs, Vector2 seat)
    {
        var mount = rig.Node("Mount", body, at, RigPart.Mount);
        rig.Drawer(mount, RigSlot.Mount, RigLayer.Mount);
        for (var i = 0; i < legs.Length; i++)
        {
            var leg = rig.Node(MountLegSlots[i], mount, legs[i], MountLegs[i]);
            var far = MountLegs[i] is RigPart.MountFrontFar or RigPart.MountBackFar;
            rig.Drawer(leg, MountLegSlots[i], far ? RigLayer.MountFar : RigLayer.MountLegs);
        }

        var tailNode = rig.Node("Tail", mount, tail, RigPart.MountTail);
        rig.Drawer(tailNode, RigSlot.MountTail, RigLayer.MountFar + 1);
        var headNode = rig.Node("Head", mount, head, RigPart.MountHead);
        rig.Drawer(headNode, RigSlot.MountHead, RigLayer.MountNear + 1);
        return rig.Node("Seat", mount, seat);
    }

    private static (SceneObject Seat, Vector2 At) Cannon(RigContext rig, SceneObject body)
    {
        var design = rig.Design;
        var onTower = design.Tower != TowerKind.None;
        var crew = onTower ? new Vector2(-0.34f, 0f) : CannonCrew;
        // Repeats the pelvis height that BuildFigure gives a standing crew, so the gun keeps its
        // place relative to the gunner's pelvis both on the ground and on a bastion. If one
        // formula changes, the other has to follow.
        var pelvis = onTower ? new Vector2(0f, TowerPainter.CrewLift) : new Vector2(0f, RigSkeleton.HipHeight * design.Scale);
        var at = crew + pelvis + (design.Scale * MountLayout.CannonFromPelvis);
        var mount = rig.Node("Cannon", body, at, RigPart.Mount);
        var size = MountLayout.CannonScale * design.Scale;
        mount.Transform.LocalScale = new Vector3(size, size, 1f);

        // On a bastion the gun rests on the parapet, its carriage out of sight.
        if (!onTower)
        {
            rig.Drawer(mount, RigSlot.Mount, RigLayer.MountFront);
        }

        var trunnion = rig.Node("Trunnion", mount, MountLayout.CannonTrunnion);
        // The elevation sits on a node without a part of its own, so a clip posing the barrel
        // below it works in the already raised frame.
        trunnion.Transform.LocalRotation = MountLayout.CannonElevation;
        var barrel = rig.Node("Barrel", trunnion, Vector2.Zero, RigPart.Barrel);
        rig.Drawer(barrel, RigSlot.Barrel, RigLayer.MountFront + 1);
        if (!onTower)
        {
            var wheel = rig.Node("Wheel", mount, Vector2.Zero, RigPart.Wheel0);
            rig.Drawer(wheel, RigSlot.Wheel, RigLayer.MountFront + 2);
        }

        Muzzle(rig, barrel, MountLayout.CannonMuzzle, RigLayer.TowerFront + 3);
        // The gunner goes under the body and not under the gun, so neither the gun's scale nor its
        // pose reaches the figure.
        return (body, crew);
    }

    private static (SceneObject Seat, Vector2 At) Tank(RigContext rig, SceneObject body)
    {
        var hull = rig.Node("Hull", body, MountLayout.TankAt, RigPart.Mount);
        rig.Drawer(hull, RigSlot.Mount, RigLayer.Mount);
        var turret = rig.Node("Turret", hull, Vector2.Zero);
        rig.Drawer(turret, RigSlot.MountFront, RigLayer.MountFront);
        for (var i = 0; i < MountLayout.TankWheels.Length; i++)
        {
            // Adding the index to Wheel0 relies on the wheel parts being consecutive in RigPart,
            // with at least as many of them as TankWheels has entries.
            var wheel = rig.Node($"Wheel {i}", hull, new Vector2(MountLayout.TankWheels[i], MountLayout.TankWheelY), RigPart.Wheel0 + i);
            rig.Drawer(wheel, RigSlot.Wheel, RigLayer.MountNear);
        }

        var mantlet = rig.Node("Mantlet", hull, MountLayout.TankBarrel);
        var barrel = rig.Node("Barrel", mantlet, Vector2.Zero, RigPart.Barrel);
        rig.Drawer(barrel, RigSlot.Barrel, RigLayer.Mount + 1);
        Muzzle(rig, barrel, MountLayout.TankMuzzle, RigLayer.MountFront + 1);
        return (rig.Node("Hatch", hull, MountLayout.TankHatch), Vector2.Zero);
    }

    /// <summary>
    /// Flash and launch point share one spot under the barrel, so a shot leaves where the flash
    /// appears, however the barrel is posed.
    /// </summary>
    private static void Muzzle(RigContext rig, SceneObject barrel, Vector2 at, int order)
    {
        var flash = rig.Node("Flash", barrel, at, RigPart.Flash);
        rig.Drawer(flash, RigSlot.Flash, order);
        rig.LaunchFrom(rig.Node("Launch", barrel, at));
    }

    private static SceneObject BuildTower(RigContext rig, SceneObject root)
    {
        var kind = rig.Design.Tower;
        var structure = rig.Node("Tower", root, Vector2.Zero);
        rig.Drawer(structure, RigSlot.TowerBack, RigLayer.TowerBack);
        var front = rig.Node("Parapet", root, Vector2.Zero);
        rig.Drawer(front, RigSlot.TowerFront, RigLayer.TowerFront);
        // The flag takes the Pennant part, which BuildFigure leaves free by giving a tower's crew
        // no pennant.
        var flag = rig.Node("Flag", root, TowerPainter.FlagFoot(kind), RigPart.Pennant);
        rig.Drawer(flag, TowerPainter.FlagSlot, RigLayer.TowerBack + 1);
        var platform = rig.Node("Platform", root, new Vector2(0f, TowerPainter.Deck(kind)));
        return rig.Node("Body", platform, Vector2.Zero, RigPart.Body);
    }
}
