/*
 * Builds an era's miner as a template: a root with the Miner component, a rig below it, and the
 * shadow, ore and painted parts below the rig. The rig carries the sorting group, animator, event
 * listener and unit renderer, which are linked to one another before the parts are added. Control
 * of the miner's movement then lies with the shared state machine from MinerAnimation, which poses
 * the parts by their index.
 */
using System.Numerics;
using EpochLanes.Engine.Animation;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Battle;

/// <summary>Makes an era's miner: the painted parts on a rig, his state machine, and the pile of ore he works at.</summary>
public static class MinerTemplates
{
    public const string RigName = "Rig";

    /// <summary>Drawn over the units on the lane behind him.</summary>
    public const int SortingOrder = 1000;

    public static Miner Build(ArtBook _art, Evolutions _era)
    {
        ArgumentNullException.ThrowIfNull(_art);
        var era = ArtNames.Era(_era);
        var root = SceneObject.CreateTemplate($"Miner {_era}");
        var miner = root.AddComponent<Miner>();

        var rig = SceneObject.CreateTemplate(RigName);
        rig.SetParent(root);
        var group = rig.AddComponent<SortingGroup>();
        group.SortingLayer = SortingLayers.Units;
        group.SortingOrder = SortingOrder;
        var animator = rig.AddComponent<Animator>();
        var listener = rig.AddComponent<UnitAnimEventListener>();
        var renderer = rig.AddComponent<UnitRenderer>();
        renderer.animator = animator;
        renderer.animsListener = listener;
        // The event raised when the swing lands goes to the same listener the renderer holds.
        animator.EventReceiver = listener;
        miner.renderer = renderer;

        // Shadow and ore have orders -2 and -1, so the shadow lies behind the ore. Neither is
        // handed to the animator.
        Part(rig, "Shadow", _art.Get("fx/shadow"), Vector2.Zero, -2).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Part(rig, "Ore", _art.Get(ArtNames.OrePile), new Vector2(FieldLayout.OrePile.X, FieldLayout.OrePile.Y), -1);
        foreach (var part in MinerRig.Parts)
        {
            var drawer = Part(rig, part.Name, _art.Get(ArtNames.Miner(era, part.Name)), part.Offset, part.Order);
            // The clips find a part by its place in this list: 0 legs, 1 body, 2 arm, 3 head.
            // MinerRig.Parts must keep that order, and adding anything else here would make the
            // clips pose the wrong piece.
            animator.Parts.Add(drawer.Transform);
        }

        // One controller serves the miners of all eras, so a change to it reaches each of them.
        animator.Controller = MinerAnimation.Shared;
        return miner;
    }

    private static SpriteRenderer Part(SceneObject _rig, string _name, Sprite _sprite, Vector2 _at, int _order)
    {
        var obj = SceneObject.CreateTemplate(_name);
        obj.SetParent(_rig);
        obj.Transform.LocalPosition = new Vector3(_at, 0f);
        var drawer = obj.AddComponent<SpriteRenderer>();
        drawer.Sprite = _sprite;
        drawer.SortingLayer = SortingLayers.Units;
        drawer.SortingOrder = _order;
        return drawer;
    }
}
