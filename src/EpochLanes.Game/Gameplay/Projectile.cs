using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Gameplay;

/// <summary>A missile that homes in on its target and hands the hit back to whoever fired it.</summary>
public sealed class Projectile : Component
{
    /// <summary>Field units per second at a speed multiplier of 1.</summary>
    public const float Speed = 2f;

    /// <summary>Degrees per second of a spinning projectile.</summary>
    public const float SpinSpeed = 540f;

    /// <summary>How close counts as arrived.</summary>
    public const float HitDistance = 0.05f;

    /// <summary>The shooter's hit: the projectile, what it struck (none when its target was lost) and whether it bursts.</summary>
    public Action<Projectile, Destroyable?, bool>? onHitTarget;

    public Destroyable? target;

    /// <summary>The look when flying towards larger x.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>The look when flying towards smaller x; the main look serves both ways without one.</summary>
    public SpriteRenderer? spriteRendererAltDir;

    public bool zRotation;
    public bool splashDamage;

    /// <summary>A projectile that does not spin turns to point where it flies.</summary>
    public bool faceHeading = true;

    public bool positiveRotation;
    public float speedMultiplier = 1f;
    public float rotationAmount;

    /// <summary>The template this projectile was copied from, so it can be put away for that template's next shot.</summary>
    internal Projectile? template;

    private bool usingAltDir;

    /// <summary>Arms the projectile just made at its start point.</summary>
    public void Spawn(Action<Projectile, Destroyable?, bool> _onHitTarget, Destroyable _target, int _sortingOrder)
    {
        onHitTarget = _onHitTarget;
        target = _target;
        rotationAmount = 0f;
        usingAltDir = false;
        if (spriteRendererAltDir is null)
        {
            if (spriteRenderer is not null)
            {
                spriteRenderer.Enabled = true;
                spriteRenderer.SortingOrder = _sortingOrder;
            }

            positiveRotation = false;
        }
        else
        {
            spriteRendererAltDir.SortingOrder = _sortingOrder;
            spriteRenderer?.SortingOrder = _sortingOrder;
            var rightwards = Present.Is(_target) && _target.Transform.Position.X > Transform.Position.X;
            spriteRenderer?.Enabled = rightwards;
            spriteRendererAltDir.Enabled = !rightwards;
            positiveRotation = !rightwards;
            usingAltDir = !rightwards;
        }

        BattleController.Instance?.TrackProjectile(this);
    }

    protected override void Update()
    {
        if (!Present.Is(target) || target.isDead)
        {
            // A burst still goes off where the projectile is; a plain shot just fizzles.
            if (splashDamage)
            {
                onHitTarget?.Invoke(this, null, true);
            }

            Finish();
            return;
        }

        var dt = TempData.deltaTime;
        var here = Transform.Position;
        var there = target.Transform.Position;
        var to = new Vector2(there.X - here.X, there.Y - here.Y);
        var step = dt * Speed * speedMultiplier;
        var distance = to.Length();
        var moved = distance <= step ? to : to * (step / distance);
        Transform.Position = new Vector3(here.X + moved.X, here.Y + moved.Y, here.Z);

        if (zRotation)
        {
            rotationAmount += (positiveRotation ? SpinSpeed : -SpinSpeed) * dt;
            Transform.Rotation = rotationAmount;
        }
        else if (faceHeading && distance > 0f)
        {
            var heading = MathF.Atan2(to.Y, to.X) * (180f / MathF.PI);
            Transform.Rotation = usingAltDir ? heading - 180f : heading;
        }

        var left = to - moved;
        if (left.Length() <= HitDistance)
        {
            onHitTarget?.Invoke(this, target, splashDamage);
            Finish();
        }
    }

    protected override void OnDestroy() => BattleController.Instance?.ForgetProjectile(this);

    private void Finish()
    {
        // Nothing of the shot must linger into its next flight.
        onHitTarget = null;
        target = null;
        if (BattleController.Instance is { } battle && battle.IsInFlight(this))
        {
            battle.Retire(this);
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
