using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>The icons and trails of one burst component, reused from play to play, and how they fly.</summary>
/// <remarks>Positions are canvas units (y down); icons and trails are children of the burst's own object.</remarks>
internal sealed class BurstFlight
{
    public const string ParticleName = "Particle";

    /// <summary>Icons set off for the counter this much larger and shrink to their size as they land.</summary>
    public const float LaunchScale = 1.8f;

    private readonly List<BurstParticle> spare = [];

    /// <summary>A particle ready to fly from <paramref name="_start"/>, its icon and trail shown there.</summary>
    public BurstParticle Take(SceneObject _owner, Sprite? _sprite, Vector2 _size, SceneObject? _trailTemplate, Vector2 _start, int _run)
    {
        BurstParticle particle;
        if (spare.Count > 0)
        {
            particle = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else
        {
            particle = new BurstParticle();
        }

        if (!Component.Exists(particle.particleObject))
        {
            particle.particleObject = NewIcon(_owner);
        }

        var icon = particle.particleObject;
        icon.Sprite = _sprite;
        icon.Enabled = true;
        icon.Color = Color.White;
        icon.RectTransform!.SizeDelta = _size;

        particle.hasTrail = _trailTemplate is not null;
        if (_trailTemplate is not null && (!SceneObject.Exists(particle.particleTrail) || particle.trailSource != _trailTemplate))
        {
            particle.particleTrail = NewTrail(_owner, _trailTemplate, icon.SceneObject);
            particle.trailSource = _trailTemplate;
        }

        particle.startPosition = _start;
        particle.burstPosition = _start;
        particle.midpointPosition = _start;
        particle.speed = 1f;
        particle.time = 0f;
        particle.finished = false;
        particle.coinsCollected = 0;
        particle.run = _run;
        Place(particle, _start, 1f);
        icon.SceneObject.SetActive(true);
        if (particle.hasTrail)
        {
            particle.particleTrail!.SetActive(true);
        }

        return particle;
    }

    /// <summary>Hides the particle's icon and trail and keeps them for the next play.</summary>
    public void Release(BurstParticle _particle)
    {
        Hide(_particle);
        spare.Add(_particle);
    }

    public static void Hide(BurstParticle _particle)
    {
        if (Component.Exists(_particle.particleObject))
        {
            _particle.particleObject.SceneObject.SetActive(false);
        }

        if (SceneObject.Exists(_particle.particleTrail))
        {
            _particle.particleTrail!.SetActive(false);
        }
    }

    /// <summary>
    /// Sets where the particle bursts from and to, its pace and the bend of its path to the end point, from one
    /// draw of u and two of r: icons burst from points along the way, so they do not all leave the source at once.
    /// </summary>
    public static void Aim(BurstParticle _particle, Vector2 _start, Vector2 _burst, float _u, float _r1, float _r2, Vector2? _end)
    {
        _particle.burstPosition = _burst;
        _particle.startPosition = _start + ((_burst - _start) * _u);
        _particle.speed = MathF.Sqrt((_r1 * _r1) + (_r2 * _r2)) + 1f;
        if (_end is { } end)
        {
            _particle.midpointPosition = Midpoint(_start, _burst, end, _u);
        }
    }

    /// <summary>The curve's control point: between the midpoint of burst and end and a corner of their box, away from the straight line.</summary>
    public static Vector2 Midpoint(Vector2 _start, Vector2 _burst, Vector2 _end, float _u)
    {
        // The line from start to end, at the burst point's x. Canvas y runs down, hence the sides' order.
        var line = _start.Y + ((_burst.X - _start.X) * (_end.Y - _start.Y) / (_end.X - _start.X));
        var sideOfEnd = _start.Y > _end.Y ? line > _burst.Y : line < _burst.Y;
        var corner = sideOfEnd ? new Vector2(_burst.X, _end.Y) : new Vector2(_end.X, _burst.Y);
        var middle = (_burst + _end) * 0.5f;
        return middle + ((corner - middle) * _u);
    }

    /// <summary>The burst phase: from the start towards the burst point, at the icon's own size.</summary>
    public static void Spread(BurstParticle _particle, float _t) =>
        Place(_particle, Vector2.Lerp(_particle.startPosition, _particle.burstPosition, Math.Clamp(_t, 0f, 1f)), 1f);

    /// <summary>Moves a particle at routine time <paramref name="_t"/> towards the target; true on the call it lands.</summary>
    public static bool Move(BurstParticle _particle, float _t, Vector2 _target, bool _curve)
    {
        if (_particle.finished)
        {
            return false;
        }

        _particle.time = _particle.speed * _t;
        var p = Math.Clamp(_particle.time, 0f, 1f);
        Vector2 position;
        if (_curve)
        {
            var a = Vector2.Lerp(_particle.burstPosition, _particle.midpointPosition, p);
            var d = Vector2.Lerp(_particle.midpointPosition, _target, p);
            position = Vector2.Lerp(a, d, p);
        }
        else
        {
            position = Vector2.Lerp(_particle.burstPosition, _target, p);
        }

        Place(_particle, position, LaunchScale + ((1f - LaunchScale) * p));
        if (_particle.time < 1f)
        {
            return false;
        }

        _particle.finished = true;
        return true;
    }

    /// <summary>The canvas point of an element's centre, or of an object in the world seen by the main camera.</summary>
    public static Vector2 CanvasPoint(Transform _point)
    {
        if (_point is RectTransform rect)
        {
            return rect.Rect.Center;
        }

        return CanvasPointOfWorld(_point.Position);
    }

    public static Vector2 CanvasPointOfWorld(Vector3 _world)
    {
        if (Camera.Main is { } camera)
        {
            return camera.WorldToCanvas(_world);
        }

        // No camera yet: as a camera at the origin with the default height would see it.
        return new CameraView(Vector2.Zero, Letterbox.ReferenceHeight / 10f, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight)
            .WorldToCanvas(new Vector2(_world.X, _world.Y));
    }

    private static void Place(BurstParticle _particle, Vector2 _canvas, float _scale)
    {
        var icon = _particle.particleObject.RectTransform!;
        var local = ToLocal(icon, _canvas);
        icon.AnchoredPosition = local;
        icon.LocalScale = new Vector3(_scale, _scale, 1f);
        if (_particle.hasTrail && _particle.particleTrail!.Transform is RectTransform trail)
        {
            trail.AnchoredPosition = local;
            trail.LocalScale = icon.LocalScale;
        }
    }

    // A child anchored at its parent's top-left corner, from a canvas point.
    private static Vector2 ToLocal(RectTransform _child, Vector2 _canvas)
    {
        if (_child.Owner.Parent?.Transform is not RectTransform parent)
        {
            return _canvas;
        }

        var rect = parent.Rect;
        var size = parent.Size;
        var scaleX = size.X > 0f ? rect.Width / size.X : 1f;
        var scaleY = size.Y > 0f ? rect.Height / size.Y : 1f;
        return new Vector2((_canvas.X - rect.X) / scaleX, (_canvas.Y - rect.Y) / scaleY);
    }

    private static Image NewIcon(SceneObject _owner)
    {
        var rect = new RectTransform();
        var obj = new SceneObject(ParticleName, rect);
        obj.SetActive(false);
        obj.SetParent(_owner);
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = new Vector2(0.5f);
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    private static SceneObject NewTrail(SceneObject _owner, SceneObject _template, SceneObject _icon)
    {
        var trail = SceneObject.Instantiate(_template, _owner);
        trail.SetActive(false);
        trail.Transform.LocalRotation = 0f;
        trail.Transform.LocalScale = Vector3.One;
        if (trail.Transform is RectTransform rect)
        {
            rect.SetAnchor(Vector2.Zero);
            rect.AnchoredPosition = Vector2.Zero;
        }
        else
        {
            trail.Transform.LocalPosition = Vector3.Zero;
        }

        // Behind the icon it follows.
        trail.SetSiblingIndex(_icon.SiblingIndex);
        return trail;
    }
}
