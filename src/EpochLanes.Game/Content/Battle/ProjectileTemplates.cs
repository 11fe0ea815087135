/*
 * Turns projectile designs into template objects that units and towers refer to when they shoot.
 * Each template has a root with the Projectile component and one or two child sprites, depending
 * on whether the design spins. BuildAll does this for the whole design table and returns the
 * templates by kind.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Content.Battle;

/// <summary>Makes the projectile templates from their designs and the painted projectiles.</summary>
public static class ProjectileTemplates
{
    /// <summary>
    /// Unit and tower templates index this dictionary directly by kind, so it has to be built
    /// before them and a kind left out would throw there.
    /// </summary>
    public static Dictionary<ProjectileKind, Projectile> BuildAll(ArtBook _art)
    {
        var templates = new Dictionary<ProjectileKind, Projectile>();
        foreach (var design in ProjectileDesigns.All)
        {
            templates.Add(design.Kind, Build(_art, design));
        }

        return templates;
    }

    public static Projectile Build(ArtBook _art, ProjectileDesign _design)
    {
        ArgumentNullException.ThrowIfNull(_art);
        ArgumentNullException.ThrowIfNull(_design);
        var root = SceneObject.CreateTemplate($"Projectile {_design.Kind}");
        var projectile = root.AddComponent<Projectile>();
        var sprite = _art.Get(_design.Sprite);
        projectile.spriteRenderer = Look(root, "Look", sprite, _design.Scale, false);

        // What spins looks the same either way; what points is mirrored to fly back.
        if (!_design.Spins)
        {
            // A spinning projectile gets no second sprite and this field stays unset, so code that
            // reads it has to allow for that.
            projectile.spriteRendererAltDir = Look(root, "Look Back", sprite, _design.Scale, true);
        }

        // The two flags are opposites taken from one design value. A stone gets zRotation true and
        // faceHeading false; an arrow gets the reverse, with a speed multiplier of 1.5.
        projectile.zRotation = _design.Spins;
        projectile.faceHeading = !_design.Spins;
        projectile.splashDamage = _design.Splash;
        projectile.speedMultiplier = _design.SpeedMultiplier;
        return projectile;
    }

    private static SpriteRenderer Look(SceneObject _root, string _name, Sprite _sprite, float _scale, bool _mirrored)
    {
        var obj = SceneObject.CreateTemplate(_name);
        obj.SetParent(_root);
        obj.Transform.LocalScale = new Vector3(_scale, _scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = _sprite;
        // Mirroring is done by the renderer's flip, so the scale stays positive for both sprites.
        renderer.FlipX = _mirrored;
        renderer.SortingLayer = SortingLayers.Effects;
        return renderer;
    }
}
